using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>One stop of a lift: the name on its panel, the floor's height, and the side its landing door opens on (-1 left, +1 right).</summary>
public sealed record LiftStop(string Label, string Display, float FloorTop, int OpenSide);

/// <summary>
/// Lifts and doors, each in one line: a lift with three stops and its floor panel, a door of two
/// leaves worked by a panel, and a sensor that offers a button as the hero's view reaches it.
/// </summary>
public sealed partial class LevelKit
{
    /// <summary>What a lift is made of, for levels that hang more on it.</summary>
    public sealed record Lift(Asansor_Park Park, SceneObject Car, AnimationController Rig, Follow_A Rider,
        SceneObject CallButton, SceneObject Panel, SceneObject[] Doors, AnimationController[] Displays);

    /// <summary>Inside half-width of a car; the landing doors stand just outside it.</summary>
    private const float CarHalf = 5f, DoorOffset = 5.75f, CarHeight = 13f;

    /// <summary>
    /// A lift at x with three stops, listed from the top (the panel's Down goes 0, 1, 2). The car
    /// starts at <paramref name="startStop"/>; the call button (L) shows while the hero stands in
    /// the car, and opens the floor panel (Up, Down, Stay). A ride takes <paramref name="rideSeconds"/>:
    /// the landing doors close, the car runs with its lamp turning and its motor humming, the hero
    /// rides in it (the scene's Follow_A keeps him on the car's floor) and the doors of the new
    /// stop open. Each landing has a display that lights while the car is there.
    /// </summary>
    public Lift LiftWithStops(string name, float x, int startStop, float rideSeconds, LiftStop[] stops)
    {
        if (stops.Length != 3) throw new ArgumentException("a lift has three stops", nameof(stops));
        float bottom = stops[^1].FloorTop - 6, top = stops[0].FloorTop + 24;
        Place.Prop(Scene, name + "_Shaft", x, y: (bottom + top) / 2, LiftArt.Shaft, w: CarHalf * 2 + 1f, h: top - bottom, order: 3);

        var car = Scene.Create(name + "_Car");
        car.LocalPosition = new Vector3(x, stops[startStop].FloorTop, 0);
        Place.Prop(Scene, name + "_CarArt", x: 0, y: CarHeight / 2, LiftArt.Car, w: CarHalf * 2, h: CarHeight, order: 45, parent: car);
        var lamp = Place.Prop(Scene, name + "_Ro1", x: 0, y: CarHeight + 0.6f, LiftArt.RideLamp, w: 2, h: 2, order: 46, parent: car).Hidden();
        var hum = Place.Sound(Scene, name + "_Ro2", "lift_hum", loop: true, volume: 0.6f, parent: car);
        var ding = Place.Sound(Scene, name + "_Ding", "lift_ding", parent: car);
        var stand = Scene.Create(name + "_Floor", car);
        stand.LocalPosition = new Vector3(0, HeroPrefab.Height / 2, 0);
        Place.Zone(Scene, name + "_tv", x: 0, y: 5, w: 4, h: 4, "tv", car);

        // The call zone fills the car, so the button stays while he stands anywhere in it; as the
        // ride starts the rider glides him to the middle before the doors close.
        var call = Place.Zone(Scene, name, x: 0, y: HeroPrefab.ReachCentre, w: CarHalf * 2 - 2, h: HeroPrefab.ReachHeight, parent: car);
        var park = call.Script<Asansor_Park>(p => { p.Add = startStop; p.Ro1 = lamp; p.Ro2 = hum; });
        // Made after the lift, so the lift has set it down before its first frame step.
        var rider = Hero.Body.Script<Follow_A>(f => { f.Target = stand; f.Speed = 0.3f; });

        var doors = new SceneObject[3];
        var displays = new AnimationController[3];
        for (int i = 0; i < 3; i++)
        {
            var st = stops[i];
            float side = st.OpenSide;
            doors[i] = Place.Wall(Scene, $"{name}_Door{i}", x: x + side * DoorOffset, y: st.FloorTop + 6.5f, w: 1f, h: CarHeight, LiftArt.LandingDoor);
            doors[i].SetActive(i != startStop);
            Place.Wall(Scene, $"{name}_Back{i}", x: x - side * DoorOffset, y: st.FloorTop + 10, w: 1f, h: 20, LiftArt.LandingDoor);
            var display = Place.Prop(Scene, $"{name}_Display{i}", x: x + side * 8.2f, y: st.FloorTop + 11.5f, LiftArt.FloorDisplay(st.Display), w: 3.2f, h: 2.2f, order: 8);
            displays[i] = display.Add(new AnimationController("idle"));
            displays[i].AddState("idle");
            Place.Zone(Scene, $"{name}_Sees{i}", x, y: st.FloorTop + 5, w: 2, h: 2).Script<Tv_box>(t => t.self = displays[i]);
        }

        var rig = car.Add(new AnimationController("at" + startStop));
        for (int i = 0; i < 3; i++)
        {
            var at = new AnimationClip(length: 0.1f);
            for (int d = 0; d < 3; d++) at.Active(doors[d], (0f, d != i));
            rig.AddState("at" + i, at);
        }
        // The four moves, named by the lift's parameters: "1" 0 to 1, "2" 1 to 2, "3" 1 to 0, "4" 2 to 1.
        (string Param, int From, int To)[] moves = { ("1", 0, 1), ("2", 1, 2), ("3", 1, 0), ("4", 2, 1) };
        foreach (var (param, from, to) in moves)
        {
            var from3 = new Vector3(x, stops[from].FloorTop, 0);
            var to3 = new Vector3(x, stops[to].FloorTop, 0);
            float arrive = rideSeconds + 0.4f;
            var ride = new AnimationClip(length: rideSeconds + 0.8f)
                .Position(car, (0f, from3), (0.4f, from3), (arrive, to3))
                .Field(park, nameof(Asansor_Park.strt_flow), (0f, true))
                .Field(park, nameof(Asansor_Park.Roooo), (0f, false), (0.4f, true), (arrive, false))
                // A direction held through the panel is let go: he stands for the ride.
                .Event(at: 0f, Player.Ist)
                .Field(Player, nameof(Player.Seen), (0f, true))
                .Active(ding, (0f, false), (arrive, true));
            for (int d = 0; d < 3; d++)
                ride.Active(doors[d], d == from ? new[] { (0f, false), (0.3f, true) } : d == to ? new[] { (0f, true), (arrive, false) } : new[] { (0f, true) });
            string state = $"ride{from}{to}";
            rig.AddState(state, ride);
            rig.AddTransition("at" + from, state, (param, true));
            rig.AddTransition(state, "at" + to, afterClip: true);
        }

        var callButton = Action("btn_" + name + "_call", "Call lift", park, nameof(Asansor_Park.btn_As), "L").Owner;
        // The panel covers the call button's corner while it is open.
        var panel = Place.Ui(Scene, name + "_Keys", x: 1050, y: 340, Hud, LiftArt.FloorPanel(park, Array.ConvertAll(stops, st => st.Label)), w: 440, h: 360, order: 128, blocks: true).Hidden();
        var up = Place.Button(Scene, "btn_" + name + "_up", x: -130, y: 130, w: 120, h: 56, UiArt.LabelButton("Up", accent: true), park, nameof(Asansor_Park.Up),
            keys: new[] { "W", "Up" }, hint: "W", parent: panel, order: 130);
        var down = Place.Button(Scene, "btn_" + name + "_down", x: 0, y: 130, w: 120, h: 56, UiArt.LabelButton("Down", accent: true), park, nameof(Asansor_Park.Down),
            keys: new[] { "S", "Down" }, hint: "S", parent: panel, order: 130);
        panel.Script<LiftKeys>(k => { k.Park = park; k.Up = up.Owner; k.Down = down.Owner; });
        Place.Button(Scene, "btn_" + name + "_stay", x: 130, y: 130, w: 120, h: 56, UiArt.LabelButton("Stay"), park, nameof(Asansor_Park.Exiting),
            keys: new[] { "X" }, hint: "X", parent: panel, order: 130);
        park.Ax_ui = callButton;
        park.UI_keys = panel;
        park.Self = rig;
        return new Lift(park, car, rig, rider, callButton, panel, doors, displays);
    }

    /// <summary>What a door with a panel is made of.</summary>
    public sealed record PanelDoor(Hesgar_Door Panel, Smart_Open Inner, Smart_Open Outer, SceneObject Block, SceneObject Buttons);

    /// <summary>
    /// A door of two leaves at doorX worked by a panel at panelX: while the hero's view is at the
    /// panel it lights and offers its open button (O); that opens the inner glass leaf for as long
    /// as he stays. The outer steel leaf, which blocks the way, opens on the panel's second
    /// operation (Door_butom2, bound by the level to what unlocks it) and stays open.
    /// </summary>
    public PanelDoor DoorWithPanel(string name, float panelX, float doorX, string openLabel = "Open door")
    {
        Place.Prop(Scene, name + "_Frame", x: doorX, y: 8, LiftArt.DoorFrame, w: 6, h: 16, order: 5);
        var block = Place.Wall(Scene, name + "_Block", x: doorX + 1.5f, y: 8, w: 2.5f, h: 16, (_, _) => { });
        var leaves = new Smart_Open[2];
        for (int i = 0; i < 2; i++)
        {
            var leaf = Place.Prop(Scene, $"{name}_Leaf{i + 1}", x: doorX - 1.5f + 3 * i, y: 8, LiftArt.Leaf(i == 0 ? LiftArt.GlassFace : LiftArt.SteelFace, slideSide: i == 0 ? -1 : 1),
                w: 3, h: 16, order: 6 + i);
            var anim = leaf.Add(new AnimationController("shut"));
            var slide = Place.Sound(Scene, $"{name}_Slide{i + 1}", "door_slide", parent: leaf);
            var opening = new AnimationClip(length: 0.5f).Active(slide, (0f, true));
            // The outer leaf is the one that blocks: the way is clear while it stands open.
            if (i == 1) opening.Active(block, (0f, true), (0.4f, false));
            anim.AddState("shut");
            anim.AddState("open", opening);
            anim.AddTransition("shut", "open", ("open", true));
            anim.AddTransition("open", "shut", ("open", false));
            bool outer = i == 1;
            leaves[i] = leaf.Script<Smart_Open>(o => { o.A = true; o.B = outer; o.Self = anim; });
        }

        var zone = Reach(name + "_Panel", x: panelX, w: 3);
        var panelArt = Place.Prop(Scene, name + "_PanelArt", x: 0, y: 6.5f - HeroPrefab.ReachCentre, LiftArt.DoorPanel, w: 1.8f, h: 2.6f, order: 8, parent: zone);
        var ui = panelArt.Add(new AnimationController("idle"));
        ui.AddState("idle");
        var buttons = Place.Ui(Scene, name + "_Buttons", x: 0, y: 0, Hud).Hidden();
        var panel = zone.Script<Hesgar_Door>(h => { h.Ui = ui; h.Btn_Dor = buttons; });
        var open = Place.Button(Scene, "btn_" + name + "_open", x: ActionX, y: ActionY, w: 240, h: 64, UiArt.LabelButton(openLabel, accent: true), panel,
            nameof(Hesgar_Door.Door_butom), keys: new[] { "O" }, hint: "O", parent: buttons, order: 125);
        buttons.Script<OpenWhileShut>(o => { o.Button = open.Owner; o.Leaf = leaves[0].Self; });
        return new PanelDoor(panel, leaves[0], leaves[1], block, buttons);
    }

    /// <summary>
    /// A sensor at x (a reader on the wall at the hero's hand height) that shows the given button
    /// while the hero's view is at it, and its magnifier again when he walks off.
    /// </summary>
    public Hes Sensor(string name, float x, SceneObject button, ArtRecipe art)
    {
        var zone = Reach(name, x, w: 2.5f);
        Place.Prop(Scene, name + "_Art", x: 0, y: 6f - HeroPrefab.ReachCentre, art, w: 1.2f, h: 1.8f, order: 8, parent: zone);
        var zare = Place.Prop(Scene, name + "_Zare", x, y: 11.6f, StreetArt.Magnifier, w: 2, h: 2, order: 12);
        return zone.Script<Hes>(h => { h.Btn_Dor = button; h.Zare = zare; });
    }
}
