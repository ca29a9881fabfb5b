using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels.Art;
using SilentTail.Levels.Scenes;

namespace SilentTail.Levels.Tests;

/// <summary>
/// A pause button pressed and answered goes dark again, though the game's clock stands still in
/// the pause: a label left lit reads as a second ring, or as a key still held.
/// </summary>
public class PauseButtonLightTests
{
    /// <summary>A canvas that keeps the colour of each word drawn, at the scene's own time.</summary>
    private sealed class TextColours(double time) : QuietCanvas(time)
    {
        public List<(string Text, Rgba Color)> Drawn { get; } = new();

        public static Rgba LabelOf(Simulation sim, string button)
        {
            var c = new TextColours(sim.Scene.Time);
            var r = sim.Object(button).Get<Renderer>()!;
            r.Draw(c, r);
            return Assert.Single(c.Drawn).Color;
        }

        public override void Text(string text, float x, float y, float size, Rgba color, TextAlign align = TextAlign.Left) => Drawn.Add((text, color));
    }

    private static void Key(Simulation sim, string key)
    {
        sim.Runtime.Input.KeyDown(key);
        sim.Runtime.Input.KeyUp(key);
        sim.Step(10);
    }

    [Theory]
    [InlineData("R", "btn_reload")]
    [InlineData("M", "btn_mini_exit")]
    [InlineData("Q", "btn_exit")]
    public void A_pause_button_is_dark_again_once_its_question_is_answered_no(string key, string button)
    {
        var store = ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 5, ["Tekrar"] = 1 });
        var sim = new Simulation(GameScenes.Registry(), Room.Name, store);
        sim.Step(3).Back().Step(5);
        Assert.Equal(0f, sim.Runtime.TimeScale);
        Key(sim, key);
        Key(sim, "N");
        Assert.True(sim.IsActive("Layer_Asli"));
        Assert.Equal(Palette.Text, TextColours.LabelOf(sim, button));
    }
}
