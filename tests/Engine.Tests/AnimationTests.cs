/*
 * Exercises AnimationController and AnimationClip in a small simulated scene: which state is
 * current, what a clip's keys do to objects and fields, when its events fire, and what is put back
 * when a state is left. Each test makes a Rig and calls Start, which builds the scene, lets the
 * test add its own states and steps one frame so that the default state is entered. The test then
 * drives the controller with Play or SetBool, advances time with Step or Seconds, and reads the
 * results from the rig's objects. Play acts at once, whereas transitions need a step.
 */
namespace SilentTail.Engine.Tests;

public class AnimationTests
{
    /// <summary>
    /// A script for clips to work on: its fields are keyed by name, and its routine is started by
    /// name.
    /// </summary>
    private sealed class Door : Script
    {
        public float Door_Time, Swing = 0;
        public bool Golden_time = false;
        public int Opened;
        /// <summary>
        /// The body of an iterator runs only once it is advanced, so Opened counts routines that
        /// really ran, not mere calls. Clips find it by the string "Open", so renaming it means
        /// changing those strings too.
        /// </summary>
        private IEnumerator<Wait> Open()
        {
            Opened++;
            yield break;
        }
    }

    /// <summary>
    /// The fields stay null until Start has run; the states callback may use them because it is
    /// called after they are filled.
    /// </summary>
    private sealed class Rig
    {
        public AnimationController Anim = null!;
        public Door Door = null!;
        public SceneObject Light = null!, Prop = null!;
        public List<string> Entered = new();

        /// <summary>
        /// Without a callback the Walking graph is used. A callback replaces that graph entirely,
        /// so it has to add "idle" itself, the default state named in the controller's constructor.
        /// </summary>
        public Simulation Start(Action<Rig>? states = null)
        {
            var sim = Simulation.Of(s =>
            {
                var hero = s.Create("hero");
                Anim = hero.Add(new AnimationController("idle"));
                Door = hero.Add(new Door { Door_Time = 7 });
                Light = s.Create("light");
                Prop = s.Create("prop");
                // Subscribed before the first step, so Entered begins with the default state's own
                // entry.
                Anim.StateEntered += name => Entered.Add(name);
                (states ?? Walking)(this);
            });
            sim.Step();
            return sim;
        }

        /// <summary>
        /// Idle, walk and run form a chain with no direct way between idle and run. The transition
        /// from null applies in any state and leads to hit, which is left again when hurt is
        /// lowered.
        /// </summary>
        private static void Walking(Rig r)
        {
            r.Anim.AddState("idle");
            r.Anim.AddState("walk");
            r.Anim.AddState("run");
            r.Anim.AddState("hit");
            r.Anim.AddTransition("idle", "walk", ("walk", true));
            r.Anim.AddTransition("walk", "idle", ("walk", false));
            // Both conditions must hold, so raising run alone does not get past idle.
            r.Anim.AddTransition("walk", "run", ("walk", true), ("run", true));
            r.Anim.AddTransition("run", "walk", ("run", false));
            r.Anim.AddTransition(null, "hit", ("hurt", true));
            r.Anim.AddTransition("hit", "idle", ("hurt", false));
        }
    }

    [Fact]
    public void Parameters_read_back_what_was_set_and_an_unset_one_is_false()
    {
        var rig = new Rig();
        rig.Start();
        Assert.False(rig.Anim.GetBool("walk"));
        rig.Anim.SetBool("walk", true);
        Assert.True(rig.Anim.GetBool("walk"));
        rig.Anim.SetBool("walk", false);
        Assert.False(rig.Anim.GetBool("walk"));
    }

    [Theory]
    [InlineData("walk", "walk", "walk")]
    [InlineData("walk run", "walk", "run")]     // one transition a frame: walk, then run
    [InlineData("run", "idle", "idle")]         // run alone leads nowhere from idle
    [InlineData("walk run hurt", "walk", "hit")]
    public void Transitions_follow_the_parameters(string raised, string firstFrame, string state)
    {
        var rig = new Rig();
        var sim = rig.Start();
        // All parameters are raised before one step is taken. With "walk run hurt" the first frame
        // still goes to walk, idle's own transition coming ahead of the any-state one; by the
        // third frame the controller is in hit.
        foreach (var p in raised.Split(' ')) rig.Anim.SetBool(p, true);
        sim.Step();
        Assert.Equal(firstFrame, rig.Anim.State);
        sim.Step(2);
        Assert.Equal(state, rig.Anim.State);
    }

    [Fact]
    public void Lowering_parameters_walks_back_and_an_any_state_transition_does_not_retrigger_itself()
    {
        var rig = new Rig();
        var sim = rig.Start();
        rig.Anim.SetBool("walk", true);
        rig.Anim.SetBool("run", true);
        sim.Step(2);
        rig.Anim.SetBool("run", false);
        rig.Anim.SetBool("walk", false);
        // One transition a frame again: run to walk because run is false, then walk to idle
        // because walk is false.
        sim.Step(2);
        Assert.Equal("idle", rig.Anim.State);

        rig.Entered.Clear();
        rig.Anim.SetBool("hurt", true);
        // Hurt stays true for all five frames, so the any-state transition keeps matching while
        // hit is current. A single entry shows that it does not enter its own state again.
        sim.Step(5);
        Assert.Equal(new[] { "hit" }, rig.Entered);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_once_and_runs_its_enter_hooks_each_time()
    {
        int hooks = 0;
        var rig = new Rig();
        var sim = rig.Start(r =>
        {
            r.Anim.AddState("idle");
            r.Anim.AddState("did").OnEnter(() => hooks++);
        });
        // No step follows: the state, the hook count and the Entered list must be right as soon as
        // Play returns.
        rig.Anim.Play("did");
        Assert.Equal("did", rig.Anim.State);
        Assert.Equal(1, hooks);
        rig.Anim.Play("idle");
        rig.Anim.Play("did");
        Assert.Equal(2, hooks);
        Assert.Equal(new[] { "idle", "did", "idle", "did" }, rig.Entered);

        // An unknown name leaves the current state alone and is reported as a message that names
        // both the state and the object.
        rig.Anim.Play("nowhere");
        Assert.Equal("did", rig.Anim.State);
        Assert.Contains(sim.Messages, m => m.Contains("\"nowhere\"") && m.Contains("'hero'"));
    }

    [Fact]
    public void A_transition_after_the_clip_waits_for_the_clip_to_play_through()
    {
        var rig = new Rig();
        var sim = rig.Start(r =>
        {
            r.Anim.AddState("idle");
            r.Anim.AddState("bump", new AnimationClip(length: 1f));
            r.Anim.AddTransition("bump", "idle", afterClip: true);
        });
        rig.Anim.Play("bump");
        // The clip lasts 1 second and the transition has no other condition: at 0.9 it must still
        // wait, at 1.1 it must have gone.
        sim.Seconds(0.9f);
        Assert.Equal("bump", rig.Anim.State);
        sim.Seconds(0.2f);
        Assert.Equal("idle", rig.Anim.State);
    }

    // A clip given no length lasts to its last key, whatever that key moves.
    [Theory]
    [InlineData("activity")]
    [InlineData("position")]
    [InlineData("field")]
    [InlineData("event")]
    [InlineData("routine")]
    public void A_clip_without_a_length_plays_to_its_last_key(string keyed)
    {
        var rig = new Rig();
        var sim = rig.Start(r =>
        {
            var clip = new AnimationClip();
            // Each arm puts its last key at 0.5 seconds, so the state must hold at 0.45 and be
            // left by 0.55. The track methods return the clip for chaining, and the discard is
            // there only to let the switch stand as a statement.
            _ = keyed switch
            {
                "activity" => clip.Active(r.Light, (0f, true), (0.5f, false)),
                "position" => clip.Position(r.Prop, (0.5f, Vector3.One)),
                "field" => clip.Field(r.Door, nameof(Door.Door_Time), (0.5f, 1f)),
                "event" => clip.Event(0.5f, () => { }),
                _ => clip.Routine(0.5f, r.Door, "Open"),
            };
            r.Anim.AddState("idle");
            r.Anim.AddState("bump", clip);
            r.Anim.AddTransition("bump", "idle", afterClip: true);
        });
        rig.Anim.Play("bump");
        sim.Seconds(0.45f);
        Assert.Equal("bump", rig.Anim.State);
        sim.Seconds(0.1f);
        Assert.Equal("idle", rig.Anim.State);
    }

    [Fact]
    public void A_looping_clip_keyed_only_at_its_start_holds_that_key()
    {
        var rig = new Rig();
        var sim = rig.Start(r =>
        {
            // Hidden first, so the light can be active later only because the clip's key showed
            // it. With its one key at 0 the clip has no span to loop over.
            r.Light.SetActive(false);
            r.Anim.AddState("idle", new AnimationClip(loop: true).Active(r.Light, (0f, true)));
        });
        sim.Seconds(0.5f);
        Assert.True(rig.Light.ActiveSelf);
    }

    [Fact]
    public void A_clip_keys_activity_and_fields_while_it_plays_and_restores_them_when_left()
    {
        var rig = new Rig();
        var sim = rig.Start(r =>
        {
            r.Anim.AddState("idle");
            r.Anim.AddState("open", new AnimationClip(length: 2f)
                .Active(r.Light, (0f, false), (1f, true))
                .Field(r.Door, nameof(Door.Door_Time), (0f, 0f), (2f, 10f))
                .Field(r.Door, nameof(Door.Golden_time), (0f, false), (0.5f, true)));
        });
        rig.Anim.Play("open");
        // The keys at time 0 apply as part of Play, before any frame is stepped.
        Assert.False(rig.Light.ActiveSelf);
        Assert.Equal(0f, rig.Door.Door_Time);

        // At 0.6 seconds the light's key at 1 is still ahead, Golden_time has switched at 0.5, and
        // Door_Time is 10 * 0.6 / 2 = 3. Activity and bools jump at their key and do not blend.
        sim.Seconds(0.6f);
        Assert.False(rig.Light.ActiveSelf);
        Assert.True(rig.Door.Golden_time);
        Assert.InRange(rig.Door.Door_Time, 2.9f, 3.1f); // floats blend between keys

        sim.Seconds(0.6f);
        Assert.True(rig.Light.ActiveSelf);

        rig.Anim.Play("idle");
        Assert.True(rig.Light.ActiveSelf);  // it was active before the clip took it
        // Door_Time goes back to the 7 the rig gave it, not to the 0 of the clip's first key.
        Assert.Equal(7f, rig.Door.Door_Time);
        Assert.False(rig.Door.Golden_time);
    }

    [Fact]
    public void A_clip_moves_positions_and_starts_routines_when_its_time_passes_them()
    {
        var rig = new Rig();
        var sim = rig.Start(r =>
        {
            r.Anim.AddState("idle");
            r.Anim.AddState("slide", new AnimationClip(length: 1f)
                .Position(r.Prop, (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0)))
                .Routine(0.5f, r.Door, "Open"));
        });
        rig.Anim.Play("slide");
        // The prop covers 10 units in 1 second, so it is near 4.5 here, and the routine at 0.5 is
        // not yet due.
        sim.Seconds(0.45f);
        Assert.Equal(0, rig.Door.Opened);
        Assert.InRange(rig.Prop.Position.X, 4.4f, 4.6f);
        sim.Seconds(0.1f);
        Assert.Equal(1, rig.Door.Opened);
        // Well past the end of a clip that does not loop: the routine is not started again and the
        // prop rests exactly on its last key.
        sim.Seconds(2f);
        Assert.Equal(1, rig.Door.Opened);
        Assert.Equal(10f, rig.Prop.Position.X);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_on_every_pass()
    {
        var rig = new Rig();
        var sim = rig.Start(r =>
        {
            r.Anim.AddState("idle", new AnimationClip(loop: true, length: 1f).Routine(0.5f, r.Door, "Open"));
        });
        // In 3.1 seconds the event's time is passed at 0.5, 1.5 and 2.5, so three times.
        sim.Seconds(3.1f);
        Assert.Equal(3, rig.Door.Opened);
    }

    // Keys that start late and are spaced unevenly: before the first key its value holds, between
    // two keys it blends by the time into the span, after the last it stays.
    [Theory]
    [InlineData(0.5f, 10f)]
    [InlineData(1.5f, 15f)]
    [InlineData(2.5f, 15f)]
    [InlineData(3.5f, 5f)]
    [InlineData(5f, 0f)]
    public void Positions_and_float_fields_blend_between_keys_by_the_time_into_the_span(float at, float value)
    {
        var rig = new Rig();
        var sim = rig.Start(r =>
        {
            r.Anim.AddState("idle");
            r.Anim.AddState("slide", new AnimationClip(length: 6f)
                .Position(r.Prop, (1f, new Vector3(10, 3, 0)), (2f, new Vector3(20, 3, 0)), (4f, new Vector3(0, 3, 0)))
                .Field(r.Door, nameof(Door.Door_Time), (1f, 10f), (2f, 20f), (4f, 0f)));
        });
        rig.Anim.Play("slide");
        // At 2.5 the clip is a quarter into the span from 2 to 4, which gives 20 - 20 * 0.25 = 15;
        // at 3.5 it is three quarters in, which gives 5. Both spans change by 10 a second, so the
        // tolerance of 0.2 allows for about 0.02 seconds of rounding to whole frames.
        sim.Seconds(at);
        Assert.Equal(value, rig.Prop.Position.X, 0.2f);
        Assert.Equal(3f, rig.Prop.Position.Y, 0.001f);
        Assert.Equal(value, rig.Door.Door_Time, 0.2f);
    }

    // A looping clip's events fire once a pass, also one just before the end (passed as the clip
    // wraps) and one at its very start, at a smooth frame rate and at a slow one.
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.1f)]
    public void A_looping_clip_fires_each_event_once_a_pass_also_across_the_wrap(float frameTime)
    {
        var fired = new List<string>();
        var rig = new Rig();
        var sim = rig.Start(r =>
        {
            r.Anim.AddState("idle");
            r.Anim.AddState("loop", new AnimationClip(loop: true, length: 1f)
                .Event(0f, () => fired.Add("start"))
                .Event(0.25f, () => fired.Add("early"))
                .Event(0.97f, () => fired.Add("late")));
        });
        sim.FrameTime = frameTime;
        rig.Anim.Play("loop");
        Assert.Equal(new[] { "start" }, fired); // on entering, not a frame later
        sim.Step();
        Assert.Equal(new[] { "start" }, fired);
        // Time is now about 2.5 seconds plus one frame. That passes 0, 1 and 2 for start, 0.25,
        // 1.25 and 2.25 for early, but only 0.97 and 1.97 for late. At 0.1 seconds a frame, the
        // step that passes late is also the one that reaches the end.
        sim.Seconds(2.5f);
        Assert.Equal(3, fired.Count(f => f == "start"));
        Assert.Equal(3, fired.Count(f => f == "early"));
        Assert.Equal(2, fired.Count(f => f == "late"));
    }

    [Fact]
    public void Showing_the_object_again_starts_from_the_default_state()
    {
        var rig = new Rig();
        var sim = rig.Start();
        rig.Anim.Play("run");
        // No frame is stepped between Play and here, so no transition can have led back from run:
        // idle must come from hiding and showing the object.
        rig.Anim.Owner.SetActive(false);
        rig.Anim.Owner.SetActive(true);
        Assert.Equal("idle", rig.Anim.State);
        sim.Step();
        Assert.Equal("idle", rig.Anim.State);
    }

    /// <summary>With the time scale at 0 a clip stands still and fires none of its events again, neither at its start nor part way through a loop.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void Animation_time_stands_still_with_the_time_scale(float playedFirst)
    {
        var fired = new List<string>();
        var rig = new Rig();
        var sim = rig.Start(r =>
        {
            r.Anim.AddState("idle");
            r.Anim.AddState("slide", new AnimationClip(loop: true, length: 1f)
                .Position(r.Prop, (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0)))
                .Event(0f, () => fired.Add("start"))
                .Event(0.5f, () => fired.Add("middle")));
        });
        rig.Anim.Play("slide");
        // With 0 the clip is stopped right on its start event, with 0.6 just after the middle one;
        // these are the places where a standing clock could fire an event twice.
        sim.Seconds(playedFirst);
        float x = rig.Prop.Position.X, time = rig.Anim.StateTime;
        // A copy, because the event callbacks keep adding to the fired list itself.
        var before = fired.ToList();
        sim.Runtime.TimeScale = 0;
        sim.Seconds(2f);
        Assert.Equal(x, rig.Prop.Position.X);
        Assert.Equal(time, rig.Anim.StateTime);
        Assert.Equal(before, fired);
    }

    /// <summary>
    /// Leaving a state puts back what its clip keyed (an object's activity, a field), as it was
    /// when the clip took it; what the next clip keys too is left to it, so a hidden light with
    /// a sound is not shown (and heard) for a moment in between.
    /// </summary>
    [Fact]
    public void Leaving_a_clip_puts_back_what_it_keyed_unless_the_next_clip_keys_it_too()
    {
        var rig = new Rig();
        SoundSource hum = null!;
        var sim = rig.Start(r =>
        {
            hum = r.Light.Add(new SoundSource("hum"));
            r.Anim.AddState("idle");
            r.Anim.AddState("dark", new AnimationClip(length: 1f).Active(r.Light, (0f, false)).Field(r.Door, nameof(Door.Door_Time), (0f, 1f)));
            r.Anim.AddState("darker", new AnimationClip(length: 1f).Active(r.Light, (0f, false)).Field(r.Door, nameof(Door.Swing), (0f, 2f)));
        });
        // Taken after the first step as a baseline, since the sound may already have started with
        // its object.
        int plays = hum.PlayCount;
        rig.Anim.Play("dark");
        sim.Step(3);
        rig.Anim.Play("darker");
        sim.Step();
        // Both clips hide the light. Were it restored between them, it would be shown for a moment
        // and the sound would start once more, which the play count would give away.
        Assert.Equal((false, plays), (rig.Light.ActiveSelf, hum.PlayCount));
        // Only dark keys Door_Time, so it is back at 7, while Swing now belongs to darker.
        Assert.Equal((7f, 2f), (rig.Door.Door_Time, rig.Door.Swing));

        rig.Anim.Play("idle");
        // Going to idle does show the light again, and that starts the sound exactly once.
        Assert.Equal((true, plays + 1), (rig.Light.ActiveSelf, hum.PlayCount));
        Assert.Equal(0f, rig.Door.Swing);

        rig.Door.Door_Time = 3; // moved on since: the next pass puts back this
        rig.Anim.Play("dark");
        sim.Step();
        rig.Anim.Play("idle");
        Assert.Equal(3f, rig.Door.Door_Time);
    }

    [Fact]
    public void A_clip_keys_a_property_too_and_a_name_that_is_neither_is_refused()
    {
        var rig = new Rig();
        SoundSource hum = null!;
        var sim = rig.Start(r =>
        {
            hum = r.Light.Add(new SoundSource("hum"));
            r.Anim.AddState("idle");
            r.Anim.AddState("swell", new AnimationClip(length: 1f).Field(hum, nameof(SoundSource.Volume), (0f, 0f), (1f, 1f)));
        });
        rig.Anim.Play("swell");
        // Volume is a property, not a field, and blends the same way: halfway from 0 to 1 it is
        // 0.5.
        sim.Seconds(0.5f);
        Assert.Equal(0.5f, hum.Volume, 0.05f);
        // The name is checked while the clip is being built, so a misspelt one fails here and not
        // when the state is played.
        var e = Assert.Throws<ArgumentException>(() => new AnimationClip().Field(hum, "Loudness", (0f, 1f)));
        Assert.Equal("SoundSource has no public field Loudness", e.Message);
    }

    [Fact]
    public void A_looping_pose_of_one_moment_holds_it()
    {
        var rig = new Rig();
        var sim = rig.Start(r =>
        {
            r.Anim.AddState("idle");
            r.Anim.AddState("pose", new AnimationClip(loop: true).Position(r.Prop, (0f, new Vector3(2, 3, 0))));
        });
        rig.Anim.Play("pose");
        // Several frames, so the pose is shown to last beyond the moment of entering.
        sim.Step(5);
        Assert.Equal(new Vector3(2, 3, 0), rig.Prop.LocalPosition);
    }

    /// <summary>A clip entered again while it plays, or two clips keying the same field one after the other, still put back what was there before them.</summary>
    [Fact]
    public void Entering_a_clip_again_or_its_like_after_it_still_puts_back_what_was_there_before()
    {
        var rig = new Rig();
        var sim = rig.Start(r =>
        {
            r.Anim.AddState("idle");
            r.Anim.AddState("dark", new AnimationClip(length: 1f).Active(r.Light, (0f, false)).Field(r.Door, nameof(Door.Door_Time), (0f, 1f)));
            r.Anim.AddState("dim", new AnimationClip(length: 1f).Field(r.Door, nameof(Door.Door_Time), (0f, 2f)));
        });
        rig.Anim.Play("dark");
        sim.Step();
        // Door_Time is 1 at this point, set by the clip itself. If entering again took that as the
        // value to restore, idle would bring back 1 instead of 7.
        rig.Anim.Play("dark");
        sim.Step();
        rig.Anim.Play("idle");
        Assert.Equal((true, 7f), (rig.Light.ActiveSelf, rig.Door.Door_Time));

        rig.Anim.Play("dark");
        sim.Step();
        // Dim takes over a field that dark is still holding, so the 7 from before dark must be
        // passed on to it, not dark's 1.
        rig.Anim.Play("dim");
        sim.Step();
        Assert.Equal(2f, rig.Door.Door_Time);
        rig.Anim.Play("idle");
        Assert.Equal(7f, rig.Door.Door_Time);

        // Once a clip has been left, its remembered value must not linger: the next entry takes
        // the 3 that is there now.
        rig.Door.Door_Time = 3;
        rig.Anim.Play("dark");
        sim.Step();
        rig.Anim.Play("idle");
        Assert.Equal(3f, rig.Door.Door_Time);
    }

    [Fact]
    public void A_track_without_keys_changes_nothing()
    {
        var rig = new Rig();
        var sim = rig.Start(r =>
        {
            r.Anim.AddState("idle");
            // With no keys to infer a type from, Field needs its type argument written out.
            r.Anim.AddState("empty", new AnimationClip(length: 1f).Active(r.Light).Position(r.Prop).Field<float>(r.Door, nameof(Door.Door_Time)));
        });
        // Moved away from its starting place first, so that a keyless track writing a default
        // position would show.
        rig.Prop.Position = new Vector3(4, 5, 0);
        rig.Anim.Play("empty");
        sim.Step(3);
        rig.Anim.Play("idle");
        Assert.Equal((true, new Vector3(4, 5, 0), 7f), (rig.Light.ActiveSelf, rig.Prop.Position, rig.Door.Door_Time));
        Assert.Empty(sim.Messages);
    }
}
