using SilentTail.Engine;

namespace SilentTail.Bench.Scripts;

/// <summary>A prop with a frame step: bobs up and down and watches its distance to the walker.</summary>
public sealed class Bobber : Script
{
    public float Height = 0.5f;
    public float Phase;
    public int Reading;
    private Walker _walker;
    private Vector3 _home;

    protected override void OnStart()
    {
        _walker = Find<Walker>()!;
        _home = Owner.Position;
    }

    protected override void OnFrame()
    {
        Phase += DeltaTime * 3f;
        Owner.Position = _home + new Vector3(0, MathF.Sin(Phase) * Height, 0);
        Reading = GameMath.DistanceReading(GameMath.Distance(Owner.Position, _walker.Owner.Position));
        Store.Set("Save", 3); // a script that writes the same key every frame
    }
}
