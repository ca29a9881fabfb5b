using SilentTail.Engine;
using SilentTail.Levels;
using SilentTail.Levels.Kit;
using SilentTail.Levels.Scenes;

namespace SilentTail.Levels.Tests;

/// <summary>
/// The yard, the pier and the depot, swept a quarter unit at a time: wherever the hero stops, the camera's
/// resting place has every sign and container number whole in the picture or wholly out of it,
/// strays at most 20 units from him, and never pushes past the edge a gunman who stood whole in
/// the picture over him (he would be shot at from off screen).
/// </summary>
public class FightFramingTests
{
    [Theory]
    [InlineData(YardRun.Name, 11, -40f, 316f, 45f, "")]
    [InlineData(YardRun.Name, 11, -40f, 316f, 45f, "Ambush")]
    [InlineData(PierRun.Name, 12, -40f, 244f, 45f, "")]
    [InlineData(PierRun.Name, 12, -40f, 244f, 50f, "")]
    [InlineData(EndDepot.Name, 14, -28f, 108f, 45f, "")]
    [InlineData(EndDepot.Name, 14, -28f, 108f, 45f, "Wave2")]
    [InlineData(EndDepot.Name, 14, -28f, 108f, 45f, "BossGroup")]
    public void Wherever_the_hero_stops_no_sign_is_cut_and_no_gunman_is_pushed_out(string scene, int save, float from, float to, float viewHeight, string shown)
    {
        var sim = new Simulation(GameScenes.Registry(), scene, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = save }), seed: 1);
        sim.Step(3);
        // The men who come later (an ambush, a wave, the boss) stand on the floor with the first.
        if (shown.Length > 0) sim.Object(shown).SetActive(true);
        var framing = sim.Find<SignFraming>();
        framing.View.ViewHeight = viewHeight;
        float half = viewHeight * 16f / 9f / 2f, y = sim.Object("Hero").Position.Y + framing.LookUp;
        var signs = framing.Signs.Select(a => (a.Owner.Name, Left: a.Owner.Position.X - a.Size.X / 2, Right: a.Owner.Position.X + a.Size.X / 2))
            .Concat(framing.Lettering.Select(v => ("number", Left: v.X, Right: v.Y))).ToList();
        Assert.NotEmpty(framing.Keep);
        for (float x = from; x <= to; x += 0.25f)
        {
            float centre = x + framing.Nudge(x, y);
            Assert.InRange(centre - x, -SignFraming.MostShift, SignFraming.MostShift);
            foreach (var (name, l, r) in signs)
                Assert.True(Whole(l, r, centre, half) || r <= centre - half || l >= centre + half,
                    $"{name} ({l}..{r}) cut by the picture ({centre - half}..{centre + half}) with the hero at {x}");
            foreach (var man in framing.Keep.Where(m => m.Owner.ActiveInHierarchy))
            {
                float w = man.Size.X / 2, at = man.Owner.Position.X;
                if (Whole(at - w, at + w, x, half))
                    Assert.True(Whole(at - w, at + w, centre, half), $"{man.Owner.Name} pushed out of the picture with the hero at {x}");
            }
        }
    }

    private static bool Whole(float l, float r, float centre, float half) => l >= centre - half - 0.01f && r <= centre + half + 0.01f;
}
