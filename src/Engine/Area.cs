using System.Numerics;

namespace SilentTail.Engine;

public enum AreaShape { Box, Circle }

/// <summary>
/// A collision area on an object: a trigger (reports contacts, never blocks) or a solid
/// (blocks bodies). Size is in scene units before the object's scale.
/// </summary>
public sealed class Area : Component
{
    private Area(AreaShape shape, Vector2 size, bool trigger)
    {
        Shape = shape;
        Size = size;
        IsTrigger = trigger;
    }

    public static Area Box(float width, float height, bool trigger = true) => new(AreaShape.Box, new(width, height), trigger);

    public static Area Circle(float radius, bool trigger = true) => new(AreaShape.Circle, new(radius * 2, radius * 2), trigger);

    public AreaShape Shape { get; }

    /// <summary>Width and height (a circle: its diameter twice).</summary>
    public Vector2 Size { get; }

    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; }

    /// <summary>
    /// How much a solid grips a body sliding on it (0 slides freely, the default; 1 stops a
    /// landing body quickly). Two solids grip as the geometric mean of their frictions.
    /// </summary>
    public float Friction { get; set; }

    public float Radius => Size.X / 2;

    internal override void Attached() => Scene.Physics.Track(Owner);

    internal override void ActiveChanged(bool active) => Scene.Physics.SetEnabled(Owner, active);
}
