using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels.Art;
using SilentTail.Levels.Scenes;

namespace SilentTail.Levels.Tests;

/// <summary>
/// The contact is one man: wherever he is drawn (matched at the station, in its film, tailed, in
/// the tail's last film, on the run) he wears the grey coat and red scarf the notes describe and
/// carries the brown case, so a player who read the note knows him on sight.
/// </summary>
public class ContactLookTests
{
    private static readonly Rgba Case = Rgba.Hex(0x6B4A2A);

    [Theory]
    [InlineData(Station.Name, "Quvar1")]
    [InlineData(Station.Name, "Quvar2")]
    [InlineData(Station.Name, "FollowFilm_Quvar")]
    [InlineData(Tail.Name, "QuvarWaiting")]
    [InlineData(Tail.Name, "Quvar")]
    [InlineData(Tail.Name, "MeetFilm_Quvar")]
    [InlineData(Run.Name, "RunnerArt")]
    public void He_wears_the_grey_coat_and_red_scarf_and_carries_the_brown_case(string scene, string figure)
    {
        var store = ProgressStore.InMemory(new[] { new KeyValuePair<string, int>("Save", 15), new("Tekrar", 1), new("Run", 1) });
        var sim = new Simulation(GameScenes.Registry(), scene, store);
        sim.Step(1);
        var renderer = sim.Object(figure).Get<Renderer>()!;
        var colours = new Colours();
        renderer.Draw(colours, renderer);

        var look = StationArt.Contact[0];
        Assert.True(colours.Used.Contains(look.Coat), $"{figure} is not in the grey coat");
        Assert.True(colours.Used.Contains(look.Accent), $"{figure} has no red scarf");
        Assert.True(colours.Used.Contains(Case), $"{figure} carries no brown case");
    }

    /// <summary>A canvas that keeps every colour it is asked to draw with.</summary>
    private sealed class Colours : QuietCanvas
    {
        public readonly HashSet<Rgba> Used = new();

        public override void Rect(float x, float y, float w, float h, Rgba color) => Used.Add(color);
        public override void RectGradientV(float x, float y, float w, float h, Rgba top, Rgba bottom) { Used.Add(top); Used.Add(bottom); }
        public override void RectCorners(float x, float y, float w, float h, Rgba atXY, Rgba atX2Y, Rgba atX2Y2, Rgba atXY2) => Used.Add(atXY);
        public override void RoundedRect(float x, float y, float w, float h, float roundness, Rgba color) => Used.Add(color);
        public override void RectLines(float x, float y, float w, float h, float thickness, Rgba color) => Used.Add(color);
        public override void Circle(float x, float y, float radius, Rgba color) => Used.Add(color);
        public override void Ellipse(float x, float y, float rx, float ry, Rgba color) => Used.Add(color);
        public override void Line(float x1, float y1, float x2, float y2, float thickness, Rgba color) => Used.Add(color);
        public override void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Rgba color) => Used.Add(color);
        public override void Text(string text, float x, float y, float size, Rgba color, TextAlign align = TextAlign.Left) => Used.Add(color);
    }
}
