namespace SilentTail.Engine.Tests;

public class SceneCheckTests
{
    private sealed class Spawner : Script
    {
        public Template Person;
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

        var only = Assert.Single(problems);
        Assert.Contains("Spawner.Other", only);
        Assert.Contains("is unset", only);
    }

    /// <summary>A walker as a level author might write one, with a slip of the hand in two names.</summary>
    [NoOpRoutine("Rest")]
    private sealed class Walker : Script
    {
        public AnimationController Legs;
        public string Parameter = "walk";
        public string Routine = "Blink";

        protected override void OnStart()
        {
            Legs.SetBool(Parameter, true);
            Legs.SetBool("lamp", true); // read by the picture, not by a transition
            StartRoutine(Routine);
            StartRoutine("Rest"); // meant to do nothing
        }

        private IEnumerator<Wait> Blink()
        {
            yield return Wait.Seconds(0.1f);
        }
    }

    private static SceneRegistry Street(string parameter, string routine, string clipRoutine) => new SceneRegistry().Add("street", s =>
    {
        var hero = s.Create("Hero");
        var legs = hero.Add(new AnimationController("idle"));
        var walker = hero.Add(new Walker { Legs = legs, Parameter = parameter, Routine = routine });
        legs.AddState("idle", new AnimationClip().Routine(0.1f, walker, clipRoutine));
        legs.AddState("walk");
        legs.AddTransition("idle", "walk", ("walk", true));
        hero.Add(new Renderer((_, r) => r.Owner.Get<AnimationController>()!.GetBool("lamp")));
    });

    [Fact]
    public void Misspelt_animation_parameters_and_routine_names_are_named_and_the_right_ones_pass()
    {
        Assert.Empty(SceneCheck.Run(Street("walk", "Blink", "Blink"), "street"));

        var problems = SceneCheck.Run(Street("wlak", "Blnik", "Blikn"), "street");

        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.Contains("parameter \"wlak\"") && p.Contains("'Hero'"));
        Assert.Contains(problems, p => p.Contains("routine \"Blnik\"") && p.Contains("Walker"));
        Assert.Contains(problems, p => p.Contains("starts routine \"Blikn\"") && p.Contains("Walker"));
    }

    private sealed class Loader : Script
    {
        [SceneName] public string Next = "";
        [Found] public Spawner _Crowd;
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
        Assert.Equal(nameKnown ? 1 : 2, problems.Count);
        if (!nameKnown) Assert.Contains(problems, p => p.Contains("Loader.Next") && p.Contains("names no scene (\"stret\")"));
    }
}
