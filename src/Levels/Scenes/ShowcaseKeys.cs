using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>Stations 3 to 5 of the showcase street: keys, the places they do not fit and the ones they open.</summary>
public static partial class Showcase
{
    /// <summary>Station 3: key 1 under a grate, a shutter it does not open, and the hotel door it does.</summary>
    private static void KeyOne(Street st)
    {
        var s = st.S;
        st.Kit.Sign("Sign3", x: 172, "3  Key 1", "Examine the key; select it ({first key}), try it", "on the shutter (U), then on the door.");

        var key = st.Kit.Reach("Game_Key1", x: 182, w: 4, "obj_down");
        Place.Prop(s, "Key1_Art", x: 0, y: -4.5f, StreetArt.KeyOnGround(Palette.Amber), w: 2, h: 1, order: 7, parent: key);
        key.Script<Game_Key1>(k =>
        {
            k.Im_Down = true;
            k.MyTxt = new[] { "A brass key under the drain grate. The tag says 'Room 3'." };
            k.Player_Anim = st.HeroAnim;
        });

        // Key 1 does not open the shutter; the hotel door it does. Both use buttons hang under
        // key 1's icon, so they show only once the key is in hand.
        Place.Prop(s, "Shutter", x: 207, y: 4.7f, StreetArt.Shutter, w: 10, h: 9, order: 6);
        var shutterBubble = st.Kit.Bubble("ShutterBubble", x: 207, y: 12.5f);
        st.Kit.UseKey1("btn_use_shutter", x: 207, shutterBubble, rightPlace: false,
            new[] { "It doesn't fit the shutter.", "Not this lock either." });

        // The hotel door blocks the street until key 1 is used on it; then it stands open.
        var door = Place.Wall(s, "HotelDoor", x: 234, y: 8, w: 4, h: 16, StreetArt.ClosedDoor);
        var open = Place.Prop(s, "HotelDoorOpen", x: 234, y: 8, StreetArt.OpenDoorway, w: 4, h: 16, order: 5).Hidden();
        var doorBubble = st.Kit.Bubble("DoorBubble", x: 232, y: 18.6f);
        s.Create("Key_User_Text1").Script<Key_User_Text1>(k =>
        {
            k.Text_box = doorBubble;
            k.self = door;
            k.Done = open;
            k.MyTxt = new[] { "The key turns. The door gives.", "The door is open already." };
        });
        st.Kit.UseKey1("btn_use_door", x: 225, doorBubble, rightPlace: true);
    }

    /// <summary>Station 4: a keycard behind a drainpipe and the brick wall it opens.</summary>
    private static void KeyTwo(Street st)
    {
        var s = st.S;
        st.Kit.Sign("Sign4", x: 252, "4  Key 2", "Examine the keycard by the drainpipe;", "use it at the wall (U).");

        Place.Prop(s, "Drainpipe", x: 259, y: 8, StreetArt.Drainpipe, w: 0.8f, h: 16, order: 6);
        var card = st.Kit.Reach("Game_key2", x: 258, w: 4, "obj_front");
        Place.Prop(s, "Key2_Art", x: 0, y: 1.8f, StreetArt.Keycard, w: 1.4f, h: 1, order: 7, parent: card);
        var cardHint = Place.Prop(s, "Key2_Zarebin", x: 258, y: 10.6f, StreetArt.Magnifier, w: 2, h: 2, order: 8);
        card.Script<Game_key2>(k =>
        {
            k.zarebin = cardHint;
            k.Im_Front = true;
            k.MyTxt = new[] { "A keycard tucked behind the drainpipe. Still warm." };
            k.Player_Anim = st.HeroAnim;
        });

        var wall = Place.Wall(s, "Wall2", x: 290, y: 8, w: 4, h: 16);
        var door = Place.Prop(s, "Door_anim", x: 290, y: 7, StreetArt.SwingingDoor, w: 4, h: 14, order: 6).Hidden();
        var icon = Place.Prop(s, "Icon_w", x: 289, y: 6.5f, StreetArt.LockPlate, w: 2, h: 2, order: 7);
        var hint = Place.Prop(s, "Wall2_ZareBin", x: 289, y: 10.6f, StreetArt.Magnifier, w: 2, h: 2, order: 8);
        var siyah = st.Kit.Blink("Siyah_Wall2");

        // Near the wall the use button's place is held by its inert stand-in until the hero
        // looks at the lock; then the live button takes over.
        var buttons = Place.Ui(s, "Wall2Buttons", x: 0, y: 0).Hidden();
        var lockZone = st.Kit.Reach("key2_colider", x: 283, w: 8);
        var lockScript = lockZone.Script<key2_colider>(k =>
        {
            k.Icon_w = icon;
            k.wall = wall;
            k.Door_anim = door;
            k.ZareBin = hint;
            k.Kiven = st.HeroAnim;
            k.Siyah = siyah;
        });
        lockScript.btn_Asli = st.Kit.Action("btn_use_key2", "Use key 2", lockScript, nameof(key2_colider.use_key2), "U", buttons).Owner;
        lockScript.btn_fake = Place.Ui(s, "btn_use_key2_fake", x: LevelKit.ActionX, y: LevelKit.ActionY, buttons, ActionArt.InertButton("Use key 2"), w: 240, h: 64, order: 124);
        st.Kit.Nearby("Wall2Near", x: 275, width: 24, buttons);
    }

    /// <summary>Station 5: a flash key taken with its own button, and a contact in a doorway who hands over key 3.</summary>
    private static void FlashAndContact(Street st)
    {
        var s = st.S;
        st.Kit.Sign("Sign5", x: 312, "5  A flash key and a contact", "Take the flash key (K); wait a moment", "by the dark doorway.");

        Place.Prop(s, "Ledge", x: 318, y: 3.8f, StreetArt.Ledge, w: 3.4f, h: 0.35f, order: 6);
        // The pickup sits at the origin and carries its art and its button, which go with it.
        var flash = s.Create("Flash_key");
        Place.Prop(s, "FlashDrive", x: 318, y: 4.25f, StreetArt.FlashDrive, w: 2, h: 1, order: 7, parent: flash);
        var zare = Place.Prop(s, "Flash_Zare", x: 318, y: 6.8f, StreetArt.Magnifier, w: 2, h: 2, order: 8);
        var pickup = flash.Script<Flash_key>(f =>
        {
            f.Zare = zare;
            f.Player_Anim = st.HeroAnim;
        });
        st.Kit.Nearby("FlashNear", x: 318, width: 8, st.Kit.Action("btn_take", "Take flash key", pickup, nameof(Flash_key.Pick_It), "K", flash).Owner);

        Place.Prop(s, "ContactDoor", x: 342, y: 6.5f, StreetArt.DarkDoorway, w: 4, h: 13, order: 6);
        var contact = s.Create("Send_TXT").Script<Send_TXT>(t => t.Im_key3 = true);
        var hand = Place.Prop(s, "ContactHand", x: 340.4f, y: 5.8f, StreetArt.HandWithCard, w: 3, h: 1.5f, order: 7).Hidden();
        hand.Scale = new Vector3(1.6f, 1.6f, 1);
        hand.Add(new AnimationController("reach")).AddState("reach", new AnimationClip().Routine(at: 0.2f, contact, nameof(Send_TXT.Activison)));
        st.Kit.Nearby("ContactNear", x: 341, width: 8, hand);
    }
}
