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
        st.Kit.Sign("Sign3", 172, "3  Key 1", "Examine the key; select it ({first key}), try it", "on the shutter (U), then on the door.");

        var key = st.Kit.Reach("Game_Key1", 182, 4, "obj_down");
        Place.Prop(s, "Key1_Art", 0, -4.5f, StreetArt.KeyOnGround(Palette.Amber), 2, 1, order: 7, parent: key);
        key.Script<Game_Key1>(k =>
        {
            k.Im_Down = true;
            k.MyTxt = new[] { "A brass key under the drain grate. The tag says 'Room 3'." };
            k.Player_Anim = st.HeroAnim;
        });

        // Key 1 does not open the shutter; the hotel door it does. Both use buttons hang under
        // key 1's icon, so they show only once the key is in hand.
        Place.Prop(s, "Shutter", 207, 4.7f, StreetArt.Shutter, 10, 9, order: 6);
        var shutterBubble = st.Kit.Bubble("ShutterBubble", 207, 12.5f);
        st.Kit.UseKey1("btn_use_shutter", 207, shutterBubble, rightPlace: false,
            new[] { "It doesn't fit the shutter.", "Not this lock either." });

        // The hotel door blocks the street until key 1 is used on it; then it stands open.
        var door = Place.Wall(s, "HotelDoor", 234, 8, 4, 16, StreetArt.ClosedDoor);
        var open = Place.Prop(s, "HotelDoorOpen", 234, 8, StreetArt.OpenDoorway, 4, 16, order: 5).Hidden();
        var doorBubble = st.Kit.Bubble("DoorBubble", 232, 18.6f);
        s.Create("Key_User_Text1").Script<Key_User_Text1>(k =>
        {
            k.Text_box = doorBubble;
            k.self = door;
            k.Done = open;
            k.MyTxt = new[] { "The key turns. The door gives.", "The door is open already." };
        });
        st.Kit.UseKey1("btn_use_door", 225, doorBubble, rightPlace: true);
    }

    /// <summary>Station 4: a keycard behind a drainpipe and the brick wall it opens.</summary>
    private static void KeyTwo(Street st)
    {
        var s = st.S;
        st.Kit.Sign("Sign4", 252, "4  Key 2", "Examine the keycard by the drainpipe;", "use it at the wall (U).");

        Place.Prop(s, "Drainpipe", 259, 8, StreetArt.Drainpipe, 0.8f, 16, order: 6);
        var card = st.Kit.Reach("Game_key2", 258, 4, "obj_front");
        Place.Prop(s, "Key2_Art", 0, 1.8f, StreetArt.Keycard, 1.4f, 1, order: 7, parent: card);
        var cardHint = Place.Prop(s, "Key2_Zarebin", 258, 10.6f, StreetArt.Magnifier, 2, 2, order: 8);
        card.Script<Game_key2>(k =>
        {
            k.zarebin = cardHint;
            k.Im_Front = true;
            k.MyTxt = new[] { "A keycard tucked behind the drainpipe. Still warm." };
            k.Player_Anim = st.HeroAnim;
        });

        var wall = Place.Wall(s, "Wall2", 290, 8, 4, 16);
        var door = Place.Prop(s, "Door_anim", 290, 7, StreetArt.SwingingDoor, 4, 14, order: 6).Hidden();
        var icon = Place.Prop(s, "Icon_w", 289, 6.5f, StreetArt.LockPlate, 2, 2, order: 7);
        var hint = Place.Prop(s, "Wall2_ZareBin", 289, 10.6f, StreetArt.Magnifier, 2, 2, order: 8);
        var siyah = st.Kit.Blink("Siyah_Wall2");

        // Near the wall the use button's place is held by its inert stand-in until the hero
        // looks at the lock; then the live button takes over.
        var buttons = Place.Ui(s, "Wall2Buttons", 0, 0).Hidden();
        var lockZone = st.Kit.Reach("key2_colider", 283, 8);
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
        lockScript.btn_fake = Place.Ui(s, "btn_use_key2_fake", LevelKit.ActionX, LevelKit.ActionY, buttons, ActionArt.InertButton("Use key 2"), 240, 64, 124);
        st.Kit.Nearby("Wall2Near", 275, 24, buttons);
    }

    /// <summary>Station 5: a flash key taken with its own button, and a contact in a doorway who hands over key 3.</summary>
    private static void FlashAndContact(Street st)
    {
        var s = st.S;
        st.Kit.Sign("Sign5", 312, "5  A flash key and a contact", "Take the flash key (K); wait a moment", "by the dark doorway.");

        Place.Prop(s, "Ledge", 318, 3.8f, StreetArt.Ledge, 3.4f, 0.35f, order: 6);
        // The pickup sits at the origin and carries its art and its button, which go with it.
        var flash = s.Create("Flash_key");
        Place.Prop(s, "FlashDrive", 318, 4.25f, StreetArt.FlashDrive, 2, 1, order: 7, parent: flash);
        var zare = Place.Prop(s, "Flash_Zare", 318, 6.8f, StreetArt.Magnifier, 2, 2, order: 8);
        var pickup = flash.Script<Flash_key>(f =>
        {
            f.Zare = zare;
            f.Player_Anim = st.HeroAnim;
        });
        st.Kit.Nearby("FlashNear", 318, 8, st.Kit.Action("btn_take", "Take flash key", pickup, nameof(Flash_key.Pick_It), "K", flash).Owner);

        Place.Prop(s, "ContactDoor", 342, 6.5f, StreetArt.DarkDoorway, 4, 13, order: 6);
        var contact = s.Create("Send_TXT").Script<Send_TXT>(t => t.Im_key3 = true);
        var hand = Place.Prop(s, "ContactHand", 340.4f, 5.8f, StreetArt.HandWithCard, 3, 1.5f, order: 7).Hidden();
        hand.Scale = new Vector3(1.6f, 1.6f, 1);
        hand.Add(new AnimationController("reach")).AddState("reach", new AnimationClip().Routine(0.2f, contact, nameof(Send_TXT.Activison)));
        st.Kit.Nearby("ContactNear", 341, 8, hand);
    }
}
