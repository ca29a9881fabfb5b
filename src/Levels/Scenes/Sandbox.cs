/*
 * Builds the scene in one pass: scenery, floor and walls, then the kit that supplies the hero, and
 * last the crate's text script, which needs that hero's animator.
 */
using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>A short corridor to try the hero in: walls at both ends and a crate to look at.</summary>
public static class Sandbox
{
    public const string Name = "sandbox";

    public static void Build(Scene s)
    {
        Backdrop.Night(s, centreX: 0, width: 120);
        Place.Prop(s, "Interior", x: 0, y: 14, WorldArt.Interior, w: 190, h: 28, order: 2);
        Place.Floor(s, "Floor", x0: -100, x1: 100);
        // Walls are placed by their centres, so the inner faces stand at -50 and 50, well inside
        // the floor's ends at -100 and 100.
        Place.Wall(s, "WallLeft", x: -52, y: 10, w: 4, h: 20);
        Place.Wall(s, "WallRight", x: 52, y: 10, w: 4, h: 20);
        var crate = Place.Prop(s, "Crate", x: 20, y: 2.5f, WorldArt.Crate, w: 5, h: 5, order: 10);
        crate.Tag = "obj_front";
        // The offset counts from the crate's centre: 2.5 + 2.5 puts the area's middle at 5, so it
        // spans 0.5 to 9.5, above the crate's top at 5.
        crate.Add(Area.Box(width: 5, height: 9)).Offset = new Vector2(0, 2.5f);
        Place.Prop(s, "Lamp", x: -20, y: 7, WorldArt.StreetLamp, w: 14, h: 18, order: 3);

        var kit = LevelKit.Build(s, heroX: 0);
        crate.Script<Text_Show>(t =>
        {
            t.front = true;
            t.Player_Anim = kit.Hero.Animator;
            t.MyTxt = new[] { "A crate of old newspapers.", "Someone cut words out of the front pages." };
        });
    }
}
