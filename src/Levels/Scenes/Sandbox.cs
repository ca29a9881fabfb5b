using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>A short corridor to try the hero in: walls at both ends and a crate to look at.</summary>
public static class Sandbox
{
    public const string Name = "sandbox";

    public static void Build(Scene s)
    {
        Backdrop.Night(s, 0, 120);
        Place.Prop(s, "Interior", 0, 14, WorldArt.Interior, 190, 28, order: 2);
        Place.Floor(s, "Floor", -100, 100);
        Place.Wall(s, "WallLeft", -52, 10, 4, 20);
        Place.Wall(s, "WallRight", 52, 10, 4, 20);
        var crate = Place.Prop(s, "Crate", 20, 2.5f, WorldArt.Crate, 5, 5, order: 10);
        crate.Tag = "obj_front";
        crate.Add(Area.Box(5, 9)).Offset = new Vector2(0, 2.5f);
        Place.Prop(s, "Lamp", -20, 7, WorldArt.StreetLamp, 14, 18, order: 3);

        var kit = LevelKit.Build(s, heroX: 0);
        crate.Script<Text_Show>(t =>
        {
            t.front = true;
            t.Player_Anim = kit.Hero.Animator;
            t.MyTxt = new[] { "A crate of old newspapers.", "Someone cut words out of the front pages." };
        });
    }
}
