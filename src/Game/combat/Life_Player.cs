namespace SilentTail.Game;

/// <summary>
/// The health of the hero's body tagged "Player": five pips, red overlays as it runs low, a
/// random blood splash on each hit, and at zero the death screen and the "die" state.
/// Enemy bullets (<see cref="Bulet_Enemi"/>) lower <see cref="Add_Life"/> and raise <see cref="hit"/>.
/// The level provides the overlays, pips, the controller <see cref="Self"/> with a state "die", and
/// the death screen <see cref="Death_ui"/>: the level's retry lives on it (for example a button
/// bound to a loader of this scene), since nothing here changes the game state or the scene.
/// Scripts may also watch <see cref="Dead"/>.
/// </summary>
public sealed class Life_Player : Script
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
    public SceneObject L5;
    public float Add_Life;
    public bool hit;
    /// <summary>The last splash drawn (0 to 2).</summary>
    public int Random_khon;

    /// <summary>The body is dead: health at or below zero. Nothing raises it again in the scene.</summary>
    public bool Dead => Add_Life <= 0;

    protected override void OnFrame()
    {
        if (hit)
        {
            hit = false;
            PlayRandomDeathAnimation();
        }

        float h = Add_Life;
        if (h > 4)
        {
            Pips(5);
        }
        else if (h > 3)
        {
            Flash.Restart(Red_Prof);
            Pips(4);
        }
        else if (h > 2)
        {
            Flash.Restart(Red_Prof);
            Pips(3);
        }
        else if (h > 1)
        {
            red_3.SetActive(true);
            Flash.Restart(Red_Prof);
            Pips(2);
        }
        else if (h > 0)
        {
            red_4.SetActive(true);
            Flash.Restart(Red_Prof);
            Pips(1);
        }
        else
        {
            Death_ui.SetActive(true);
            Flash.PlayOnce(Self, "die");
            L1.SetActive(false);
            L2.SetActive(false);
            L3.SetActive(false);
        }
    }

    private void Pips(int shown)
    {
        L1.SetActive(shown >= 1);
        L2.SetActive(shown >= 2);
        L3.SetActive(shown >= 3);
        L4.SetActive(shown >= 4);
        L5.SetActive(shown >= 5);
    }

    /// <summary>The blood splash of a hit: one of the three overlays, drawn at random, starts again.</summary>
    public void PlayRandomDeathAnimation()
    {
        Random_khon = Runtime.Random.Range(0, 3);
        Flash.Restart(Random_khon switch { 0 => Ui_khon1, 1 => Ui_khon2, _ => Ui_khon3 });
    }
}
