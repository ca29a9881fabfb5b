namespace SilentTail.Game;

/// <summary>
/// The health of the second playable body, tagged "Player2": four pips, red overlays from two
/// health down, a random blood splash on each hit, and at zero the death screen and "die".
/// The level provides what <see cref="Life_Player"/> needs, without the fifth pip.
/// </summary>
public sealed class Life_Player2 : Script
{
    public AnimationController Self;
    public SceneObject Ui_khon1;
    public SceneObject Ui_khon2;
    public SceneObject Ui_khon3;
    public SceneObject Red_Prof;
    public SceneObject red_3;
    public SceneObject red_4;
    public SceneObject Death_ui;
    public SceneObject L1;
    public SceneObject L2;
    public SceneObject L3;
    public SceneObject L4;
    public float Add_Life;
    public bool hit;
    /// <summary>The last splash drawn (0 to 2).</summary>
    public int Random_khon;

    /// <summary>The body is dead: health at or below zero.</summary>
    public bool Dead => Add_Life <= 0;

    protected override void OnFrame()
    {
        if (hit)
        {
            hit = false;
            PlayRandomDeathAnimation();
        }

        float h = Add_Life;
        if (h > 3)
        {
            L4.SetActive(true);
            Pips(3);
        }
        else if (h > 2)
        {
            L4.SetActive(false);
            Pips(3);
        }
        else if (h > 1)
        {
            L4.SetActive(false);
            red_3.SetActive(true);
            Flash.Restart(Red_Prof);
            Pips(2);
        }
        else if (h > 0)
        {
            L4.SetActive(false);
            red_4.SetActive(true);
            Flash.Restart(Red_Prof);
            Pips(1);
        }
        else
        {
            L4.SetActive(false);
            Death_ui.SetActive(true);
            L1.SetActive(false);
            L2.SetActive(false);
            L3.SetActive(false);
            Flash.PlayOnce(Self, "die");
        }
    }

    private void Pips(int shown)
    {
        L1.SetActive(shown >= 1);
        L2.SetActive(shown >= 2);
        L3.SetActive(shown >= 3);
    }

    /// <summary>The blood splash of a hit: one of the three overlays, drawn at random, starts again.</summary>
    public void PlayRandomDeathAnimation()
    {
        Random_khon = Runtime.Random.Range(0, 3);
        Flash.Restart(Random_khon switch { 0 => Ui_khon1, 1 => Ui_khon2, _ => Ui_khon3 });
    }
}
