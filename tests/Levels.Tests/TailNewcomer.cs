using SilentTail.Engine;
using SilentTail.Levels.Scenes;

namespace SilentTail.Levels.Tests;

/// <summary>
/// A slow newcomer's hands in the back passages. He knows only what the screen shows and the
/// signs say: he follows the man; a "?" over him means hide, so he walks to the nearest shade
/// on the floor and stops as the badge says HIDDEN; he follows again once he sees the man walk
/// on, or when the clone panel says he is too far; he keeps short of the light ahead while it
/// says to stay in the dark; he walks up to the man once the clone says it is complete. Every one of these
/// he does a little over half a second after it shows (a reaction drawn between 0.5 and 0.7 s),
/// and he never reads the level's timings.
/// </summary>
internal sealed class TailNewcomer
{
    private enum Aim { Follow, Hide, Stand, WalkUp }

    private readonly Simulation _sim;
    private readonly Random _reactions;
    private readonly List<(int Due, Action Act)> _pending = new();
    private Aim _aim = Aim.Follow;
    private float _coverX;
    private string? _held;
    private Scene? _scene;
    private int _frame;
    private float _manWasAt = float.NaN;
    private bool _tell, _walksOn, _tooFar, _light, _done, _notice;

    public TailNewcomer(Simulation sim, int seed)
    {
        _sim = sim;
        _reactions = new Random(seed);
    }

    /// <summary>Every failure's reason seen on screen, in order.</summary>
    public List<string> Failures { get; } = new();

    private static readonly string[] FailureNames = { "Seen", "Lost", "LinkCut", "TooSoon" };

    /// <summary>Plays a frame: looks, reacts to what showed long enough ago, moves.</summary>
    public void Step()
    {
        if (!ReferenceEquals(_sim.Scene, _scene))
        {
            // A retry (or the next level): what was on its way is forgotten, the hands are empty,
            // and he waits to see where he is.
            if (_scene is not null) _aim = Aim.Stand;
            _scene = _sim.Scene;
            _failing = false;
            _pending.Clear();
            _held = null;
            _manWasAt = float.NaN;
            _tell = _walksOn = _tooFar = _light = _done = _notice = false;
        }
        Look();
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].Due > _frame) continue;
            var act = _pending[i].Act;
            _pending.RemoveAt(i);
            act();
        }
        Move();
        _sim.Step();
        _frame++;
    }

    /// <summary>Plays until the condition holds, up to a limit of seconds; false when it never did.</summary>
    public bool PlayUntil(Func<bool> until, float seconds)
    {
        int frames = (int)(seconds / _sim.FrameTime);
        for (int f = 0; f < frames; f++)
        {
            if (until()) return true;
            Step();
        }
        return until();
    }

    /// <summary>Lets go of the keys: the test plays on by hand until the level loads again.</summary>
    public void LetGo()
    {
        Hold(null);
        _pending.Clear();
    }

    private void Look()
    {
        if (_sim.Scene.Name != Tail.Name) return;
        bool failing = false;
        foreach (var f in FailureNames)
        {
            if (!_sim.IsActive(f)) continue;
            failing = true;
            if (!_failing) Failures.Add(f);
        }
        _failing = failing;

        var man = _sim.Object("Quvar");
        bool tell = _sim.IsActive("StopWarning") || _sim.IsActive("GlanceWarning");
        bool walksOn = man.ActiveInHierarchy && man.Scale.X > 0 && !float.IsNaN(_manWasAt) && man.Position.X > _manWasAt + 0.01f;
        _manWasAt = man.ActiveInHierarchy ? man.Position.X : float.NaN;
        bool tooFar = Shows("TooFar"), light = Shows("StayInTheDark"), done = _sim.IsActive("CloneDoneLine");
        bool notice = _sim.IsActive("RetryNotice");

        if (tell && !_tell) Soon(Hide);
        if (walksOn && !_walksOn) Soon(() => { if (_aim is Aim.Hide or Aim.Stand && !_done) _aim = Aim.Follow; });
        if (tooFar && !_tooFar) Soon(() => { if (!_done) _aim = Aim.Follow; });
        if (light && !_light) Soon(() => _keepOut = Shows("StayInTheDark"));
        if (!light) _keepOut = false;
        if (done && !_done) Soon(() => _aim = Aim.WalkUp);
        if (notice && !_notice) Soon(LookAgain);
        (_tell, _walksOn, _tooFar, _light, _done, _notice) = (tell, walksOn, tooFar, light, done, notice);
    }

    private bool _failing, _keepOut;

    private bool Shows(string name) => _sim.Scene.FindObject(name) is { ActiveInHierarchy: true };

    /// <summary>After "Again from ...": a "?" or his red sight means stay hidden; him walking away means follow; else wait.</summary>
    private void LookAgain()
    {
        if (_tell || _sim.Object("Sight").ActiveInHierarchy && _sim.Object("Quvar").Scale.X < 0) Hide();
        else if (_walksOn) _aim = Aim.Follow;
        else _aim = Aim.Stand;
    }

    private void Soon(Action act)
    {
        float reaction = 0.5f + 0.2f * (float)_reactions.NextDouble();
        _pending.Add((_frame + (int)MathF.Ceiling(reaction / _sim.FrameTime), act));
    }

    /// <summary>To the shade on the floor nearest him that lies short of the man.</summary>
    private void Hide()
    {
        if (_done) return;
        float hero = Playing.HeroX(_sim), man = _sim.Object("Quvar").Position.X;
        float best = float.MaxValue;
        for (int i = 1; _sim.Scene.FindObject("CoverShade" + i) is { } shade; i++)
        {
            float x = shade.Position.X;
            if (x < man - 3 && MathF.Abs(x - hero) < MathF.Abs(best - hero)) best = x;
        }
        _coverX = best;
        _aim = Aim.Hide;
    }

    private void Move()
    {
        if (_sim.Scene.Name != Tail.Name) { Hold(null); return; }
        switch (_aim)
        {
            case Aim.Follow:
                Hold(_keepOut ? null : "btn_right");
                break;
            case Aim.WalkUp:
                Hold("btn_right");
                break;
            case Aim.Stand:
                Hold(null);
                break;
            case Aim.Hide:
                if (_sim.IsActive("InCover")) Hold(null);
                else Hold(Playing.HeroX(_sim) < _coverX ? "btn_right" : "btn_left");
                break;
        }
    }

    private void Hold(string? button)
    {
        if (_held == button) return;
        if (_held is not null) _sim.Release(_held);
        _held = button;
        if (button is not null) _sim.Press(button);
    }
}
