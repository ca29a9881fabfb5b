namespace SilentTail.Game;

/// <summary>
/// A tougher enemy with fractional health and six pips: a "tir" hit takes half a pip, a "tv" hit
/// five; each hit flashes <see cref="Red"/> and raises "Hit" for 0.2 s. The pips follow whole
/// values only (a half value keeps them as they were). At zero "marg" is raised.
/// The level provides what <see cref="Enemy_life"/> needs, with six pips and "Hit"/"marg" states.
/// </summary>
public sealed class Life_Enemu_Pro : Script
{
    public SceneObject Red;
    public SceneObject Life1;
    public SceneObject Life2;
    public SceneObject Life3;
    public SceneObject Life4;
    public SceneObject Life5;
    public SceneObject Life6;
    public AnimationController Self;
    public float AddDeath;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "tv") AddDeath -= 5f;
        else if (other.Tag == "tir") AddDeath -= 0.5f;
        else return;
        StartRoutine(nameof(red));
        Flash.Restart(Red);
    }

    private IEnumerator<Wait> red()
    {
        Self.SetBool("Hit", true);
        yield return Wait.Seconds(0.2f);
        Self.SetBool("Hit", false);
    }

    protected override void OnFrame()
    {
        float h = AddDeath;
        if (h <= 0)
        {
            PlayRandomDeathAnimation();
            AddDeath = -1f;
            Pips(0);
        }
        else if (h == 6f) Pips(6);
        else if (h == 5f) Pips(5);
        else if (h == 4f) Pips(4);
        else if (h == 3f) Pips(3);
        else if (h == 2f) Pips(2);
        else if (h == 1f) Pips(1);
    }

    private void Pips(int shown)
    {
        Life1.SetActive(shown >= 1);
        Life2.SetActive(shown >= 2);
        Life3.SetActive(shown >= 3);
        Life4.SetActive(shown >= 4);
        Life5.SetActive(shown >= 5);
        Life6.SetActive(shown >= 6);
    }

    /// <summary>This enemy has one death animation.</summary>
    public void PlayRandomDeathAnimation() => Self.SetBool("marg", true);
}
