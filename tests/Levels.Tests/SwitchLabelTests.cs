using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels.Scenes;

namespace SilentTail.Levels.Tests;

/// <summary>A switch's button says what pressing it now will do, and says the other thing once it has been used.</summary>
public class SwitchLabelTests
{
    /// <summary>A canvas that keeps only the words drawn, at a given time (late enough for anything fading in, by default).</summary>
    internal sealed class Words(double time = 100) : QuietCanvas(time)
    {
        public List<string> Drawn { get; } = new();

        public static string Of(SceneObject o)
        {
            var c = new Words();
            var r = o.Get<Renderer>()!;
            r.Draw(c, r);
            return string.Join(" ", c.Drawn);
        }

        public override void Text(string text, float x, float y, float size, Rgba color, TextAlign align = TextAlign.Left) => Drawn.Add(text);
    }

    [Theory]
    [InlineData(Home.Name, "HallSwitch", "Turn on hall light", "Turn off hall light")]
    [InlineData(Home.Name, "LivingSwitch", "Turn on ceiling light", "Turn off ceiling light")]
    [InlineData(Home.Name, "DeskSwitch", "Turn on desk lamp", "Turn off desk lamp")]
    [InlineData(Room.Name, "PowerSwitch", "Turn on power strip", "Turn off power strip")]
    [InlineData(Dark.Name, "LampA", "Switch on lamp", "Switch off lamp")]
    [InlineData(Dark.Name, "HatchLever", "Close the hatch", "Open the hatch")]
    public void A_switch_offers_what_pressing_it_does_now(string level, string name, string before, string after)
    {
        var sim = new Simulation(GameScenes.Registry(), level, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 13 }), seed: 1);
        sim.Step(3);
        var zone = sim.Object(name);
        var button = sim.Object("btn_" + name);
        void Use()
        {
            if (zone.Get<Lamp>() is { } lamp) lamp.Touch_Lamp();
            else zone.Get<Lamp2>()!.Touch_Lamp();
            sim.Seconds(1f);
        }

        Assert.Equal(before, Words.Of(button));
        Use();
        Assert.Equal(after, Words.Of(button));
        Use();
        Assert.Equal(before, Words.Of(button));
    }
}
