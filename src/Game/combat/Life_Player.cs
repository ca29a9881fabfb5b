namespace SilentTail.Game;

/// <summary>
/// The health of the hero's body tagged "Player" (see <see cref="HeroHealth"/>): five pips, red
/// overlays from four health down, and at zero the death screen and "die". The level provides
/// the overlays, pips, the controller <see cref="Self"/> with a state "die", and the death screen
/// <see cref="Death_ui"/>: the level's retry lives on it (for example a button bound to a loader
/// of this scene), since nothing here changes the game state or the scene. Scripts may also
/// watch <see cref="Dead"/>.
/// </summary>
public sealed class Life_Player : HeroHealth
{
    public SceneObject L5;

    protected override void Show(float h)
    {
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

    protected override void Pips(int shown)
    {
        base.Pips(shown);
        L5.SetActive(shown >= 5);
    }
}
