using SilentTail.Engine;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>What is worn leaves its rack: a rack holding the outfit the hero has on hangs bare and offers no swap.</summary>
public class OutfitRackTests
{
    private static bool CoatOnRack(Simulation sim) => Enumerable.Range(1, 5).Any(i => sim.IsActive("Lax" + i));

    [Fact]
    public void The_rooms_rack_hangs_bare_while_he_wears_the_black_suit_it_held()
    {
        var sim = new Simulation(GameScenes.Registry(), Room.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 4 }), seed: 1);
        sim.Step(3);
        bool offered = false;
        WalkRightUntil(sim, () =>
        {
            offered |= sim.IsActive("btn_swap");
            return HeroX(sim) > 44;
        }, "walked past the rack");
        Assert.Equal(3, sim.Store.Get("Lebas"));
        Assert.False(offered, "a swap was offered for the suit he already has on");
        Assert.False(CoatOnRack(sim), "the suit he wears still hangs on the rack");
    }

    /// <summary>Zelvan's rail holds the trench (2): picked in the wardrobe it is on him, not on the rail; any other pick leaves it there to swap.</summary>
    [Theory]
    [InlineData("btn_L_Do", false)]
    [InlineData("btn_L_See", true)]
    public void Zelvans_rail_offers_its_trench_only_while_he_is_not_wearing_it(string pick, bool onRail)
    {
        var sim = new Simulation(GameScenes.Registry(), Zelvan.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 5 }), seed: 1);
        sim.Step(3);
        WalkRightUntil(sim, () => sim.IsActive("btn_wardrobe"), "reached the wardrobe", 30f);
        sim.Tap("btn_wardrobe").Seconds(1.2f);
        sim.Tap(pick).Step();
        sim.Tap("btn_Backgame").Step(2);
        bool offered = false;
        WalkRightUntil(sim, () =>
        {
            offered |= sim.IsActive("btn_swap");
            return HeroX(sim) > 60;
        }, "reached the rail", 30f);
        Assert.Equal(onRail, offered);
        Assert.Equal(onRail, CoatOnRack(sim));
    }

    /// <summary>
    /// In the shop "Open wardrobe" and "Swap coat" stand by the wardrobe and the rail they work,
    /// not in the action column at the screen's right; and the rack's offer is never drawn over
    /// Ilya's words: walked on to it, he has had his say.
    /// </summary>
    [Fact]
    public void The_shops_buttons_stand_by_the_wardrobe_and_the_rail_clear_of_Ilyas_words()
    {
        var sim = new Simulation(GameScenes.Registry(), Zelvan.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 5, ["Lebas"] = 3 }), seed: 1);
        sim.Step(3);
        float ScreenX(string name)
        {
            var camera = sim.Scene.ActiveCamera!;
            return 640f + (sim.Object(name).Position.X - camera.Owner.Position.X) * 720f / camera.ViewHeight;
        }
        float ButtonX(string name) => sim.Object(name).Get<Button>()!.ScreenRect.X + 120;

        bool bothSaid = false;
        WalkRightUntil(sim, () => sim.IsActive("btn_wardrobe"), "reached the wardrobe");
        sim.Step(1);
        Assert.InRange(ButtonX("btn_wardrobe"), ScreenX("WardrobeArt") - 240, ScreenX("WardrobeArt"));
        WalkRightUntil(sim, () =>
        {
            bothSaid |= sim.IsActive("btn_swap") && sim.IsActive("IlyaSays");
            return HeroX(sim) > 60;
        }, "reached the rail");
        sim.Step(1);
        Assert.True(sim.IsActive("btn_swap"));
        Assert.InRange(ButtonX("btn_swap"), ScreenX("Lebas_Dar2") - 40, ScreenX("Lebas_Dar2") + 40);
        Assert.False(bothSaid, "Swap coat was offered over Ilya's words");
    }
}
