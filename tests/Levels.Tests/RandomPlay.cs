using System.Numerics;
using SilentTail.Engine;

namespace SilentTail.Levels.Tests;

/// <summary>
/// A seeded player who presses whatever is on screen: buttons by name and by key, taps and drags
/// anywhere, Back now and then, held buttons let go at random, at uneven frame times. Whatever
/// scene it leads to (a level, a film, the menu again), every script fault the runtime reports is
/// collected. When it quits the game, the game is started again on the same progress.
/// </summary>
internal sealed class RandomPlay
{
    private static readonly float[] FrameTimes = { 1f / 60f, 1f / 30f, 1f / 144f, 0.05f };

    private readonly Random _random;
    private readonly string _start;
    private readonly int _seed;
    private readonly ProgressStore _store;
    private readonly List<string> _faults = new();
    private Simulation _sim;
    private readonly List<string> _held = new();
    private readonly List<Button> _onScreen = new();

    private readonly Action<Runtime>? _afterStep;

    /// <param name="afterStep">called after every frame (a check that looks at each frame)</param>
    public RandomPlay(string scene, int seed, Action<Runtime>? afterStep = null)
    {
        _afterStep = afterStep;
        _random = new Random(seed);
        _start = scene;
        _seed = seed;
        // Some values out of range now and then: the scripts must live with what a damaged file holds.
        _store = ProgressStore.InMemory(new KeyValuePair<string, int>[]
        {
            new("Save", _random.Next(-1, 17)), new("Lebas", _random.Next(0, 7)),
            new("Run", _random.Next(0, 2)), new("Tekrar", _random.Next(0, 2)),
        });
        _sim = Start();
    }

    private Simulation Start()
    {
        var sim = new Simulation(GameScenes.Registry(), _start, _store, _seed + Starts++);
        sim.Runtime.Message += _faults.Add;
        sim.AfterStep = _afterStep;
        _held.Clear();
        Scenes.Add(_start);
        return sim;
    }

    /// <summary>How many times the game was started (once, and again after each quit).</summary>
    public int Starts { get; private set; }

    /// <summary>Everything the runtime reported: script faults, scenes that could not be built.</summary>
    public IReadOnlyList<string> Faults => _faults;

    public HashSet<string> Scenes { get; } = new();

    public long Frames { get; private set; }

    /// <summary>Called after every frame with the scene as it is then (a check that looks at each frame).</summary>
    public Action<Runtime>? AfterFrame { get; set; }

    /// <summary>Plays for about this many seconds of frame time.</summary>
    public RandomPlay Play(float seconds)
    {
        for (float played = 0; played < seconds; played += _sim.FrameTime)
        {
            if (_sim.Runtime.QuitRequested)
            {
                float frameTime = _sim.FrameTime;
                _sim = Start();
                _sim.FrameTime = frameTime;
            }
            if (_random.Next(8) == 0) _sim.FrameTime = FrameTimes[_random.Next(FrameTimes.Length)];
            if (_random.Next(4) == 0) Act();
            _sim.Step();
            Frames++;
            AfterFrame?.Invoke(_sim.Runtime);
            Scenes.Add(_sim.Scene.Name);
        }
        return this;
    }

    private void Act()
    {
        var input = _sim.Runtime.Input;
        _onScreen.Clear();
        foreach (var b in _sim.Scene.Buttons)
            if (b.Owner.ActiveInHierarchy) _onScreen.Add(b);
        switch (_random.Next(10))
        {
            case < 4 when _onScreen.Count > 0:
                string name = _onScreen[_random.Next(_onScreen.Count)].Owner.Name;
                input.PressButton(name);
                _held.Add(name);
                break;
            case < 7 when _held.Count > 0:
                int i = _random.Next(_held.Count);
                input.ReleaseButton(_held[i]);
                _held.RemoveAt(i);
                break;
            case 7 when _onScreen.Count > 0 && _onScreen[_random.Next(_onScreen.Count)] is { Keys.Length: > 0 } keyed:
                string key = keyed.Keys[_random.Next(keyed.Keys.Length)];
                input.KeyDown(key);
                input.KeyUp(key);
                break;
            case 8:
                var at = new Vector2(_random.Next(1280), _random.Next(720));
                input.PointerDown(0, at);
                input.PointerUp(0, at + new Vector2(_random.Next(-200, 200), _random.Next(-200, 200)));
                break;
            case 9 when _random.Next(3) == 0:
                input.Back();
                break;
        }
    }
}
