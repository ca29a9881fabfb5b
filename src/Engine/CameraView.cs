namespace SilentTail.Engine;

/// <summary>A camera: the scene is drawn around its object's position.</summary>
public sealed class CameraView : Component
{
    /// <summary>Scene units visible from the bottom to the top of the virtual screen.</summary>
    public float ViewHeight { get; set; } = 45f;

    /// <summary>Among active cameras the highest priority wins; ties go to the later one.</summary>
    public int Priority { get; set; }

    public Rgba Background { get; set; } = new(10, 12, 24);
}
