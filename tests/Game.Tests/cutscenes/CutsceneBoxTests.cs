/*
 * Runs the cutscene scripts in simulated levels and checks how they take over the screen: the live
 * objects are hidden, their doubles are shown, and the game state changes to InCutsean. Intro, Run
 * and Film build the scenes out of Kit pieces, and the assertions then find objects by the names
 * given there. A script that ends is checked just before and just after its time limit, or is
 * skipped through a button, and must put everything back. After such an ending a test may set
 * InCutsean itself and wait, so that a leftover timer handing play back would be caught. One-way
 * scripts are left alone for ten seconds instead, to show that nothing returns.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class CutsceneBoxTests
{
    /// <summary>
    /// "Kiven" is the hero's own body, which Kit.Hero names so by default; the intro receives it as
    /// Kiven_Asli.
    /// </summary>
    private static readonly string[] IntroLive = { "Kiven", "Screen_Asli", "Dorbin_Asli" };
    private static readonly string[] IntroDoubles = { "Kiven_Fake", "Screen_Fake", "Dorbin_Fake", "My_Anim" };

    private static Simulation Intro(float timer = 3f) => Simulation.Of(s =>
    {
        Kit.Manager(s);
        var hero = Kit.Hero(s);
        // Both flags are raised here so that the test can see the intro clear them at start.
        hero.Move = true;
        hero.Run_time = true;
        // Stuff starts hidden, so its sound has not played before the intro reveals it, and a
        // count of exactly 1 later means a single reveal.
        var intro = s.Create("Intro").Add(new Sinama_Start
        {
            Timer = timer,
            Stuff = Kit.Sound(s, "Stuff", active: false),
            Kiven_Asli = hero.Owner,
            Kiven_Fake = Kit.Obj(s, "Kiven_Fake", active: false),
            Screen_Asli = Kit.Obj(s, "Screen_Asli"),
            Screen_Fake = Kit.Obj(s, "Screen_Fake", active: false),
            Dorbin_Asli = Kit.Obj(s, "Dorbin_Asli"),
            Dorbin_Fake = Kit.Obj(s, "Dorbin_Fake", active: false),
            My_Anim = Kit.Obj(s, "My_Anim", active: false),
        });
        // The button finds its method by name; nameof keeps that string in step with a rename.
        Kit.Button(s, "Skip", intro, nameof(Sinama_Start.Skip_it_First));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Intro_hands_play_back_and_reveals_the_stuff_once_whether_skipped_or_run_out(bool skip)
    {
        var sim = Intro(timer: 3f);
        // The scene never assigns _player, so reading it here also requires that the intro found
        // the hero itself during start.
        var hero = sim.Find<Sinama_Start>()._player;
        Assert.False(hero.Move);
        Assert.False(hero.Run_time);
        Assert.Equal(GameState.InCutsean, sim.State());
        sim.AssertActive(false, IntroLive);
        sim.AssertActive(true, IntroDoubles);

        if (skip)
        {
            // Skipping at 1 second leaves 2 of the 3 seconds unspent, so the timer is still
            // pending when play is handed back.
            sim.Seconds(1f).Click("Skip");
            Assert.True(sim.Find<Sinama_Start>().ok_skip);
        }
        else
        {
            // 2.9 seconds must still be inside the 3-second intro, and 0.2 more carries the scene
            // past its end.
            sim.Seconds(2.9f);
            Assert.Equal(GameState.InCutsean, sim.State());
            Assert.False(sim.IsActive("Stuff"));
            sim.Seconds(0.2f);
        }

        Assert.Equal(GameState.InGame, sim.State());
        sim.AssertActive(true, IntroLive);
        sim.AssertActive(false, IntroDoubles);
        Assert.Equal(1, sim.Plays("Stuff"));

        // Something else takes the screen; the skipped intro must not hand play back a second time.
        sim.Find<GameManager>().GetState(GameState.InCutsean);
        // Four seconds outlast whatever remained of the timer: after a skip at 1 second it would
        // have run out at 3, and this wait reaches 5.
        sim.Seconds(4f);
        Assert.Equal(GameState.InCutsean, sim.State());
        Assert.Equal(1, sim.Plays("Stuff"));
    }

    private static Simulation Run(float timer = 2f) => Simulation.Of(s =>
    {
        Kit.Manager(s);
        var story = s.Create("Sinama_Run").Add(new Sinama_Run
        {
            Timer = timer,
            Camera = Kit.Obj(s, "Camera"),
            Camera_fake = Kit.Obj(s, "Camera_fake", active: false),
            Tasvir = Kit.Obj(s, "Tasvir"),
            Tasvir_fake = Kit.Obj(s, "Tasvir_fake", active: false),
            Kiven = Kit.Hero(s).Owner,
            Kiven_fake = Kit.Obj(s, "Kiven_fake", active: false),
            Quvar = Kit.Obj(s, "Quvar"),
            Quvar_fake = Kit.Obj(s, "Quvar_fake", active: false),
            All_Box = Kit.Obj(s, "All_Box", active: false),
        });
        // The story script has to exist before the button, which takes it as the target of its
        // press.
        Kit.Button(s, "Skip", story, nameof(Sinama_Run.Skip_it));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sinama_Run_swaps_at_start_and_swaps_back_once_by_timer_or_skip(bool skip)
    {
        var sim = Run(timer: 2f);
        Assert.Equal(GameState.InCutsean, sim.State());
        sim.AssertActive(false, "Camera", "Tasvir", "Quvar", "Kiven");
        sim.AssertActive(true, "Camera_fake", "Tasvir_fake", "All_Box");

        // The skip at half a second comes well before the 2-second limit; the other branch
        // brackets that limit at 1.9 and 2.1 seconds.
        if (skip) sim.Seconds(0.5f).Click("Skip");
        else
        {
            sim.Seconds(1.9f);
            Assert.Equal(GameState.InCutsean, sim.State());
            sim.Seconds(0.2f);
        }

        Assert.Equal(GameState.InGame, sim.State());
        sim.AssertActive(true, "Camera", "Tasvir", "Quvar", "Kiven");
        sim.AssertActive(false, "Camera_fake", "Tasvir_fake", "All_Box", "Kiven_fake", "Quvar_fake");
        Assert.True(sim.Gone("Sinama_Run"));

        sim.Find<GameManager>().GetState(GameState.InCutsean);
        // Waiting 3 seconds passes the original 2-second limit on both paths, so a second
        // hand-back would turn the state to InGame here.
        sim.Seconds(3f);
        Assert.Equal(GameState.InCutsean, sim.State());
    }

    /// <summary>A film box at x = 20; the hero's body "Kiven" stands at heroX, its look "Kiven_look" is the live hero.</summary>
    private static Simulation Film(bool majazi, float heroX = 0f, float timer = 2f) => Simulation.Of(s =>
    {
        Kit.Manager(s);
        var hero = Kit.Hero(s, heroX);
        // The film gets this child as its Kiven instead of the body, so hiding it leaves the
        // body's own object active.
        var look = Kit.Obj(s, "Kiven_look", parent: hero.Owner);
        // Seda_Box starts active and so has one play from loading; being hidden and shown again by
        // the film adds the second.
        var film = Kit.Box(s, "Film_Box", 20f, new Film_Box
        {
            Majazi = majazi,
            Timer = timer,
            Seda_Box = Kit.Sound(s, "Seda_Box"),
            Camera = Kit.Obj(s, "Camera"),
            Camera_fake = Kit.Obj(s, "Camera_fake", active: false),
            Tasvir = Kit.Obj(s, "Tasvir"),
            Tasvir_fake = Kit.Obj(s, "Tasvir_fake", active: false),
            Kiven = look,
            Kiven_fake = Kit.Obj(s, "Kiven_fake", active: false),
            All_Box = Kit.Obj(s, "All_Box", active: false),
        });
        Kit.Button(s, "Skip", film, nameof(Film_Box.skip_it_first));
    });

    private static void AssertFilmPlaying(Simulation sim)
    {
        Assert.Equal(GameState.InCutsean, sim.State());
        sim.AssertActive(false, "Seda_Box", "Camera", "Tasvir", "Kiven_look");
        sim.AssertActive(true, "Camera_fake", "Tasvir_fake", "All_Box");
    }

    private static void AssertFilmOver(Simulation sim)
    {
        Assert.Equal(GameState.InGame, sim.State());
        sim.AssertActive(true, "Seda_Box", "Camera", "Tasvir", "Kiven_look");
        sim.AssertActive(false, "Camera_fake", "Tasvir_fake", "All_Box", "Kiven_fake");
        // The removal of the box matters beyond tidiness: it also ends any further Story routine
        // still waiting on the script.
        Assert.True(sim.Gone("Film_Box"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Film_Box_plays_at_start_only_with_Majazi_and_otherwise_on_the_heros_touch(bool majazi)
    {
        // The hero stands 40 units from the box, so within these five steps only Majazi can start
        // the film.
        var sim = Film(majazi, heroX: -20f).Step(5);
        if (majazi) AssertFilmPlaying(sim);
        else
        {
            Assert.Equal(GameState.InGame, sim.State());
            Assert.False(sim.IsActive("All_Box"));
            var hero = sim.Find<Player>();
            // The hero is given movement values first, so that the film's resetting of them to
            // zero and false is visible in the tuple below.
            hero.Move = true;
            hero.Run = true;
            hero.Speedjari = 20;
            sim.MoveTo("Kiven", 20f);
            sim.Step();
            AssertFilmPlaying(sim);
            Assert.Equal((0f, false, false), (hero.Speedjari, hero.Move, hero.Run));
        }
        sim.Seconds(2.1f);
        AssertFilmOver(sim);
        // One play from loading and one from the return at the end; a third would mean that the
        // box was restored twice.
        Assert.Equal(2, sim.Plays("Seda_Box"));
    }

    [Fact]
    public void Film_Box_skip_ends_the_film_at_once()
    {
        var sim = Film(majazi: true, heroX: -20f).Seconds(0.5f);
        AssertFilmPlaying(sim);
        // No time is run between the click and the check, so the skip cannot lean on the 2-second
        // timer.
        sim.Click("Skip");
        AssertFilmOver(sim);
    }

    public static TheoryData<string> SecondStarts => new() { "Majazi with the hero standing in the box", "touched again mid-film" };

    [Theory]
    [MemberData(nameof(SecondStarts))]
    public void A_second_start_during_the_film_still_gives_one_film(string how)
    {
        // The case text also selects the scene: only a string that begins with "Majazi" puts the
        // hero in the box at load, so rewording it changes what is tested.
        bool majazi = how.StartsWith("Majazi");
        var sim = Film(majazi, heroX: majazi ? 20f : -20f, timer: 2f);
        if (!majazi)
        {
            // The hero enters, leaves after a second and enters again, so the second instance
            // starts about a second behind the first and would outlast it.
            sim.MoveTo("Kiven", 20f);
            sim.Seconds(1f);
            sim.MoveTo("Kiven", -20f);
            sim.Step(2);
            sim.MoveTo("Kiven", 20f);
        }
        sim.Step(2);
        // Two Story routines must really be running at once; without this check the test could
        // pass with no overlap at all.
        Assert.Equal(2, sim.Find<Film_Box>().RoutineCount(nameof(Film_Box.Story)));
        AssertFilmPlaying(sim);

        // The first instance ends the film about 2 seconds after it began, so the 3-second limit
        // is only a margin.
        Assert.True(sim.RunUntil(() => sim.Gone("Film_Box"), 3f));
        AssertFilmOver(sim);
        // Something else takes the screen; the second instance ended with the box and changes nothing.
        sim.Find<GameManager>().GetState(GameState.InCutsean);
        // This is longer than the film's 2-second timer, so a surviving second instance would have
        // run out and changed the state by now.
        sim.Seconds(2.5f);
        Assert.Equal(GameState.InCutsean, sim.State());
        Assert.Equal(2, sim.Plays("Seda_Box"));
        Assert.False(sim.IsActive("Camera_fake"));
    }

    [Fact]
    public void Sinama_Box_is_one_way_on_the_heros_touch()
    {
        var sim = Simulation.Of(s =>
        {
            Kit.Manager(s);
            var hero = Kit.Hero(s);
            Kit.Box(s, "Sinama_Box", 20f, new Sinama_Box
            {
                All_Box = Kit.Obj(s, "All_Box", active: false),
                Player = hero.Owner,
                Player_Fake = Kit.Obj(s, "Player_Fake", active: false),
                Camera = Kit.Obj(s, "Camera"),
                Camera_Fake = Kit.Obj(s, "Camera_Fake", active: false),
                Tasvir = Kit.Obj(s, "Tasvir"),
                Tasvir_Fake = Kit.Obj(s, "Tasvir_Fake", active: false),
            });
        }).Step(3);
        // With the hero 20 units away, three steps must not start anything.
        Assert.False(sim.IsActive("All_Box"));

        sim.MoveTo("Kiven", 20f);
        sim.Step();
        Assert.True(sim.Gone("Sinama_Box"));
        // The box is already gone, and ten seconds later the doubles are still shown: nothing
        // restores the live set.
        sim.Seconds(10f);
        Assert.Equal(GameState.InCutsean, sim.State());
        sim.AssertActive(false, "Kiven", "Camera", "Tasvir");
        sim.AssertActive(true, "Player_Fake", "Camera_Fake", "Tasvir_Fake", "All_Box");
    }

    [Fact]
    public void Btn_Story_shows_its_button_to_the_view_and_plays_its_story_one_way()
    {
        var sim = Simulation.Of(s =>
        {
            Kit.Manager(s);
            var hero = Kit.Hero(s);
            var story = Kit.Box(s, "Btn_Story", 30f, new Btn_Story
            {
                camera_asli = Kit.Obj(s, "camera_asli"),
                canvans_asli = Kit.Obj(s, "canvans_asli"),
                Story_box = Kit.Obj(s, "Story_box", active: false),
                Kiven_Asli = hero.Owner,
            });
            // The script and its button need each other, so the script is made first, passed to
            // the button as target, and only then given the button.
            story.Btn = Kit.Button(s, "Btn", story, nameof(Btn_Story.Story_boxing), active: false);
        }).Step(3);
        Assert.False(sim.IsActive("Btn"));

        // At 27 the six-unit-wide view reaches x = 30, well into the box spanning 28 to 32.
        sim.MoveTo("Kiven", 27f);
        sim.Step(2);
        Assert.True(sim.IsActive("Btn"));
        sim.MoveTo("Kiven", 0f);
        sim.Step(2);
        Assert.False(sim.IsActive("Btn"));

        // Leaving hid the button, so the hero comes back into range before it is clicked.
        sim.MoveTo("Kiven", 27f);
        sim.Step(2).Click("Btn");
        Assert.Equal(GameState.InCutsean, sim.State());
        sim.AssertActive(false, "camera_asli", "canvans_asli", "Kiven");
        sim.AssertActive(true, "Story_box");
        sim.Seconds(10f);
        Assert.Equal(GameState.InCutsean, sim.State());
        Assert.True(sim.IsActive("Story_box"));
    }

    [Fact]
    public void SiNama_park_holds_the_hero_for_two_seconds()
    {
        var sim = Simulation.Of(s =>
        {
            Kit.Manager(s);
            s.Create("Park").Add(new SiNama_park());
        });
        Assert.Equal(GameState.InCutsean, sim.State());
        // The hold lasts 2 seconds: still on at 1.95, over by 2.05.
        sim.Seconds(1.95f);
        Assert.Equal(GameState.InCutsean, sim.State());
        sim.Seconds(0.1f);
        Assert.Equal(GameState.InGame, sim.State());
    }

    [Fact]
    public void True_con_Sinama_stops_a_walking_hero_in_place_and_leaves_the_state_alone()
    {
        var sim = Simulation.Of(s =>
        {
            Kit.Manager(s);
            Kit.Hero(s);
            Kit.Box(s, "Arrival", 10f, new True_con_Sinama { Hadaf = Kit.Obj(s, "Hadaf", active: false) });
        }).Step();
        var hero = sim.Find<Player>();
        // The hero is set walking towards the box at x = 10 instead of being teleported, so that
        // there is a movement for the script to stop.
        hero.Move_Anim = true;
        hero.Rast();
        Assert.True(sim.RunUntil(() => sim.Gone("Arrival"), 3f));
        // Having covered more than one unit shows that he walked to the box and was not stopped
        // where he started.
        Assert.True(hero.Owner.Position.X > 1f);

        Assert.False(hero.Move);
        Assert.Equal(0f, hero.Speedjari);
        Assert.True(sim.IsActive("Hadaf"));
        // The state never leaves InGame, so the halt must come from the hero's own Move and
        // Speedjari.
        Assert.Equal(GameState.InGame, sim.State());
        // A further second with an exactly equal position shows that no speed was left over.
        var stoppedAt = hero.Owner.Position;
        sim.Seconds(1f);
        Assert.Equal(stoppedAt, hero.Owner.Position);
    }
}
