namespace SilentTail.Levels.Kit;

/// <summary>
/// The buttons that stand at the action place above the examine button (use, take, open,
/// switch on) go one above another when more than one shows at once: the first one shown keeps
/// the place, each later one the next step up. Alone, every one stands where it was built.
/// </summary>
public sealed class ActionColumn : Script
{
    /// <summary>From one button's middle to the next one's in the column (a button is 64 high).</summary>
    public const float Step = 76f;

    private readonly List<Button> _buttons = new();
    private readonly List<Vector3> _home = new();

    protected override void OnStart()
    {
        foreach (var b in Scene.Buttons)
        {
            var p = b.Owner.Position;
            if (!b.Owner.IsUi || MathF.Abs(p.X - LevelKit.ActionX) > 1 || MathF.Abs(p.Y - LevelKit.ActionY) > 1) continue;
            if (b.Owner.Get<StandsBy>() is not null) continue; // placed by what it works, not in the column
            _buttons.Add(b);
            _home.Add(b.Owner.LocalPosition);
        }
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < _buttons.Count; i++)
        {
            var o = _buttons[i].Owner;
            if (o.IsDestroyed) continue;
            int below = o.ActiveInHierarchy ? ShownBefore(i) : 0;
            var at = _home[i] - new Vector3(0, Step * below, 0);
            if (o.LocalPosition != at) o.LocalPosition = at;
        }
    }

    /// <summary>How many of the other buttons showing now were shown before this one (the same frame: made before it).</summary>
    private int ShownBefore(int i)
    {
        var mine = _buttons[i].Owner;
        int n = 0;
        for (int j = 0; j < _buttons.Count; j++)
        {
            var o = _buttons[j].Owner;
            if (j == i || o.IsDestroyed || !o.ActiveInHierarchy) continue;
            if (o.ActiveSince < mine.ActiveSince || (o.ActiveSince == mine.ActiveSince && j < i)) n++;
        }
        return n;
    }
}
