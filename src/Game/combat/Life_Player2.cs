namespace SilentTail.Game;

/// <summary>
/// The health of the second playable body, tagged "Player2" (see <see cref="HeroHealth"/>): four
/// pips, red overlays from two health down, and at zero the death screen and "die".
/// The level provides what <see cref="Life_Player"/> needs, without the fifth pip.
/// </summary>
public sealed class Life_Player2 : HeroHealth
{
    protected override void Show(float h)
    {
        if (h > 3)
        {
            Pips(4);
        }
        else if (h > 2)
        {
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
            Pips(0);
            Flash.PlayOnce(Self, "die");
        }
    }
}
