using Raylib_cs;

namespace SilentTail.Desktop;

/// <summary>
/// Shapes drawn with a fragment shader that only passes the vertex colour on, text with raylib's
/// own. raylib fills shapes through its default shader, which samples a one-pixel white texture
/// for every pixel and multiplies by it: the same colour, at a real price per pixel when the GL
/// is software (as under a virtual display), and the scene is mostly large flat shapes. The
/// picture is unchanged: white times a colour is that colour. It also cuts round art (discs,
/// ellipses, rounded corners) out of a single quad, where raylib would fill dozens of thin
/// triangles, each with a price of its own in a software GL.
/// A switch of shader sends raylib's batch to the GL, so the shader changes only when the next
/// draw needs the other one (a run of shapes, then a run of text).
/// </summary>
internal sealed class ShapeShading
{
    /// <summary>Round art is drawn on one quad whose texture coordinates run round this point.</summary>
    public const float RoundCentre = 10f;

    // Round quads' coordinates run round (10, 10), the centre above; every other shape keeps its
    // texture coordinates within 0..1, so only round quads are cut.
    private const string RoundCut = """
        vec2 d = fragTexCoord - vec2(10.0);
        if (fragTexCoord.x > 5.0 && dot(d, d) > 1.0) discard;
        """;

    private const string FlatFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
        """ + RoundCut + """
            finalColor = fragColor;
        }
        """;

    // Every pixel a draw fills adds one to the red channel (blended by adding).
    private const string CountFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
        """ + RoundCut + """
            finalColor = vec4(1.0 / 255.0, 0.0, 0.0, 0.0);
        }
        """;

    private readonly Shader _flat;
    private readonly bool _usable;
    private Shader _count;
    private bool _counting;
    private uint _on;

    /// <summary>Loads the shader (needs a window). Without it everything draws with raylib's own.</summary>
    public ShapeShading()
    {
        _flat = Raylib.LoadShaderFromMemory(null, FlatFragment);
        _usable = Raylib.IsShaderValid(_flat) && _flat.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>True when round art can be cut out of quads; without the shader it goes to raylib's own shapes.</summary>
    public bool CutsRound => _usable;

    /// <summary>
    /// For the bench: shapes and text alike fill their pixels with a count instead of their
    /// colours, which tells how many pixels a frame really fills (glyph boxes included: the GL
    /// shades their clear pixels too).
    /// </summary>
    public bool Counting
    {
        get => _counting;
        set
        {
            if (value && _count.Id == 0) _count = Raylib.LoadShaderFromMemory(null, CountFragment);
            _counting = value && _usable;
        }
    }

    /// <summary>The next draws are shapes.</summary>
    public void Shapes()
    {
        if (_usable) Use(_counting ? _count : _flat);
    }

    /// <summary>The next draws sample a texture (text): raylib's own shader.</summary>
    public void Textured()
    {
        if (_counting) Use(_count);
        else Use(null);
    }

    /// <summary>For the bench: how many times the shader has changed so far.</summary>
    public int Switches { get; private set; }

    private void Use(Shader? shader)
    {
        uint id = shader?.Id ?? 0;
        if (id == _on) return;
        Switches++;
        if (shader is { } s) Raylib.BeginShaderMode(s);
        else Raylib.EndShaderMode();
        _on = id;
    }
}
