using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// The hero: a body tagged "Player" carrying the Player script and his animation controller,
/// a view area ("View") that travels with him, the examine probe ("See", shown while he looks),
/// and the front sensor that feels walls and swaps the examine button in.
/// </summary>
public static class HeroPrefab
{
    public const float Width = 4f;
    public const float Height = 10f;

    /// <summary>
    /// What the hero reaches, for things placed on the pavement: an area centred this high
    /// above the floor, this tall (from just above the pavement to his head). Areas that stand
    /// clear of the floor never hear it, and his probe and view always overlap them.
    /// </summary>
    public const float ReachCentre = 5f, ReachHeight = 9f;

    public sealed record Parts(SceneObject Body, Player Player, AnimationController Animator,
        SceneObject View, SceneObject See, cheak_colider Front);

    /// <summary>The pose parameters the art answers to, each with the state it shows.</summary>
    private static readonly string[] Poses = { "what", "Hack", "E_front", "E_up", "E_down", "pick_front", "pick_down" };

    public static Parts Build(Scene s, float x, float floorTop = 0, float speed = 12f, float runSpeed = 24f, bool canRun = false)
    {
        var body = s.Create("Hero");
        body.Tag = "Player";
        body.Layer = Layers.Player;
        body.LocalPosition = new Vector3(x, floorTop + Height / 2, 0);
        body.Add(Area.Box(width: Width, height: Height));
        body.Add(new Renderer(HeroArt.Hero) { Size = new Vector2(8, 12), Order = 50 });
        var animator = body.Add(new AnimationController("idle"));
        var player = body.Script<Player>(p =>
        {
            p.Speed = speed;
            p.RunSpeed = runSpeed;
            p.Can_Run = canRun;
        });
        body.Add(new Player_Ex());
        var steps = Place.Sound(s, "Steps", "steps_walk", loop: true, volume: 0.5f, parent: body);
        var runSteps = Place.Sound(s, "RunSteps", "steps_run", loop: true, volume: 0.55f, parent: body);
        var bump = Place.Sound(s, "BumpSound", "bump", parent: body);
        Animate(animator, player, steps, runSteps, bump);

        var view = s.Create("View", body);
        view.Tag = "View";
        view.LocalPosition = new Vector3(3f, 0, 0);
        view.Add(Area.Box(width: 12f, height: 12f));

        var see = s.Create("See", body);
        see.Tag = "See";
        see.LocalPosition = new Vector3(3.5f, 0, 0);
        see.Add(Area.Box(width: 5f, height: 11f));
        Place.Sound(s, "LookSound", "examine", active: true, volume: 0.6f, parent: see);
        see.SetActive(false);
        player.See = see;

        var frontObj = s.Create("Front", body);
        frontObj.LocalPosition = new Vector3(Width / 2, 0, 0);
        frontObj.Add(Area.Circle(radius: 0.15f));
        var front = frontObj.Script<cheak_colider>(f =>
        {
            f.checkRadius = 0.1f;
            f.wallLayer = Layers.Mask(Layers.Wall);
        });
        return new Parts(body, player, animator, view, see, front);
    }

    /// <summary>
    /// The hero's states. The walk and run clips hold Move_Anim up while they play: that is what
    /// lets him advance, one frame after the button turns the animation on.
    /// </summary>
    private static void Animate(AnimationController a, Player p, SceneObject steps, SceneObject runSteps, SceneObject bump)
    {
        a.AddState("idle");
        a.AddState("walk", new AnimationClip(loop: true, length: 1f).Field(p, nameof(Player.Move_Anim), (0f, true)).Active(steps, (0f, true)));
        a.AddState("run", new AnimationClip(loop: true, length: 1f).Field(p, nameof(Player.Move_Anim), (0f, true)).Active(runSteps, (0f, true)));
        a.AddState("key_dar", new AnimationClip(length: 1.5f));
        foreach (var pose in Poses)
        {
            a.AddState(pose, pose == "what" ? new AnimationClip(length: 1f).Active(bump, (0f, true)) : null);
            a.AddTransition(null, pose, (pose, true));
            a.AddTransition(pose, "idle", (pose, false));
        }
        // Not while a jump ("J") has him in the air; levels without a jump never raise it.
        a.AddTransition(null, "run", ("run", true), ("J", false));
        a.AddTransition(null, "walk", ("walk", true), ("run", false), ("J", false));
        a.AddTransition("walk", "idle", ("walk", false));
        a.AddTransition("run", "idle", ("run", false));
        a.AddTransition("key_dar", "idle", afterClip: true);
    }
}
