namespace SilentTail.Game;

/// <summary>
/// A passer-by: walks right at <see cref="Speed"/>, rides a flight of stairs at a fixed rate
/// (up in an area tagged "pelehaup", down in one tagged "peleha"; parameter "tell" of
/// <see cref="Self"/> is true meanwhile) and is removed when it touches an area tagged "End".
/// The template provides the controller and a trigger area on the person's own object.
/// </summary>
public sealed class Npc_Cod : Script
{
    public AnimationController Self;
    public bool Tel;
    public bool in_pele;
    public bool Up;
    public float Speed;

    /// <summary>How fast the stairs carry a person, right and up (or down), in units per second.</summary>
    private const float StairsAlong = 6f;
    private const float StairsRise = 4.2f;

    protected override void OnContactBegin(SceneObject other)
    {
        switch (other.Tag)
        {
            case "pelehaup": Up = true; break;
            case "peleha": Tel = true; break;
            case "End": Destroy(Owner); break;
        }
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "peleha") Tel = false;
        else if (other.Tag == "pelehaup") Up = false;
    }

    protected override void OnFrame()
    {
        float dt = DeltaTime;
        if (Up)
        {
            Self.SetBool("tell", true);
            Owner.Position += new Vector3(StairsAlong * dt, 0, 0);
            Owner.Position += new Vector3(0, StairsRise * dt, 0);
        }
        if (Tel)
        {
            Self.SetBool("tell", true);
            Owner.Position += new Vector3(StairsAlong * dt, 0, 0);
            Owner.Position -= new Vector3(0, StairsRise * dt, 0);
        }
        if (!Tel && !Up)
        {
            Self.SetBool("tell", false);
            Owner.Position += new Vector3(Speed * dt, 0, 0);
        }
    }
}
