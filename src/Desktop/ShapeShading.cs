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

    // Every other shape keeps its texture coordinates within 0..1, so only round quads are cut.
    private const string FlatFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            vec2 d = fragTexCoord - vec2(10.0);
            if (fragTexCoord.x > 5.0 && dot(d, d) > 1.0) discard;
            finalColor = fragColor;
        }
        """;

    private readonly Shader _flat;
    private readonly bool _usable;
    private bool _flatOn;

    /// <summary>Loads the shader (needs a window). Without it everything draws with raylib's own.</summary>
    public ShapeShading()
    {
        _flat = Raylib.LoadShaderFromMemory(null, FlatFragment);
        _usable = Raylib.IsShaderValid(_flat) && _flat.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>True when round art can be cut out of quads; without the shader it goes to raylib's own shapes.</summary>
    public bool CutsRound => _usable;

    /// <summary>The next draws are shapes.</summary>
    public void Shapes()
    {
        if (_flatOn || !_usable) return;
        Raylib.BeginShaderMode(_flat);
        _flatOn = true;
    }

    /// <summary>The next draws sample a texture (text): raylib's own shader.</summary>
    public void Textured()
    {
        if (!_flatOn) return;
        Raylib.EndShaderMode();
        _flatOn = false;
    }
}
