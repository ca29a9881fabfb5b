namespace SilentTail.Game;

/// <summary>
/// The boss: walks on its rigid body at <see cref="Speed_walk"/> while "walk" is up, turns round
/// when it touches the hero, fires a volley of enemy bullets every ten seconds, alternates walking
/// with "Fire"/"Fire2" after its first hit reaction, reacts to <see cref="Hit"/> with "Hit" or
/// "Hit2" for a second, and when <see cref="Gir"/> is raised stands caught ("Gir") for 25 seconds,
/// after which its armour restarts, it fires once and walks on at 10 units a second.
/// The level provides: a rigid body (gravity as the floor needs) and a trigger area on the boss,
/// the muzzle, one bullet template per facing (each with a <see cref="Bulet_Enemi"/> whose Speed
/// matches), the controller <see cref="self"/> with states behind "walk", "Fire", "Fire2", "Hit",
/// "Hit2" and "Gir", the starting speed, facing flags and scale (facing right goes with a negative
/// horizontal scale), and what raises the two flags: for example the armour pieces carrying an
/// <see cref="Enemy_life"/> whose "Hit" state keys <see cref="Hit"/> true through a clip, and the
/// trap's animation keying <see cref="Gir"/>. The boss clears both flags itself.
/// </summary>
public sealed class Monster_bos : Script
{
    public SceneObject zereh1;
    public SceneObject zereh2;
    public SceneObject loc;
    public Template bulet_rast;
    public Template bulet_chap;
    public bool zereh;
    public int Add;
    public int Add2;
    public AnimationController self;
    public int Speed_walk;
    public int fake_speed;
    public int Random_Raftar;
    public int Random_hit;
    public int Random_atash;
    [Found] private RigidBody _body;
    public bool Hit;
    public bool Rast;
    public bool Chap;
    public bool Ro;
    public bool Gir;

    protected override void OnStart()
    {
        Add = 2;
        Add2 = 2;
        StartRoutine(nameof(gole));
        _body = Owner.Get<RigidBody>()!;
    }

    protected override void OnFrame()
    {
        if (Hit && Add == 2)
        {
            Add = 3;
            self.SetBool("walk", false);
            StopRoutine(nameof(Raftar));
            StartRoutine(nameof(Hiter));
        }
        if (Gir && Add2 == 2)
        {
            Add2 = 3;
            self.SetBool("walk", false);
            self.SetBool("Gir", true);
            StopRoutine(nameof(Raftar));
            StartRoutine(nameof(Giring));
        }

        Ro = self.GetBool("walk");
        if (Ro)
        {
            self.SetBool("Fire", false);
            self.SetBool("Fire2", false);
        }
        self.SetBool("walk", Ro);

        _body.Velocity = new Vector2(Ro ? Speed_walk : 0f, _body.Velocity.Y);

        if (Rast && Owner.Scale.X > 0) TurnRound();
        if (Chap && Owner.Scale.X < 0) TurnRound();
    }

    private void TurnRound()
    {
        Speed_walk = -Speed_walk;
        var s = Owner.Scale;
        Owner.Scale = new Vector3(-s.X, s.Y, s.Z);
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "Player") return;
        if (Chap)
        {
            Rast = true;
            Chap = false;
        }
        else
        {
            Rast = false;
            Chap = true;
        }
    }

    private IEnumerator<Wait> gole()
    {
        yield return Wait.Seconds(10f);
        StartRoutine(nameof(Atashin));
        StartRoutine(nameof(gole));
    }

    private IEnumerator<Wait> Atashin()
    {
        if (Hit) yield break;
        Random_atash = Runtime.Random.Range(1, 5);
        Fire();
        if (Random_atash == 1) yield break;
        yield return Wait.Seconds(1f);
        Fire();
        if (Random_atash != 4) yield break;
        yield return Wait.Seconds(2f);
        Fire();
    }

    private void Fire() => Spawn(Chap ? bulet_chap : bulet_rast, loc.Position);

    private IEnumerator<Wait> Raftar()
    {
        if (Hit) yield break;
        Random_Raftar = Runtime.Random.Range(1, 3);
        Ro = false;
        self.SetBool("walk", false);
        if (Random_Raftar == 1)
        {
            self.SetBool("Fire", true);
            yield return Wait.Seconds(5f);
        }
        else
        {
            self.SetBool("Fire2", true);
            yield return Wait.Seconds(1f);
        }
        self.SetBool("Fire", false);
        self.SetBool("Fire2", false);
        self.SetBool("walk", true);
        Ro = true;
        yield return Wait.Seconds(Random_Raftar == 1 ? 10f : 8f);
        StartRoutine(nameof(Raftar));
    }

    private IEnumerator<Wait> Hiter()
    {
        self.SetBool("Fire", false);
        self.SetBool("Fire2", false);
        Ro = false;
        Random_Raftar = Runtime.Random.Range(1, 4);
        self.SetBool(Random_Raftar == 1 ? "Hit" : "Hit2", true);
        self.SetBool("walk", false);
        yield return Wait.Seconds(1f);
        Hit = false;
        Ro = true;
        self.SetBool("walk", true);
        self.SetBool("Hit2", false);
        self.SetBool("Hit", false);
        Add = 2;
        StartRoutine(nameof(Raftar));
    }

    private IEnumerator<Wait> Giring()
    {
        self.SetBool("Fire", false);
        self.SetBool("Fire2", false);
        fake_speed = Speed_walk;
        Ro = false;
        Speed_walk = 0;
        self.SetBool("Gir", true);
        self.SetBool("walk", false);
        self.SetBool("Hit2", false);
        self.SetBool("Hit", false);
        yield return Wait.Seconds(25f);
        zereh1.SetActive(false);
        zereh2.SetActive(false);
        zereh1.SetActive(true);
        zereh2.SetActive(true);
        if (Chap) Speed_walk = -10;
        if (Rast) Speed_walk = 10;
        StartRoutine(nameof(Atashin));
        Gir = false;
        self.SetBool("Gir", false);
        self.SetBool("walk", true);
        self.SetBool("Hit2", false);
        self.SetBool("Hit", false);
        Add2 = 2;
        self.SetBool("Fire", false);
        self.SetBool("Fire2", false);
    }
}
