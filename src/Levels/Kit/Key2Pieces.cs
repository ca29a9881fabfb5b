using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>Key 2: the card lying somewhere to examine, and the wall it opens.</summary>
public sealed partial class LevelKit
{
    /// <summary>A key 2 to examine at x (one line, as pickups read on every touch), with the magnifier that marks it.</summary>
    public Game_key2 Key2(string name, float x, ArtRecipe art, float artY, float artW, float artH, string line)
    {
        var zone = Reach(name, x, w: 4, "obj_front");
        Place.Prop(Scene, name + "_Art", x: 0, y: artY - HeroPrefab.ReachCentre, art, w: artW, h: artH, order: 9, parent: zone);
        var glass = Place.Prop(Scene, name + "_Zarebin", x, y: artY + artH / 2 + 1.5f, StreetArt.Magnifier, w: 2, h: 2, order: 12);
        return zone.Script<Game_key2>(k =>
        {
            k.zarebin = glass;
            k.Im_Front = true;
            k.MyTxt = new[] { line };
            k.Player_Anim = Hero.Animator;
        });
    }

    /// <summary>
    /// A wall at x that key 2 opens: solid until the key is used on it, then the open door
    /// shows. Its use button hangs under key 2's selection frame, so it is offered only while the
    /// hero has chosen the key and stands at the wall; without the key the lock's inert plate shows. The
    /// plate (lockPlate) stays; its lamp (lockLamp, drawn over it) goes as the door opens.
    /// </summary>
    public key2_colider Key2Wall(string name, float x, float w, float h, ArtRecipe closed, ArtRecipe open,
        ArtRecipe lockPlate, ArtRecipe lockLamp, float lockY)
    {
        var wall = Place.Wall(Scene, name, x, y: h / 2, w, h, closed);
        var door = Place.Prop(Scene, name + "_Open", x, y: h / 2, open, w, h, order: 6).Hidden();
        // The reader's plate stays on the wall; what goes as the door opens is its red lamp.
        Place.Prop(Scene, name + "_Plate", x: x - w / 2 - 0.8f, y: lockY, lockPlate, w: 1.6f, h: 2.2f, order: 7);
        var icon = Place.Prop(Scene, name + "_Lock", x: x - w / 2 - 0.8f, y: lockY, lockLamp, w: 1.6f, h: 2.2f, order: 8);
        var glass = Place.Prop(Scene, name + "_ZareBin", x: x - w / 2 - 0.8f, y: lockY + 3f, StreetArt.Magnifier, w: 2, h: 2, order: 8);
        var siyah = Blink(name + "_Siyah");
        Place.Sound(Scene, name + "_Sound", "door", active: true, parent: door);

        // The use buttons hang under key 2's selection frame: chosen, the key is offered here; with
        // key 1 chosen instead, key 1 is what the player means to use.
        var keyIcon = Panels.InventoryObject.FindChild("key2_select_icon")!;
        var slot = keyIcon.Position;
        var buttons = Place.Ui(Scene, name + "_Buttons", x: -slot.X, y: -slot.Y, keyIcon).Hidden();
        var lockZone = Reach(name + "_Reader", x: x - w / 2 - 4, w: 8);
        var reader = lockZone.Script<key2_colider>(k =>
        {
            k.Icon_w = icon;
            k.wall = wall;
            k.Door_anim = door;
            k.ZareBin = glass;
            k.Kiven = Hero.Animator;
            k.Siyah = siyah;
        });
        reader.btn_Asli = Action("btn_use_key2", "Use key 2", reader, nameof(key2_colider.use_key2), "U", buttons).Owner;
        reader.btn_fake = Place.Ui(Scene, "btn_use_key2_fake", x: ActionX, y: ActionY, buttons, ActionArt.InertButton("Use key 2"), w: 240, h: 64, order: 124);
        Nearby(name + "_Near", x: x - w / 2 - 6, width: 20, buttons);
        return reader;
    }

    /// <summary>
    /// A full-screen blink as a wall gives way: raising "S" on the returned controller darkens
    /// the screen for a moment and lifts it again.
    /// </summary>
    public AnimationController Blink(string name)
    {
        var blink = Place.Ui(Scene, name, x: 640, y: 360, art: ActionArt.FadeFollowing(rise: 0.12f, fall: 0.7f, depth: 0.75f), w: 1280, h: 720, order: 880);
        var siyah = blink.Add(new AnimationController("clear"));
        siyah.AddState("clear");
        siyah.AddState("dark", new AnimationClip(length: 0.12f));
        siyah.AddState("lift");
        siyah.AddTransition("clear", "dark", ("S", true));
        siyah.AddTransition("dark", "lift", afterClip: true);
        return siyah;
    }
}
