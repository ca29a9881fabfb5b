namespace SilentTail.Game;

/// <summary>
/// The second gun: a 15-round magazine, automatic fire, a two-second reload and one bomb throw,
/// and on start it raises "1" of the camera's controller <see cref="Cam"/>. It will not start
/// firing with an empty magazine. Ammunition pickups (<see cref="Reloader"/>) add to its count.
/// The level provides what <see cref="Tir_zan"/> needs (its bullets carry a <see cref="Bulet"/>
/// with Pelorin set), plus the camera controller with a state behind "1".
/// </summary>
public sealed class Tir_Taz2 : Script
{
    public float timingtir;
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
    public AnimationController Cam;
    public TextElement Text_tir;

    private readonly GunCount _shown = new();

    protected override void OnStart() => Cam.SetBool("1", true);

    protected override void OnFrame()
    {
        // A box can fill it past fifteen: then there is nothing to reload, and the hint says nothing.
        if (Add_tir2 < 15) nor_reload.SetActive(true);
        else nor_reload.SetActive(false);
        _shown.Show(Text_tir, Add_tir2);

        if (Kiven.GetBool("shot") && Tiring && Golden_time)
        {
            Tiring = false;
            StartRoutine(nameof(T));
        }

        if (Add_tir2 == 0)
        {
            nor_reload.SetActive(false);
            if (!Reload)
            {
                Reload = true;
                StartRoutine(nameof(reeel));
            }
        }

        // Last: an overdrawn count shows for a frame, and the reload starts on the next.
        if (Add_tir2 < 0) Add_tir2 = 0;
    }

    public void Shot()
    {
        if (Add_tir2 <= 0) return;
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
        if (!Reload && Add_tir2 <= 14) Add_tir2 = 0;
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
        Add_tir2 = 15;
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
