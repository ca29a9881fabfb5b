/*
 * Plays the timed key prompt against its judge in a simulated scene. The fixture builds one
 * Moder_Random judge with four buttons and a chosen number of Random_Key prompts, and registers a
 * second, empty scene for the retry to load. Tests read the wanted key from the judge's Key_Hadaf,
 * press that button or another, then let time run and check speed, pictures, sounds and scene.
 * Seconds counts real time, so the prompt's own clock runs far slower while its slow motion is on.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class KeyPromptTests
{
    private const string Level = "6-1 Run";
    private const string Retry = "6-1 Run retry";

    /// <summary>The number buttons, by the key they answer (1..4).</summary>
    private static readonly string[] Keys = { "", "btn_yeek", "btn_doo", "btn_see", "btn_chaar" };

    /// <summary>
    /// Away from the origin, so a sound left at a default position is not counted by SoundsSpawned.
    /// </summary>
    private static readonly Vector3 SoundPlace = new(5, 1, 0);

    /// <summary>
    /// The judge with its four buttons and screens, and prompts "Prompt1".. each with its own
    /// screen, pictures and green mark; only the first prompt starts switched on.
    /// </summary>
    private static Simulation Prompts(int seed = 1, int prompts = 1)
    {
        // The retry scene must be registered under the same name that the judge gets in Namelevel.
        // It can be empty because the tests look at nothing there but its name and the time scale.
        var registry = new SceneRegistry().Add(Level, s => Build(s, prompts)).Add(Retry, _ => { });
        return new Simulation(registry, Level, seed: seed);
    }

    private static void Build(Scene s, int prompts)
    {
        var loc = Kit.Obj(s, "Seda_loc");
        loc.Position = SoundPlace;
        var judge = s.Create("Judge").Add(new Moder_Random
        {
            loc = loc,
            Namelevel = Retry,
            Fail_Screen = Kit.Obj(s, "Fail_Screen", active: false, ui: true),
            Text_Forsat = Kit.Obj(s, "Text_Forsat", ui: true),
            Text_Eshtebah = Kit.Obj(s, "Text_Eshtebah", active: false, ui: true),
            btn_Screen = Kit.Obj(s, "btn_Screen", ui: true),
            Seda_Done = new Template("Seda_Done", scene => Kit.Sound(scene, "Seda_Done")),
        });
        // Button n reports n because Keys is indexed by key number; index 0 is a filler, so
        // Keys[Key_Hadaf] needs no offset.
        Kit.NewButton(s, Keys[1], judge.btn_Screen).OnPress(judge, nameof(Moder_Random.yeek));
        Kit.NewButton(s, Keys[2], judge.btn_Screen).OnPress(judge, nameof(Moder_Random.doo));
        Kit.NewButton(s, Keys[3], judge.btn_Screen).OnPress(judge, nameof(Moder_Random.see));
        Kit.NewButton(s, Keys[4], judge.btn_Screen).OnPress(judge, nameof(Moder_Random.chaar));

        for (int i = 1; i <= prompts; i++)
        {
            var prompt = Kit.Obj(s, $"Prompt{i}", active: i == 1);
            // The pictures hang under the screen and the screen under the prompt, while Sabz is
            // created without the prompt as parent, so the mark does not depend on an object that
            // goes away after the answer.
            var screen = Kit.Obj(s, $"Key_Screen{i}", active: false, parent: prompt);
            prompt.Add(new Random_Key
            {
                Key_Screen = screen,
                one = Kit.Obj(s, $"one{i}", parent: screen),
                two = Kit.Obj(s, $"two{i}", parent: screen),
                three = Kit.Obj(s, $"three{i}", parent: screen),
                four = Kit.Obj(s, $"four{i}", parent: screen),
                Sabz = Kit.Obj(s, $"Sabz{i}", active: false, ui: true),
            });
        }
    }

    private static Moder_Random Judge(Simulation sim) => sim.Find<Moder_Random>();

    /// <summary>
    /// Counts live copies of the judge's Seda_Done template that sit exactly at the position of
    /// loc.
    /// </summary>
    private static int SoundsSpawned(Simulation sim) =>
        sim.Scene.Objects.Count(o => o.Name == "Seda_Done" && !o.IsDestroyed && o.Position == SoundPlace);

    [Fact]
    public void A_prompt_slows_the_game_and_shows_exactly_the_drawn_key_the_same_for_the_same_seed()
    {
        // Gathers the draws of 24 seeds so that the last check can demand all four keys; draws
        // that never gave 4 would leave 1, 2, 3 and fail.
        var drawn = new HashSet<int>();
        for (int seed = 0; seed < 24; seed++)
        {
            var sim = Prompts(seed);
            var prompt = sim.Find<Random_Key>();
            int key = prompt.Randomi;
            drawn.Add(key);

            Assert.InRange(key, 1, 4);
            Assert.Equal(key, prompt.My_key);
            Assert.Equal(key, Judge(sim).Key_Hadaf);
            Assert.Equal(Random_Key.SlowMotion, sim.Runtime.TimeScale);
            Assert.True(sim.IsActive("Key_Screen1"));
            string[] pictures = { "one1", "two1", "three1", "four1" };
            for (int n = 1; n <= 4; n++) Assert.Equal(n == key, sim.IsActive(pictures[n - 1]));

            // A second simulation built from the same seed has to draw the same key.
            Assert.Equal(key, Prompts(seed).Find<Random_Key>().Randomi);
        }
        Assert.Equal(new[] { 1, 2, 3, 4 }, drawn.Order());
    }

    [Fact]
    public void The_right_key_restores_full_speed_shows_the_mark_plays_the_sound_and_leaves_the_judge_ready_for_the_next_prompt()
    {
        var sim = Prompts(seed: 3, prompts: 2);
        sim.Seconds(1f);
        sim.Press(Keys[Judge(sim).Key_Hadaf]);

        Assert.Equal(1f, sim.Runtime.TimeScale);
        Assert.True(sim.IsActive("Sabz1"));
        Assert.False(sim.IsActive("btn_Screen"));
        Assert.True(SoundsSpawned(sim) >= 1);
        // Done must be false again while Prompt1 is still there at 0.25 s, and the prompt must be
        // gone by 0.35 s. The next prompt uses the same judge, so Done may not stay true.
        sim.Seconds(0.25f);
        Assert.False(Judge(sim).Done);
        Assert.False(sim.Gone("Prompt1"));
        sim.Seconds(0.1f);
        Assert.True(sim.Gone("Prompt1"));

        // Well past the prompt's time-out, nothing has failed.
        sim.Seconds(3f);
        Assert.False(Judge(sim).Fail);
        sim.AssertActive(false, "Fail_Screen", "Text_Eshtebah");

        // The level brings up the next prompt and the buttons again.
        sim.Object("btn_Screen").SetActive(true);
        // The right answer hid btn_Screen, which is why the buttons come back along with the
        // second prompt.
        sim.Object("Prompt2").SetActive(true);
        sim.Step();
        Assert.Equal(Random_Key.SlowMotion, sim.Runtime.TimeScale);
        // Copies from the first answer may still be alive, so the second sound is proved by a rise
        // in the count, not by a fixed number.
        int sounds = SoundsSpawned(sim);
        sim.Press(Keys[Judge(sim).Key_Hadaf]);
        Assert.True(sim.IsActive("Sabz2"));
        Assert.True(SoundsSpawned(sim) > sounds);
        // Four seconds is past the time-out of about 2.67 s, so a prompt that ignored the answer
        // would have set Fail by now.
        sim.Seconds(4f);
        Assert.Equal(Level, sim.Scene.Name);
        Assert.False(Judge(sim).Fail);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wrong_key_or_running_out_of_time_shows_the_failure_and_loads_the_retry_four_seconds_later(bool wrongKey)
    {
        var sim = Prompts(seed: 5);
        if (wrongKey)
        {
            sim.Seconds(1f);
            // Picks the next key round the circle, which is in 1..4 and never the right one: 1
            // gives 2, and 4 gives 4 % 4 + 1 = 1.
            sim.Press(Keys[Judge(sim).Key_Hadaf % 4 + 1]);
        }
        else
        {
            // 0.08 s of game time at 3 percent speed is about 2.67 s of real time.
            sim.Seconds(2.55f);
            // 2.55 s is 0.0765 s of game time, just short of the limit; the next 0.3 s would bring
            // it to 0.0855, so Fail has to turn true within it.
            Assert.False(sim.Gone("Prompt1"));
            Assert.False(Judge(sim).Fail);
            Assert.True(sim.RunUntil(() => Judge(sim).Fail, maxSeconds: 0.3f), "the prompt never ran out");
            sim.Step();
        }

        Assert.True(sim.Gone("Prompt1"));
        Assert.False(sim.IsActive("Sabz1"));
        Assert.False(sim.IsActive("btn_Screen"));
        Assert.True(sim.IsActive("Fail_Screen"));
        Assert.Equal(wrongKey, sim.IsActive("Text_Eshtebah"));
        Assert.Equal(!wrongKey, sim.IsActive("Text_Forsat"));
        Assert.Equal(0.01f, sim.Runtime.TimeScale);

        // 3.85 s and then 4.15 s in all bracket the four seconds. The delay is in real time: at a
        // scale of 0.01, four seconds of game time would take 400.
        sim.Seconds(3.85f);
        Assert.Equal(Level, sim.Scene.Name);
        sim.Seconds(0.3f);
        Assert.Equal(Retry, sim.Scene.Name);
        Assert.Equal(1f, sim.Runtime.TimeScale);
    }

    /// <summary>The pause menu's continue puts the game at full speed; an open prompt takes its slow motion back and can still be answered.</summary>
    [Fact]
    public void Full_speed_coming_back_while_a_prompt_is_open_slows_it_again_and_it_can_still_be_answered()
    {
        var sim = Prompts();
        sim.Step();
        // At scale 0 the prompt's clock stands still, so five real seconds, nearly twice the usual
        // time-out, do not use it up.
        sim.Runtime.TimeScale = 0f;
        sim.Seconds(5f);
        sim.Runtime.TimeScale = 1f;
        sim.Step();
        Assert.Equal(Random_Key.SlowMotion, sim.Runtime.TimeScale);
        sim.Seconds(1f).Tap(Keys[Judge(sim).Key_Hadaf]).Step();
        Assert.False(Judge(sim).Fail);
        Assert.True(sim.IsActive("Sabz1"));
        // Once answered, the prompt must no longer pull the speed down, so the scale is still 1 a
        // second later.
        sim.Seconds(1f);
        Assert.Equal(1f, sim.Runtime.TimeScale);
    }
}
