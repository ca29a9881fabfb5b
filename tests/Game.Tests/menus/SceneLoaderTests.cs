/*
 * Checks the scripts that change scenes: an exit the hero walks into, an exit that starts by
 * itself, a skip button with a fade, and a loader without any wait. The exit tests share the Exit
 * helper, which places the hero away from the exit so that each test decides when they meet. A
 * load is seen as the current scene's name turning from "start" to the target, with
 * AssertLoadsAfter checking just before and just after the due time.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class SceneLoaderTests
{
    /// <summary>A scene exit in the way of a hero standing off to the side.</summary>
    private static (Simulation Sim, SceneObject Cover, SceneObject Hero) Exit(string heroTag = "Player", bool majazi = false, bool exitActive = true)
    {
        SceneObject cover = null!, hero = null!;
        var sim = MenuScenes.Run(s =>
        {
            cover = s.Ui("cover", false);
            var exit = s.Create("exit");
            // The exit needs an area to notice the hero, who carries a solid one of his own
            // (trigger: false).
            exit.Add(Area.Box(2, 2));
            exit.Add(new loadlevel { Majazi = majazi, Namelevel = "next", goer = cover });
            exit.SetActive(exitActive);
            hero = s.Create("hero");
            hero.Tag = heroTag;
            // Ten units to the side keeps the two areas apart at the start; a test moves the hero
            // to the origin, where the exit stands.
            hero.Position = new Vector3(10, 0, 0);
            hero.Add(Area.Box(1, 1, trigger: false));
        });
        return (sim, cover, hero);
    }

    [Fact]
    public void Hero_walking_into_an_exit_loads_the_next_scene_after_one_second()
    {
        var (sim, cover, hero) = Exit();
        // One step with the hero outside comes first, so that the move is a real entry and not an
        // overlap that was there from the start.
        sim.Step();
        hero.Position = Vector3.Zero;
        sim.Step();
        Assert.True(cover.ActiveSelf);
        sim.AssertLoadsAfter(1f, "next");
    }

    [Fact]
    public void Exit_ignores_anything_but_the_hero()
    {
        var (sim, cover, hero) = Exit(heroTag: "Enemy");
        sim.Step();
        hero.Position = Vector3.Zero;
        // The body does reach the exit, so the tag is the one thing that can hold the load back;
        // two seconds is twice the usual wait.
        sim.Seconds(2f);
        Assert.False(cover.ActiveSelf);
        Assert.Equal(MenuScenes.Start, sim.Scene.Name);
    }

    [Fact]
    public void Exit_without_Majazi_waits_for_the_hero()
    {
        var (sim, cover, _) = Exit();
        sim.Seconds(2f);
        Assert.False(cover.ActiveSelf);
        Assert.Equal(MenuScenes.Start, sim.Scene.Name);
    }

    [Fact]
    public void Majazi_exit_loads_one_second_after_its_object_first_becomes_active()
    {
        // The hero stays ten units away throughout, so the load can come only from the exit
        // becoming active.
        var (sim, cover, _) = Exit(majazi: true, exitActive: false);
        // Half a second passes while the object is inactive and must not count towards the wait.
        sim.Seconds(0.5f);
        Assert.False(cover.ActiveSelf);
        sim.Object("exit").SetActive(true);
        sim.Step();
        Assert.True(cover.ActiveSelf);
        sim.AssertLoadsAfter(1f, "next");
    }

    [Fact]
    public void Skip_button_loader_fades_to_black_and_loads_after_one_point_two_seconds()
    {
        SceneObject black = null!;
        var sim = MenuScenes.Run(s =>
        {
            black = s.Ui("black", false);
            var loader = s.Create("loader").Add(new Load_Level_new { Black = black, Namelevel = "next" });
            s.Button("skip", loader, nameof(Load_Level_new.btn_skiper));
        });
        sim.Press("skip");
        Assert.True(black.ActiveSelf);
        // The scene must still be "start" at 1.15 seconds and "next" at 1.25.
        sim.AssertLoadsAfter(1.2f, "next");
    }

    [Fact]
    public void Fast_loader_loads_at_its_start_without_waiting()
    {
        var sim = MenuScenes.Run(s => s.Create("loader").Add(new LoadLevelfast { Namelevel = "next" }));
        sim.Step();
        Assert.Equal("next", sim.Scene.Name);
    }

    [Fact]
    public void Unknown_scene_name_is_reported_and_play_goes_on()
    {
        // This name is not in the registry, so the load has to fail.
        var sim = MenuScenes.Run(s => s.Create("loader").Add(new LoadLevelfast { Namelevel = "No Such Scene" }));
        sim.Step();
        Assert.Equal(MenuScenes.Start, sim.Scene.Name);
        // The message must name both the scene asked for and the script that asked, so that the
        // faulty object can be found.
        Assert.Contains(sim.Messages, m => m.Contains("No Such Scene") && m.Contains(nameof(LoadLevelfast)));
    }
}
