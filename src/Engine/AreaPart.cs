using System.Numerics;

namespace SilentTail.Engine;

/// <summary>
/// One area in the area broadphase: its shape in scene units (offset and half size scaled,
/// the offset for the right-facing side) and where the last physics step put it.
/// </summary>
internal sealed class AreaPart
{
    public required SceneObject Owner;
    public required Area Area;
    public required bool IsTrigger;
    public required bool IsCircle;
    public required int Serial;
    public Vector2 Offset, Half;
    public Vector2 Centre;
    public int ProxyId = -1;
}
