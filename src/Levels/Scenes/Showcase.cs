using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// One night street that shows every piece of examining, dialogue, keys, films and outfits,
/// station by station from left to right, each under its own sign:
/// 1 things to look at, 2 voices (a radio, an intercom), 3 key 1 and its door, 4 key 2 and its
/// wall, 5 a flash key and a contact who hands over key 3, 6 a film, 7 an outfit rail and a wardrobe.
/// Not part of the level table: it is opened by name.
/// </summary>
public static partial class Showcase
{
    public const string Name = "showcase";

    private const float StreetStart = -30, StreetEnd = 470;

    /// <summary>What every station reaches for: the kit, the dialogue box's line, the hero's animator, the fade.</summary>
    private sealed record Street(Scene S, LevelKit Kit, TextElement Line, AnimationController HeroAnim, AnimationController Fade);

    public static void Build(Scene s)
    {
        Backdrop.Night(s, (StreetStart + StreetEnd) / 2, StreetEnd - StreetStart + 120);
        Place.Prop(s, "Fronts", (StreetStart + StreetEnd) / 2, 9, StreetArt.Facade, StreetEnd - StreetStart + 40, 18, order: 1);
        Place.Floor(s, "Street", StreetStart - 20, StreetEnd + 20, thickness: 12);
        Place.Wall(s, "WallStart", StreetStart, 10, 4, 20);
        Place.Wall(s, "WallEnd", StreetEnd, 10, 4, 20);
        foreach (float x in new[] { 35f, 145f, 242f, 330f, 398f })
            Place.Prop(s, $"Lamp{x}", x, 7, WorldArt.StreetLamp, 14, 18, order: 3);

        var kit = LevelKit.Build(s, heroX: 0);
        var header = Place.Text(s, "Header", 640, 30, "", 20, kit.Panels.InventoryObject, Palette.TextDim);
        header.Owner.Script<KeysText>(k =>
        {
            k.Text = header;
            k.Template = "{walk left} / {walk right} walk     {examine} examine     {first key}  {second key} select a key";
        });
        var street = new Street(s, kit, kit.Panels.Dialogue.Txt_Asli, kit.Hero.Animator, kit.ChangingFade());

        Looking(street);
        Voices(street);
        KeyOne(street);
        KeyTwo(street);
        FlashAndContact(street);
        Film(street);
        Outfits(street);
    }

    /// <summary>
    /// Station 1: a flyer that speaks once and blows away, a camera that speaks whenever it comes
    /// into view, and three things to examine looking up, ahead and down.
    /// </summary>
    private static void Looking(Street st)
    {
        var s = st.S;
        st.Kit.Sign("Sign1", 16, "1  Things to look at", "Walk up to one and press E.", "Some speak up as you pass.");

        var flyer = Place.Prop(s, "Flyer", 35.3f, 5.5f, StreetArt.Flyer, 1.4f, 1.9f, order: 7);
        flyer.Add(Area.Box(1.4f, 1.9f));
        flyer.Script<Text_Show>(t =>
        {
            t.Just_Text = true;
            t.Delete = true;
            t.MyTxt = new[] { "A flyer on the lamp post: 'Room to let. Ask for nobody.' The wind takes it." };
            t.Player_Anim = st.HeroAnim;
        });

        // Hung above the hero's head: only his view reaches it, so it speaks (and he looks up)
        // each time it comes into view, never when examined.
        var cctv = Place.Prop(s, "Cctv", 54, 11.9f, StreetArt.Cctv, 4, 2, order: 7);
        cctv.Add(Area.Box(3, 2.4f));
        cctv.Script<Text_Show>(t =>
        {
            t.Again = true;
            t.up = true;
            t.MyTxt = new[]
            {
                "A camera over the hotel door. Its red light is off tonight.",
                "The camera again. Someone has turned it to face the wall.",
                "Still facing the wall. Good.",
            };
            t.Player_Anim = st.HeroAnim;
        });

        // The lit window is one of the fronts' upper windows (they sit every 9 units).
        st.Kit.Examinable("HighWindow", 71.6f, "obj_up", StreetArt.HighWindow, 15.3f, 2.7f, 3.1f, new[]
        {
            "Third floor. The curtain moved as I looked up.",
            "The light stays on. Whoever it is, they are not asleep.",
        });
        st.Kit.Examinable("Payphone", 88, "obj_front", StreetArt.Payphone, 4, 3, 8, new[]
        {
            "A public phone. The receiver is still warm.",
            "The last number dialled is fogged over on the glass.",
        });
        st.Kit.Examinable("Cigarette", 104, "obj_down", StreetArt.CigaretteEnd, 0.3f, 2, 3, new[]
        {
            "A cigarette end, still burning. Someone waited here.",
            "A foreign brand. Nobody sells those in this city.",
        });
    }

    /// <summary>
    /// Station 2: a radio whose caption cycles in its own bubble while the hero is near it, and an
    /// intercom that calls when he passes (its line is started by the call's animation).
    /// </summary>
    private static void Voices(Street st)
    {
        var s = st.S;
        st.Kit.Sign("Sign2", 120, "2  Voices", "A radio murmurs while you stand by it;", "the intercom calls as you pass.");

        Place.Prop(s, "Radio", 135, 7.2f, StreetArt.Radio, 4, 3, order: 7);
        var voice = s.Create("RadioVoice").Hidden();
        var radioBubble = st.Kit.Bubble("RadioBubble", 137, 13.6f, voice);
        var bede = voice.Script<Text_Bede>(t =>
        {
            t.Txt_Box = radioBubble;
            t.MyTxt = new[] { "...nine... four... four...", "...seven... one...", "...the swallow flies at two...", "...end of message." };
        });
        // The cycle ends when the hero walks off (the voice goes with him); coming back raises
        // E_text, so the next frame step starts it again.
        var tuning = voice.Add(new AnimationController("on"));
        tuning.AddState("on", new AnimationClip(length: 0.1f).Event(0, () => bede.E_text = true));
        st.Kit.Nearby("RadioNear", 130, 24, voice);

        Place.Prop(s, "HotelSide", 160, 7, StreetArt.ClosedDoor, 5, 14, order: 6);
        var intercom = Place.Prop(s, "Intercom", 156, 6, StreetArt.Intercom, 1.6f, 2.4f, order: 7);
        var callBubble = st.Kit.Bubble("IntercomBubble", 156, 11.5f);
        var empty = intercom.Script<Text_Empty>(t =>
        {
            t.Txt_Box = callBubble;
            t.MyTxt = new[] { "'Don't turn around.'", "'Walk on. Past the lamp.'", "'You were never here.'" };
        });
        var call = Place.Prop(s, "IntercomCall", 156, 6, StreetArt.Buzz, 5, 5, order: 8).Hidden();
        call.Add(new AnimationController("ring")).AddState("ring", new AnimationClip().Routine(0.3f, empty, nameof(Text_Empty.Begoo)));
        st.Kit.Nearby("IntercomNear", 157, 8, call);
    }
}
