using Raylib_cs;

namespace SilentTail.Desktop;

/// <summary>
/// Shapes drawn with a fragment shader that only passes the vertex colour on, text with raylib's
/// own. raylib fills shapes through its default shader, which samples a one-pixel white texture
/// for every pixel and multiplies by it: the same colour, at a real price per pixel when the GL
/// is software (as under a virtual display), and the scene is mostly large flat shapes. The
/// picture is unchanged: white times a colour is that colour.
/// A switch of shader sends raylib's batch to the GL, so the shader changes only when the next
/// draw needs the other one (a run of shapes, then a run of text).
/// </summary>
internal sealed class ShapeShading
{
    private const string FlatFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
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
