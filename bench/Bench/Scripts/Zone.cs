using SilentTail.Engine;

namespace SilentTail.Bench.Scripts;

/// <summary>A trigger zone that lights its sign while the walker is inside, as scenery switches do.</summary>
public sealed class Zone : Script
{
    public SceneObject Sign;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player") Sign.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "Player") Sign.SetActive(false);
    }
}
