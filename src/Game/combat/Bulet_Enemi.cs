namespace SilentTail.Game;

/// <summary>
/// An enemy bullet: flies straight at <see cref="Speed"/> along the left direction (positive goes
/// left), leaves an effect as it passes objects tagged "1" (<see cref="Effect"/>) or "2" (the glass
/// <see cref="effect_glass"/>), ends on "End", and on the hero's bodies ("Player", "Player2") takes
/// a quarter of a pip (a whole pip when <see cref="Shild"/>), raises their hit and leaves blood.
/// The template provides what a <see cref="Bulet"/> needs (trigger box trailing the tip by one
/// longest frame of flight, rigid body with gravity scale 0, tip <see cref="loc"/>, self-removing effects).
/// </summary>
public sealed class Bulet_Enemi : Script
{
    public bool Shild;
    public SceneObject loc;
    public Template khon;
    public Template Effect;
    public Template effect_glass;
    /// <summary>The hero's health; a level with only the second body has none.</summary>
    [Found, Optional] public Life_Player _Life_Player;
    /// <summary>The second body's health; most levels have none.</summary>
    [Found, Optional] public Life_Player2 _Life_Player2;
    public float Speed;
    private RigidBody rb;

    protected override void OnStart()
    {
        rb = Owner.Get<RigidBody>()!;
        rb.Velocity = new Vector2(-1f, 0f) * Speed;
        _Life_Player = Find<Life_Player>()!;
        _Life_Player2 = Find<Life_Player2>()!;
    }

    private float Damage => Shild ? 1f : 0.25f;

    protected override void OnContactBegin(SceneObject other)
    {
        string tag = other.Tag;
        if (tag == "End") Destroy(Owner);
        if (tag == "1") Spawn(Effect, loc.Position);
        if (tag == "2") Spawn(effect_glass, loc.Position);
        if (tag == "Player" && _Life_Player is not null)
        {
            _Life_Player.Add_Life -= Damage;
            _Life_Player.hit = true;
            Spawn(khon, loc.Position);
            Destroy(Owner);
        }
        if (tag == "Player2" && _Life_Player2 is not null)
        {
            _Life_Player2.Add_Life -= Damage;
            _Life_Player2.hit = true;
            Spawn(khon, loc.Position);
            Destroy(Owner);
        }
    }
}
