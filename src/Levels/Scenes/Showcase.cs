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
        Backdrop.Night(s, centreX: (StreetStart + StreetEnd) / 2, width: StreetEnd - StreetStart + 120);
        Place.Prop(s, "Fronts", x: (StreetStart + StreetEnd) / 2, y: 9, StreetArt.Facade, w: StreetEnd - StreetStart + 40, h: 18, order: 1);
        Place.Floor(s, "Street", x0: StreetStart - 20, x1: StreetEnd + 20, thickness: 12);
        Place.Wall(s, "WallStart", x: StreetStart, y: 10, w: 4, h: 20);
        Place.Wall(s, "WallEnd", x: StreetEnd, y: 10, w: 4, h: 20);
        foreach (float x in new[] { 35f, 145f, 242f, 330f, 398f })
            Place.Prop(s, $"Lamp{x}", x, y: 7, WorldArt.StreetLamp, w: 14, h: 18, order: 3);

        var kit = LevelKit.Build(s, heroX: 0);
        const string Keys = "{walk left} / {walk right} walk     {examine} examine     {first key}  {second key} select a key";
        var header = Place.Text(s, "Header", x: 640, y: 30, KeysText.Defaults(Keys), size: 20, kit.Panels.InventoryObject, Palette.TextDim);
        header.Owner.Script<KeysText>(k =>
        {
            k.Text = header;
            k.Template = Keys;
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
        st.Kit.Sign("Sign1", x: 16, "1  Things to look at", "Walk up to one and press E.", "Some speak up as you pass.");

        var flyer = Place.Prop(s, "Flyer", x: 35.3f, y: 5.5f, StreetArt.Flyer, w: 1.4f, h: 1.9f, order: 7);
        flyer.Add(Area.Box(width: 1.4f, height: 1.9f));
        flyer.Script<Text_Show>(t =>
        {
            t.Just_Text = true;
            t.Delete = true;
            t.MyTxt = new[] { "A flyer on the lamp post: 'Room to let. Ask for nobody.' The wind takes it." };
            t.Player_Anim = st.HeroAnim;
        });

        // Hung above the hero's head: only his view reaches it, so it speaks (and he looks up)
        // each time it comes into view, never when examined.
        var cctv = Place.Prop(s, "Cctv", x: 54, y: 11.9f, StreetArt.Cctv, w: 4, h: 2, order: 7);
        cctv.Add(Area.Box(width: 3, height: 2.4f));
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
        st.Kit.Examinable("HighWindow", x: 71.6f, "obj_up", StreetArt.HighWindow, artY: 15.3f, artW: 2.7f, artH: 3.1f, new[]
        {
            "Third floor. The curtain moved as I looked up.",
            "The light stays on. Whoever it is, they are not asleep.",
        });
        st.Kit.Examinable("Payphone", x: 88, "obj_front", StreetArt.Payphone, artY: 4, artW: 3, artH: 8, new[]
        {
            "A public phone. The receiver is still warm.",
            "The last number dialled is fogged over on the glass.",
        });
        st.Kit.Examinable("Cigarette", x: 104, "obj_down", StreetArt.CigaretteEnd, artY: 0.3f, artW: 2, artH: 3, new[]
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
        st.Kit.Sign("Sign2", x: 120, "2  Voices", "A radio murmurs while you stand by it;", "the intercom calls as you pass.");

        Place.Prop(s, "Radio", x: 135, y: 7.2f, StreetArt.Radio, w: 4, h: 3, order: 7);
        var voice = s.Create("RadioVoice").Hidden();
        var radioBubble = st.Kit.Bubble("RadioBubble", x: 137, y: 13.6f, voice);
        var bede = voice.Script<Text_Bede>(t =>
        {
            t.Txt_Box = radioBubble;
            t.MyTxt = new[] { "...nine... four... four...", "...seven... one...", "...the swallow flies at two...", "...end of message." };
        });
        // The cycle ends when the hero walks off (the voice goes with him); coming back raises
        // E_text, so the next frame step starts it again.
        var tuning = voice.Add(new AnimationController("on"));
        tuning.AddState("on", new AnimationClip(length: 0.1f).Event(at: 0, () => bede.E_text = true));
        st.Kit.Nearby("RadioNear", x: 130, width: 24, voice);

        Place.Prop(s, "HotelSide", x: 160, y: 7, StreetArt.ClosedDoor, w: 5, h: 14, order: 6);
        var intercom = Place.Prop(s, "Intercom", x: 156, y: 6, StreetArt.Intercom, w: 1.6f, h: 2.4f, order: 7);
        var callBubble = st.Kit.Bubble("IntercomBubble", x: 156, y: 11.5f);
        var empty = intercom.Script<Text_Empty>(t =>
        {
            t.Txt_Box = callBubble;
            t.MyTxt = new[] { "'Don't turn around.'", "'Walk on. Past the lamp.'", "'You were never here.'" };
        });
        var call = Place.Prop(s, "IntercomCall", x: 156, y: 6, StreetArt.Buzz, w: 5, h: 5, order: 8).Hidden();
        call.Add(new AnimationController("ring")).AddState("ring", new AnimationClip().Routine(at: 0.3f, empty, nameof(Text_Empty.Begoo)));
        st.Kit.Nearby("IntercomNear", x: 157, width: 8, call);
    }
}
