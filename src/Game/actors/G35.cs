namespace SilentTail.Game;

/// <summary>
/// The handheld scanner. Its button (bound to <see cref="G34_on"/>) switches it on and off; on,
/// it shows <see cref="G_Screen"/> and <see cref="Icon_on"/>, hides <see cref="prof"/> and sets "1" of
/// <see cref="G_Anim"/>. It switches itself off 11.5 seconds after the last switch-on unless it has
/// found the companion by then (<see cref="Fined"/>, set by <see cref="Quvar_Scan"/>). The beam that
/// does the finding is an object tagged "Scan" that the level shows with the screen.
/// </summary>
public sealed class G35 : Script
{
    public bool Again;
    public bool Fined;
    public AnimationController G_Anim;
    public int Add;
    public SceneObject Icon_on;
    public SceneObject G_Screen;
    public SceneObject prof;

    public void G34_on()
    {
        if (Add == 0)
        {
            Add = 1;
            Again = true;
        }
        else if (Add == 1)
        {
            StopRoutine(nameof(Time));
            Add = 0;
        }
    }

    protected override void OnFrame()
    {
        if (Add == 1)
        {
            G_Anim.SetBool("1", true);
            G_Screen.SetActive(true);
            Icon_on.SetActive(true);
            prof.SetActive(false);
        }
        else if (Add == 0)
        {
            G_Anim.SetBool("1", false);
            G_Screen.SetActive(false);
            Icon_on.SetActive(false);
            prof.SetActive(true);
        }
        if (Again)
        {
            StartRoutine(nameof(Time));
            Again = false;
        }
    }

    // The switch-off timer; once the companion is found the scanner stays on until switched off.
    public IEnumerator<Wait> Time()
    {
        yield return Wait.Seconds(11.5f);
        if (!Fined) Add = 0;
    }
}
