namespace SilentTail.Game;

/// <summary>
/// What the health of the two playable bodies shares: the pips from <see cref="L1"/> up, the red
/// overlays, a random blood splash on each hit, and the death screen and the "die" state at zero.
/// Enemy bullets (<see cref="Bulet_Enemi"/>) lower <see cref="Add_Life"/> and raise <see cref="hit"/>;
/// each frame the splash plays for a hit and the health left is shown.
/// </summary>
public abstract class HeroHealth : Script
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

    /// <summary>The body is dead: health at or below zero. Nothing raises it again in the scene.</summary>
    public bool Dead => Add_Life <= 0;

    protected override void OnFrame()
    {
        if (hit)
        {
            hit = false;
            PlayRandomDeathAnimation();
        }
        Show(Add_Life);
    }

    /// <summary>Shows health h: the pips and overlays it earns, or the death screen at zero.</summary>
    protected abstract void Show(float h);

    /// <summary>The first <paramref name="shown"/> pips on, the others off.</summary>
    protected virtual void Pips(int shown)
    {
        L1.SetActive(shown >= 1);
        L2.SetActive(shown >= 2);
        L3.SetActive(shown >= 3);
        L4.SetActive(shown >= 4);
    }

    /// <summary>The blood splash of a hit: one of the three overlays, drawn at random, starts again.</summary>
    public void PlayRandomDeathAnimation()
    {
        Random_khon = Runtime.Random.Range(0, 3);
        Flash.Restart(Random_khon switch { 0 => Ui_khon1, 1 => Ui_khon2, _ => Ui_khon3 });
    }
}
