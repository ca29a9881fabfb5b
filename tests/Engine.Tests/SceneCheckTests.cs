/*
 * Builds small scenes in a SceneRegistry, each with known mistakes in its scripts, animation,
 * buttons or sounds, and checks the list of problem texts that SceneCheck.Run returns. The tests
 * pin both the number of problems and fragments of their wording, so a false report fails as
 * surely as a missing one. Some mistakes sit in fields set by the scene's builder; others come to
 * light only because Run also plays the scene, which calls OnStart and OnFrame on the scripts.
 */
namespace SilentTail.Engine.Tests;

public class SceneCheckTests
{
    private sealed class Spawner : Script
    {
        public Template Person;
        /// <summary>
        /// The nullable mark does not excuse this field: it is still expected in the report. Only
        /// an attribute such as the one on Fussy.Spare lets a reference stay null.
        /// </summary>
        public Template? Other = null;
        public SceneObject Spot;
    }

    [Fact]
    public void An_unset_template_is_reported_like_any_other_unset_reference()
    {
        var scenes = new SceneRegistry().Add("street", s =>
        {
            var spot = s.Create("Spot");
            s.Create("Crowd").Add(new Spawner { Person = new Template("walker", sc => sc.Create("walker")), Spot = spot });
        });

        var problems = SceneCheck.Run(scenes, "street");

        // Person and Spot are both set, so a single problem also shows that filled references are
        // passed over.
        var only = Assert.Single(problems);
        Assert.Contains("Spawner.Other", only);
        Assert.Contains("is unset", only);
    }

    private sealed class Guard : Script
    {
        /// <summary>
        /// The "null!" only quiets the compiler; the field is null at run time, which is what the
        /// check sees.
        /// </summary>
        public Button Alarm = null!;
        public string[] Lines = null!;
        public SceneObject Post;
        private SceneObject? _seen = null; // the guard's own: not for the author to set
        public float Delay = 0.3f;

        protected override void OnFrame()
        {
            // Nothing sets _seen, so the request is repeated in each frame after 0.3 seconds of
            // scene time. Guard has no Shout method, and however often it asks, the test allows
            // one problem for it.
            if (_seen is null && Scene.Time > Delay) StartRoutine("Shout"); // asked for only once it has run a while
        }
    }

    /// <summary>Every unset reference an author must fill is named, a script's own private field is not, and what play asks for is found by playing.</summary>
    [Fact]
    public void Unset_buttons_and_lines_are_reported_private_fields_are_not_and_a_routine_asked_for_in_play_is()
    {
        var scenes = new SceneRegistry().Add("yard", s => s.Create("Guard").Add(new Guard { Post = s.Create("Post") }));

        var problems = SceneCheck.Run(scenes, "yard");

        // Alarm, Lines and the Shout routine make three; a report of _seen would make four.
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.Contains("Guard.Alarm") && p.Contains("is unset"));
        Assert.Contains(problems, p => p.Contains("Guard.Lines") && p.Contains("is unset"));
        Assert.Contains(problems, p => p.Contains("was asked for routine \"Shout\" that it does not have"));
    }

    /// <summary>A walker as a level author might write one, with a slip of the hand in two names.</summary>
    [NoOpRoutine("Rest")]
    private sealed class Walker : Script
    {
        public AnimationController Legs;
        /// <summary>
        /// The defaults are the correct names. Street overwrites both, so a test can misspell one
        /// without touching the other.
        /// </summary>
        public string Parameter = "walk";
        public string Routine = "Blink";

        protected override void OnStart()
        {
            Legs.SetBool(Parameter, true);
            Legs.SetBool("lamp", true); // read by the picture, not by a transition
            StartRoutine(Routine);
            // Walker has no method of this name. The NoOpRoutine attribute on the class is what
            // keeps the request out of the report.
            StartRoutine("Rest"); // meant to do nothing
        }

        /// <summary>
        /// Found by its name as text, so renaming the method breaks the callers that pass "Blink"
        /// without a compile error.
        /// </summary>
        private IEnumerator<Wait> Blink()
        {
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>
    /// Builds one scene with three names that can go wrong separately: the parameter Walker sets,
    /// the routine it starts, and the routine the idle clip starts on it. The order matters, since
    /// Walker needs the controller and the clip needs the walker.
    /// </summary>
    private static SceneRegistry Street(string parameter, string routine, string clipRoutine) => new SceneRegistry().Add("street", s =>
    {
        var hero = s.Create("Hero");
        var legs = hero.Add(new AnimationController("idle"));
        var walker = hero.Add(new Walker { Legs = legs, Parameter = parameter, Routine = routine });
        legs.AddState("idle", new AnimationClip().Routine(0.1f, walker, clipRoutine));
        legs.AddState("walk");
        legs.AddTransition("idle", "walk", ("walk", true));
        // This draw function is the only reader of "lamp", as no transition uses it. Without the
        // read here, the parameter would be set but used by nothing.
        hero.Add(new Renderer((_, r) => r.Owner.Get<AnimationController>()!.GetBool("lamp")));
    });

    [Fact]
    public void Misspelt_animation_parameters_and_routine_names_are_named_and_the_right_ones_pass()
    {
        // The same scene with correct names gives no problems, so the three found below come from
        // the spelling alone.
        Assert.Empty(SceneCheck.Run(Street("walk", "Blink", "Blink"), "street"));

        // Each name is misspelt differently, so every message can be traced to the place that used
        // it.
        var problems = SceneCheck.Run(Street("wlak", "Blnik", "Blikn"), "street");

        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.Contains("parameter \"wlak\"") && p.Contains("'Hero'"));
        Assert.Contains(problems, p => p.Contains("routine \"Blnik\"") && p.Contains("Walker"));
        Assert.Contains(problems, p => p.Contains("starts routine \"Blikn\"") && p.Contains("Walker"));
    }

    private sealed class Loader : Script
    {
        [SceneName] public string Next = "";
        /// <summary>
        /// Filled by Find in OnStart, not by the scene's builder. The test scene holds no Spawner,
        /// so it is still null after the start and is reported as not found rather than as unset.
        /// </summary>
        [Found] public Spawner _Crowd;
        /// <summary>
        /// Names no scene either, but carries no SceneName mark, so it must not be reported.
        /// </summary>
        public string Caption = "not a scene name";

        protected override void OnStart() => _Crowd = Find<Spawner>()!;
    }

    [Theory]
    [InlineData("street", true)]
    [InlineData("stret", false)]
    public void A_marked_scene_name_must_name_a_scene_and_a_found_reference_must_be_found(string next, bool nameKnown)
    {
        var scenes = new SceneRegistry().Add("street", s => s.Create("Exit").Add(new Loader { Next = next }));

        var problems = SceneCheck.Run(scenes, "street");

        Assert.Contains(problems, p => p.Contains("Loader._Crowd") && p.Contains("found no single instance"));
        // The missing Spawner is reported in both cases. "street" is registered and adds nothing,
        // giving 1; "stret" is not and gives 2.
        Assert.Equal(nameKnown ? 1 : 2, problems.Count);
        if (!nameKnown) Assert.Contains(problems, p => p.Contains("Loader.Next") && p.Contains("names no scene (\"stret\")"));
    }

    /// <summary>A script that says what is wrong with its own settings, and reports a fault as it runs.</summary>
    private sealed class Fussy : Script
    {
        [Optional] public SceneObject? Spare = null;
        public int Lines = 2;
        public override IEnumerable<string> AuthoringFaults()
        {
            // Lines is 2 by default, so the fault is given without the test setting anything.
            if (Lines > 1) yield return "too many lines";
        }
        protected override void OnStart() => Runtime.Report("the lamp has no bulb");
    }

    [Fact]
    public void Sounds_without_a_recipe_script_faults_button_bindings_and_reports_while_running_are_all_listed()
    {
        var scenes = new SceneRegistry().Add("street", s =>
        {
            var fussy = s.Create("Fussy").Add(new Fussy());
            s.Create("Horn").Add(new SoundSource("horn"));
            s.Create("Bell").Add(new SoundSource("bell"));
            // Fussy has no method called Leave, so the press is bound to nothing that can be
            // called.
            s.CreateUi("Go").Add(new Button()).OnPress(fussy, "Leave");
        });
        // The clip test accepts only "bell", so of the two sounds just the horn is reported. The
        // script's own fault, the button and the running report make up the other three.
        var problems = SceneCheck.Run(scenes, "street", knownClip: clip => clip == "bell");
        Assert.Equal(4, problems.Count);
        Assert.Contains(problems, p => p.StartsWith("street: sound on", StringComparison.Ordinal) && p.Contains("\"horn\""));
        Assert.Contains(problems, p => p.StartsWith("street: Fussy on", StringComparison.Ordinal) && p.EndsWith(": too many lines", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("street: button", StringComparison.Ordinal) && p.Contains("Leave"));
        Assert.Contains("street: the lamp has no bulb", problems);

        Assert.Equal(3, SceneCheck.Run(scenes, "street").Count); // without a clip list, sounds go unchecked
    }

    [Fact]
    public void A_scene_registered_twice_is_refused_and_the_order_of_registration_is_kept()
    {
        var scenes = new SceneRegistry().Add("b", _ => { }).Add("a", _ => { });
        Assert.Equal(new[] { "b", "a" }, scenes.Names);
        var e = Assert.Throws<InvalidOperationException>(() => scenes.Add("a", _ => { }));
        Assert.Contains("\"a\" is registered twice", e.Message);
        // The refused scene must leave the list as it was, with neither a second "a" nor a change
        // of order.
        Assert.Equal(new[] { "b", "a" }, scenes.Names);
        // "nowhere: " is 9 characters long, so the search starts after the first colon and finds
        // the second. Cutting there drops the detail that follows; a message with no second colon
        // would make the slice throw.
        Assert.Equal(new[] { "nowhere: could not be loaded" }, SceneCheck.Run(scenes, "nowhere").Select(p => p[..p.IndexOf(':', 9)]));
    }
}
