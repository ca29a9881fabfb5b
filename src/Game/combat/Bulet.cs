namespace SilentTail.Game;

/// <summary>
/// The player's bullet: flies straight at <see cref="Speed"/> along the left direction (the
/// initial -180 sends it right), takes one round from its gun as it starts, and ends on "End",
/// "Shild" (leaving <see cref="Effect"/>) or "Enemy" (leaving the blood <see cref="khon"/>); it
/// passes through everything else.
/// The template provides: a trigger area, a rigid body with gravity scale 0, the tag "tir", and the
/// tip <see cref="loc"/>. Physics is discrete, so the trigger box should reach back from the tip by
/// one longest frame of flight (|Speed| × 0.1 s, 18 units at 180) or a slow frame can carry the
/// bullet past a thin target; the trail also reaches back over the shooter, so keep things the
/// bullet ends on from standing just behind a muzzle. Effect templates should remove themselves
/// (a <see cref="Dood"/>).
/// </summary>
public sealed class Bulet : Script
{
    /// <summary>The scene's 7-round gun; set for a bullet without Pelorin.</summary>
    [Found, Optional] public Tir_zan _Tir_zan;
    /// <summary>The scene's 15-round gun; set for a bullet with Pelorin.</summary>
    [Found, Optional] public Tir_Taz2 _Tir_taz2;
    public SceneObject loc;
    public Template khon;
    public Template Effect;
    public bool Pelorin;
    public float Speed = -180f;
    private RigidBody rb;

    protected override void OnStart()
    {
        rb = Owner.Get<RigidBody>()!;
        rb.Velocity = new Vector2(-1f, 0f) * Speed;
        if (Pelorin)
        {
            _Tir_taz2 = Find<Tir_Taz2>()!;
            if (_Tir_taz2 is not null) _Tir_taz2.Add_tir2--;
            // A level with only the first gun in its 15-round mode: that magazine is the one fired from.
            else if (Find<Tir_zan>() is { Pelorin: true } gun) gun.Add_tir2--;
        }
        else
        {
            _Tir_zan = Find<Tir_zan>()!;
            if (_Tir_zan is not null) _Tir_zan.Add_tir--;
        }
    }

    protected override void OnContactBegin(SceneObject other)
    {
        switch (other.Tag)
        {
            case "End":
                Destroy(Owner);
                break;
            case "Shild":
                Spawn(Effect, loc.Position);
                Destroy(Owner);
                break;
            case "Enemy":
                Spawn(khon, loc.Position);
                Destroy(Owner);
                break;
        }
    }
}
