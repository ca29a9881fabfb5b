namespace SilentTail.Game;

/// <summary>
/// An enemy with whole-number health and three pips: a "tir" hit (the player's bullet) takes one,
/// a "tv" hit (a heavy object) takes five; each hit flashes <see cref="Red"/> and raises "Hit" for
/// 0.2 s. At zero one of "marg", "marg2", "marg3" is raised at random, every frame from then on.
/// The level provides a trigger area on the enemy (tagged "Enemy" so bullets end on it), the pips
/// and the controller <see cref="Self"/> with states behind those parameters. The dead enemy stays.
/// </summary>
public sealed class Enemy_life : Script
{
    public SceneObject Red;
    public SceneObject Life1;
    public SceneObject Life2;
    public SceneObject Life3;
    public AnimationController Self;
    public int AddDeath;
    /// <summary>The last death animation drawn (0 to 2).</summary>
    public int Random_marg;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "tv") AddDeath -= 5;
        else if (other.Tag == "tir") AddDeath -= 1;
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
        int h = AddDeath;
        if (h >= 3)
        {
            Life1.SetActive(true);
            Life2.SetActive(true);
            Life3.SetActive(true);
        }
        else if (h == 2)
        {
            Life1.SetActive(true);
            Life2.SetActive(true);
            Life3.SetActive(false);
        }
        else if (h == 1)
        {
            Life1.SetActive(true);
            Life2.SetActive(false);
            Life3.SetActive(false);
        }
        else
        {
            PlayRandomDeathAnimation();
            AddDeath = -1;
            Life1.SetActive(false);
            Life2.SetActive(false);
            Life3.SetActive(false);
        }
    }

    public void PlayRandomDeathAnimation()
    {
        Random_marg = Runtime.Random.Range(0, 3);
        Self.SetBool(Random_marg switch { 0 => "marg", 1 => "marg2", _ => "marg3" }, true);
    }
}
