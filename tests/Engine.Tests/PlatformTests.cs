/*
 * Checks small services the game leans on: rounding a distance for display, seeded random draws,
 * handing web addresses to an opener, colour arithmetic and the frame profile. The number and
 * colour tests call their types directly. The address tests start from Platform, which joins a
 * runtime to a recording opener and a list of its messages, so both the outcome and the report can
 * be read. The profile tests run scripts with a known cost through a simulation and compare what
 * each phase was charged.
 */
namespace SilentTail.Engine.Tests;

public class PlatformTests
{
    /// <summary>
    /// The distance is divided by ten and a tie goes to the even whole number: 15 gives 1.5 and
    /// reads 2, 25 gives 2.5 and also reads 2, 35 gives 3.5 and reads 4. The cases just beside 25
    /// show that only an exact half is treated as a tie.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(4.9f, 0)]
    [InlineData(5f, 0)]      // half: to the even neighbour
    [InlineData(5.01f, 1)]
    [InlineData(15f, 2)]
    [InlineData(25f, 2)]
    [InlineData(25.0001f, 3)]
    [InlineData(24.9999f, 2)]
    [InlineData(35f, 4)]
    [InlineData(45f, 4)]
    [InlineData(104.99f, 10)]
    [InlineData(1005f, 100)]
    [InlineData(1015f, 102)]
    public void DistanceReading_divides_by_ten_and_rounds_halves_to_even(float distance, int reading)
    {
        Assert.Equal(reading, GameMath.DistanceReading(distance));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 5)]
    [InlineData(-2, 2)]
    [InlineData(7, 8)]
    public void Random_range_gives_every_value_from_a_up_to_but_not_b(int a, int b)
    {
        // A fixed seed makes the counts the same on each run, so the spread check below cannot
        // fail by chance.
        var random = new GameRandom(42);
        // One bucket for each possible value, found by v - a, so with a = -2 the value -2 lands in
        // bucket 0. For 0 to 3 each bucket expects 2000 hits and may hold 1700 to 2300.
        var seen = new int[b - a];
        for (int i = 0; i < 6000; i++)
        {
            int v = random.Range(a, b);
            Assert.InRange(v, a, b - 1);
            seen[v - a]++;
        }
        // Each value equally likely: every bucket holds near its share.
        Assert.All(seen, n => Assert.InRange(n, 6000 / seen.Length * 0.85, 6000 / seen.Length * 1.15));
    }

    [Fact]
    public void Random_range_with_an_empty_range_gives_a()
    {
        var random = new GameRandom(1);
        Assert.Equal(3, random.Range(3, 3));
        // A range whose end lies below its start counts as empty too and gives a.
        Assert.Equal(3, random.Range(3, 1));
        Assert.Equal(0, random.Draws); // and takes nothing from the sequence
    }

    [Fact]
    public void Float_draws_spread_over_their_range_and_a_rewind_repeats_every_kind_of_draw()
    {
        var random = new GameRandom(5);
        var floats = Enumerable.Range(0, 200).Select(_ => random.Range(2f, 5f)).ToList();
        Assert.All(floats, f => Assert.InRange(f, 2f, 5f));
        // Staying within bounds is not enough, as a constant would pass that; the 200 draws must
        // also come close to both ends.
        Assert.True(floats.Min() < 2.2f && floats.Max() > 4.8f);

        random.Range(0, 10);
        long at = random.Draws;
        // 200 floats and one whole number make 201, so either kind of draw counts as one. Rewind
        // relies on this count as a place in the sequence.
        Assert.Equal(201, at);
        // Whole and fractional draws are mixed on purpose, and tuple parts are evaluated left to
        // right, so the replay below asks for the same kinds in the same order.
        var next = (random.Range(0, 1000), random.Range(-1f, 1f), random.Range(0, 1000));
        random.Rewind(at);
        Assert.Equal(next, (random.Range(0, 1000), random.Range(-1f, 1f), random.Range(0, 1000)));
        // The rewind sets the count back to 201 and the three repeated draws bring it to 204;
        // without that it would stand at 207.
        Assert.Equal(at + 3, random.Draws);
    }

    [Fact]
    public void Random_with_a_seed_repeats()
    {
        static int[] Draw(GameRandom r) => Enumerable.Range(0, 50).Select(_ => r.Range(0, 1000)).ToArray();
        Assert.Equal(Draw(new GameRandom(7)), Draw(new GameRandom(7)));
        Assert.NotEqual(Draw(new GameRandom(7)), Draw(new GameRandom(8)));
        var reseeded = new GameRandom(1);
        // Reseeding must leave nothing of seed 1 behind, so the draws match a generator newly made
        // with 7.
        reseeded.Reseed(7);
        Assert.Equal(Draw(new GameRandom(7)), Draw(reseeded));
    }

    [Fact]
    public void A_runtime_made_with_a_seed_draws_the_same_numbers()
    {
        static int[] Draw(Runtime r) => Enumerable.Range(0, 20).Select(_ => r.Random.Range(0, 100)).ToArray();
        var scenes = new SceneRegistry().Add("x", _ => { });
        Assert.Equal(Draw(new Runtime(scenes, seed: 5)), Draw(new Runtime(scenes, seed: 5)));
    }

    /// <summary>
    /// The opener receives the address in its parsed and escaped form: a space becomes %20, scheme
    /// and host become lower case, and a bare host gains a closing slash.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/silent-tail", "https://example.com/silent-tail")]
    [InlineData("http://example.com/a b?x=1&y=2", "http://example.com/a%20b?x=1&y=2")]
    [InlineData("HTTPS://Example.com", "https://example.com/")]
    [InlineData("https://example.com/;rm -rf ~", "https://example.com/;rm%20-rf%20~")] // one argument, no shell
    public void OpenUrl_hands_http_and_https_addresses_to_the_opener(string url, string opened)
    {
        var (runtime, opener, messages) = Platform();
        Assert.True(runtime.OpenUrl(url));
        Assert.Equal(new[] { opened }, opener.Opened);
        Assert.Empty(messages);
    }

    /// <summary>
    /// Only an absolute http or https address passes. The last case fails because the semicolon and
    /// spaces fall in the host name, whereas the accepted case above has them after the slash, in
    /// the path.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/etc/passwd")]
    [InlineData("ftp://example.com/x")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData("https://example.com; rm -rf ~")]
    public void OpenUrl_refuses_anything_else_with_a_message(string url)
    {
        var (runtime, opener, messages) = Platform();
        Assert.False(runtime.OpenUrl(url));
        Assert.Empty(opener.Opened);
        var message = Assert.Single(messages);
        Assert.Contains(url, message);
    }

    [Fact]
    public void A_failing_opener_is_reported_not_thrown()
    {
        var (runtime, _, messages) = Platform();
        runtime.UrlOpener = new BrokenOpener();
        Assert.False(runtime.OpenUrl("https://example.com"));
        // The exception's own text has to reach the message, so a player or log can tell why
        // nothing opened.
        Assert.Contains("no browser", Assert.Single(messages));
    }

    private sealed class BrokenOpener : IUrlOpener
    {
        public void Open(string url) => throw new InvalidOperationException("no browser");
    }

    /// <summary>
    /// The opener returned is the one the runtime holds, so a test can read what was opened. The
    /// list fills as messages are raised, so it is read after the call under test.
    /// </summary>
    private static (Runtime, RecordingUrlOpener, List<string>) Platform()
    {
        var runtime = new Runtime(new SceneRegistry().Add("x", _ => { }));
        var opener = new RecordingUrlOpener();
        runtime.UrlOpener = opener;
        var messages = new List<string>();
        runtime.Message += messages.Add;
        return (runtime, opener, messages);
    }
}

public class ColourTests
{
    [Fact]
    public void Colours_come_from_hex_take_an_alpha_and_mix_by_a_share_held_to_0_to_1()
    {
        Assert.Equal(new Rgba(0x12, 0x34, 0x56, 200), Rgba.Hex(0x123456, 200));
        // This share is exactly 128 / 255, which avoids a result that depends on how a half is
        // rounded.
        Assert.Equal(new Rgba(0x12, 0x34, 0x56, 128), Rgba.Hex(0x123456).WithAlpha(0.5f + 0.5f / 255));
        Assert.Equal(255, Rgba.White.WithAlpha(3f).A);
        Assert.Equal(0, Rgba.White.WithAlpha(-1f).A);

        var from = new Rgba(100, 200, 0, 0);
        var to = new Rgba(200, 100, 40, 255);
        // Each channel moves half way, alpha included: 127.5 is cut down to 127 and not rounded
        // up.
        Assert.Equal(new Rgba(150, 150, 20, 127), from.Mix(to, 0.5f));
        Assert.Equal(from, from.Mix(to, -2f));
        Assert.Equal(to, from.Mix(to, 7f));
    }
}

public class ProfileTests
{
    /// <summary>A script that makes garbage in its frame step, so that phase has bytes to show.</summary>
    private sealed class Litter : Script
    {
        /// <summary>
        /// Keeping the array in a field lets it outlive the call, so the allocation really happens
        /// and cannot be optimised away.
        /// </summary>
        public object? Last;
        protected override void OnFrame() => Last = new byte[1000];
    }

    [Fact]
    public void The_profile_counts_frames_and_charges_time_and_bytes_to_the_phase_that_spent_them()
    {
        var sim = Simulation.Of(s => s.Create("litter").Add(new Litter()));
        var profile = sim.Runtime.Profile;
        // Read before a single frame has been counted, so the per-frame figures must give 0 and
        // not the result of dividing by no frames.
        Assert.Equal(0, profile.Milliseconds(FramePhase.FrameSteps));
        Assert.Equal(0, profile.Bytes(FramePhase.FrameSteps));
        // Ten frames run first and are then forgotten, which keeps one-time start-up costs out of
        // the measured twenty.
        sim.Step(10);
        profile.Reset();
        sim.Step(20);
        Assert.Equal(20, profile.Frames);
        // The figure is per frame: 1000 bytes plus the array's small header, not the 20,000 or
        // more spent over all twenty frames. The upper bound also limits what the engine itself
        // may allocate in this phase.
        Assert.InRange(profile.Bytes(FramePhase.FrameSteps), 1000, 1100);
        Assert.InRange(profile.Bytes(FramePhase.Routines), 0, 10);
        Assert.True(profile.Milliseconds(FramePhase.FrameSteps) > 0);
        Assert.All(Enum.GetValues<FramePhase>(), p => Assert.True(profile.Milliseconds(p) >= 0, p.ToString()));
        profile.Reset();
        Assert.Equal(0, profile.Frames);
        Assert.Equal(0, profile.Bytes(FramePhase.FrameSteps));
    }

    /// <summary>Holds its frame step for a set time while told to, so that phase has a known time to show.</summary>
    private sealed class Stall : Script
    {
        public double Milliseconds;
        protected override void OnFrame()
        {
            // Spins on the clock, so the step lasts at least the time asked for; with 0 it ends
            // almost at once.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (clock.Elapsed.TotalMilliseconds < Milliseconds) { }
        }
    }

    [Fact]
    public void The_profile_shows_a_phases_time_in_milliseconds_a_frame_and_a_reset_forgets_it()
    {
        Stall stall = null!;
        var sim = Simulation.Of(s => stall = s.Create("stall").Add(new Stall { Milliseconds = 20 }));
        var profile = sim.Runtime.Profile;
        profile.Reset();
        sim.Step(5);
        Assert.True(profile.Milliseconds(FramePhase.FrameSteps) >= 20, $"{profile.Milliseconds(FramePhase.FrameSteps)} ms");
        Assert.True(profile.Milliseconds(FramePhase.Routines) < 10);
        stall.Milliseconds = 0;
        profile.Reset();
        sim.Step(5);
        // Old time must be gone: the first five frames took at least 100 ms, which even spread
        // over all ten frames would give 10 or more and fail.
        Assert.True(profile.Milliseconds(FramePhase.FrameSteps) < 10, $"{profile.Milliseconds(FramePhase.FrameSteps)} ms");
    }
}
