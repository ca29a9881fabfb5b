namespace SilentTail.Game;

/// <summary>
/// The sensor in front of the hero: blocks walking into walls (an overlap test every frame and
/// wall contacts) and swaps the examine button in while something examinable is near.
/// </summary>
public sealed class cheak_colider : Script
{
    [Found] public Player? _Player;
    public SceneObject Btn_Empty;
    public SceneObject Btn_Touch;
    public float checkRadius = 0.1f;
    public int wallLayer;

    protected override void OnStart() => _Player = Find<Player>();

    protected override void OnFrame()
    {
        if (_Player is null) return;
        var p = Owner.Position;
        bool found = Scene.Physics.OverlapCircle(new Vector2(p.X, p.Y), checkRadius, wallLayer);
        SetFacedFlag(!found);
    }

    private void SetFacedFlag(bool free)
    {
        var hero = _Player!;
        if (hero.Rastin) hero.canMoveRight = free;
        else if (hero.Chapin) hero.canMoveLeft = free;
    }

    private static bool Examinable(SceneObject o) => o.Tag is "obj_up" or "obj_front" or "obj_down";

    protected override void OnContactBegin(SceneObject other) => Touching(other);

    protected override void OnContactStay(SceneObject other) => Touching(other);

    private void Touching(SceneObject other)
    {
        if (Examinable(other))
        {
            Btn_Empty.SetActive(false);
            Btn_Touch.SetActive(true);
        }
        if (other.Tag == "Wall") SetFacedFlag(false);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (Examinable(other))
        {
            Btn_Empty.SetActive(true);
            Btn_Touch.SetActive(false);
        }
        if (other.Tag == "Wall") SetFacedFlag(true);
    }
}
