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
}
