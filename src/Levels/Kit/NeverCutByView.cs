namespace SilentTail.Levels.Kit;

/// <summary>
/// Painted words on the world's walls, read whole or not at all: the art keeps inside the view
/// (it rests against the edge while its middle is in view), and once its middle has gone past
/// the edge it is not drawn, so a player who stops there never sees it cut in half.
/// </summary>
public sealed class NeverCutByView : Script
{
    private Renderer? _art;

    protected override void OnStart()
    {
        _art = Owner.Get<Renderer>();
        if (_art is not null) _art.KeepInView = true;
    }

    protected override void OnFrame()
    {
        if (_art is null || Scene.ActiveCamera is not { } camera) return;
        float half = camera.ViewHeight * 16f / 9f / 2f;
        float off = MathF.Abs(Owner.Position.X - camera.Owner.Position.X * _art.Parallax);
        _art.Opacity = off <= half ? 1f : 0f;
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Owner.Get<Renderer>() is null) yield return "NeverCutByView needs the art it keeps whole";
    }
}
