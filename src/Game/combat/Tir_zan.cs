namespace SilentTail.Game;

/// <summary>
/// The hero's gun: a 7-round magazine (15 rounds with <see cref="Pelorin"/>), the count on
/// <see cref="Text_tir"/>, automatic fire while the fire control is held and
/// <see cref="Golden_time"/> is up, a two-second reload and one bomb throw.
/// The level provides: the bullet template <see cref="Tir"/> (a trigger area, a rigid body and a
/// <see cref="Bulet"/>, tagged "tir" so enemies count its hits), the muzzle <see cref="loc"/>, the
/// hero's controller <see cref="Kiven"/> with states behind "shot", "relod" and "bomb", and buttons
/// bound to Shot (press) / Of_shot (release) of the fire control, Relod_it and Bombing.
/// </summary>
public sealed class Tir_zan : Script
{
    public bool Pelorin;
    public float timingtir;
    public int Add_tir = 7;
    public int Add_tir2 = 15;
    public bool Tiring;
    public bool Golden_time;
    public bool Reload;
    public SceneObject loc;
    public Template Tir;
    public SceneObject nor_reload;
    public SceneObject relod_charkh;
    public SceneObject btn_bomb;
    public AnimationController Kiven;
    public TextElement Text_tir;

    private readonly GunCount _shown = new();

    private int Count => Pelorin ? Add_tir2 : Add_tir;
    private int Capacity => Pelorin ? 15 : 7;

    protected override void OnFrame()
    {
        if (Add_tir < 0) Add_tir = 0;
        // The 15-round magazine is counted down by nothing but the reload button, so it also
        // reloads when it runs dry; otherwise an emptied magazine would stay empty for good.
        if (Pelorin && Add_tir2 < 0) Add_tir2 = 0;

        int count = Count, capacity = Capacity;
        if (count < capacity) nor_reload.SetActive(true);
        else if (count == capacity) nor_reload.SetActive(false);
        _shown.Show(Text_tir, count);

        if (Kiven.GetBool("shot") && Tiring && Golden_time)
        {
            Tiring = false;
            StartRoutine(nameof(T));
        }

        if (Add_tir == 0 || (Pelorin && Add_tir2 == 0))
        {
            nor_reload.SetActive(false);
            if (!Reload)
            {
                Reload = true;
                StartRoutine(nameof(reeel));
            }
        }
    }

    public void Shot()
    {
        Tiring = true;
        Kiven.SetBool("shot", true);
    }

    public void Of_shot()
    {
        Tiring = false;
        Kiven.SetBool("shot", false);
    }

    public void Relod_it()
    {
        if (Reload || Count > Capacity - 1) return;
        if (Pelorin) Add_tir2 = 0;
        else Add_tir = 0;
    }

    public void Bombing()
    {
        if (!Reload) StartRoutine(nameof(Bombinggg));
    }

    private IEnumerator<Wait> T()
    {
        Spawn(Tir, loc.Position);
        yield return Wait.Seconds(timingtir);
        Tiring = true;
    }

    private IEnumerator<Wait> reeel()
    {
        relod_charkh.SetActive(true);
        Kiven.SetBool("relod", true);
        yield return Wait.Seconds(1f);
        if (Pelorin) Add_tir2 = 15;
        else Add_tir = 7;
        yield return Wait.Seconds(1f);
        Kiven.SetBool("relod", false);
        Reload = false;
        relod_charkh.SetActive(false);
    }

    private IEnumerator<Wait> Bombinggg()
    {
        btn_bomb.SetActive(false);
        Kiven.SetBool("bomb", true);
        yield return Wait.Seconds(1.8f);
        Kiven.SetBool("bomb", false);
        yield return Wait.Seconds(1f);
    }
}
