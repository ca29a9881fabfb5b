namespace SilentTail.Levels.Kit;

/// <summary>
/// The dim eye: what examine does while nothing touches the hero's toe. A thing to look at just
/// ahead (the look hint shows, the eye has not lit yet) he looks at; one just behind him (he
/// stands on it facing away) turns him to it and he looks; with nothing in reach,
/// a short quiet line in the dialogue box says so (pointing to the action button on offer, if one
/// shows), so a press is never met with silence (a line already showing there is left to be read).
/// </summary>
public sealed class LookAround : Script
{
    /// <summary>How far behind his centre a thing still counts as at hand (units).</summary>
    public const float Behind = 6f;

    /// <summary>How far ahead of his centre his look reaches (the far side of his examine probe).</summary>
    public const float Ahead = 6f;

    /// <summary>
    /// Where his examine probe starts, ahead of his centre (units): a thing under his feet that
    /// ends short of it is out of the probe's reach ahead, so he turns to it as to one behind.
    /// </summary>
    public const float ProbeNear = 1f;

    public const string Quiet = "Nothing to look at here.";

    public Player Hero = null!;
    public GameManager Manager = null!;

    private Get_TXT? _dialogue;

    protected override void OnStart() => _dialogue = Find<Get_TXT>();

    public void Look()
    {
        if (Manager.VazBazi != GameState.InGame) return;
        float facing = Hero.Owner.Scale.X >= 0 ? 1f : -1f;
        // Just ahead, within his look but short of the toe that lights the eye (the look hint
        // already shows there): he looks.
        if (ThingWithin(side: facing, start: ProbeNear, reach: Ahead))
        {
            Hero.Cheak();
            return;
        }
        if (ThingWithin(side: -facing, start: -ProbeNear, reach: Behind))
        {
            var s = Hero.Owner.Scale;
            Hero.Owner.Scale = new Vector3(-s.X, s.Y, s.Z);
            Hero.Cheak();
            return;
        }
        if (_dialogue is null || _dialogue.Txt_Box.ActiveSelf) return;
        // Where a thing is to be used rather than looked at (a door to unlock, a drive to take), the
        // line points to its button, so the player does not read "nothing here" as "nothing to do".
        _dialogue.Txt_Asli.Text = ActionOnOffer() is { } key ? $"Nothing to look at here; try the button marked {key}." : Quiet;
        _dialogue.RestartDialog();
    }

    /// <summary>The key shown on the action button on offer where he stands (take, use, open...), if one shows.</summary>
    private string? ActionOnOffer()
    {
        var buttons = Scene.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b.Action != Controls.Use || !b.Owner.ActiveInHierarchy || b.Owner.Get<Renderer>() is { Visible: false }) continue;
            if (Runtime.Input.HintOf(b) is { Length: > 0 } key) return key;
        }
        return null;
    }

    /// <summary>Whether a thing to look at lies between <paramref name="start"/> and <paramref name="reach"/> units from his centre towards <paramref name="side"/> (+1 right, -1 left).</summary>
    private bool ThingWithin(float side, float start, float reach)
    {
        var at = Hero.Owner.Position;
        float a0 = at.X + side * start, a1 = at.X + side * reach;
        float from = MathF.Min(a0, a1), to = MathF.Max(a0, a1);
        var objects = Scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag is not ("obj_up" or "obj_front" or "obj_down") || !o.ActiveInHierarchy || o.Get<Area>() is not { } a) continue;
            var p = o.Position;
            float half = a.Size.X / 2, x = p.X + a.Offset.X;
            if (x + half < from || x - half > to) continue;
            if (MathF.Abs(p.Y + a.Offset.Y - at.Y) > (a.Size.Y + HeroPrefab.Height) / 2) continue;
            return true;
        }
        return false;
    }
}
