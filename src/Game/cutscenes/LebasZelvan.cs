namespace SilentTail.Game;

/// <summary>
/// The wardrobe: its button (shown while the hero looks at it) fades to the wardrobe view, where
/// the five outfit buttons set the outfit and <see cref="Backgame"/> returns to the live view.
/// The game state is left alone; the live hero is only hidden meanwhile.
/// </summary>
public sealed class LebasZelvan : LevelScript
{
    public SceneObject Seda;
    public SceneObject Camera_Asli;
    public SceneObject Tasvir;
    public SceneObject Tasvir_Fake;
    public SceneObject Camera_fake;
    public SceneObject My_Shodow;
    public SceneObject change_btn;
    public SceneObject Kiven;
    public SceneObject Kiven_fake;
    public AnimationController Black;
    [Found] public Mother_Box _Mother_Box;

    protected override void OnStart() => _Mother_Box = Find<Mother_Box>()!;

    protected override void OnContactBegin(SceneObject other) => ShowWhileViewed(other, change_btn, true);

    protected override void OnContactEnd(SceneObject other) => ShowWhileViewed(other, change_btn, false);

    public void lebas_ha()
    {
        // Dropping "bia" first restarts a fade that is still up.
        Black.SetBool("bia", false);
        Black.SetBool("bia", true);
        StartRoutine(nameof(changing));
    }

    public IEnumerator<Wait> changing()
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(0.5f);
        My_Shodow.SetActive(false);
        Camera_fake.SetActive(true);
        Camera_Asli.SetActive(false);
        Black.SetBool("bia", false);
        Kiven.SetActive(false);
        Kiven_fake.SetActive(true);
        Tasvir.SetActive(false);
        Tasvir_Fake.SetActive(true);
    }

    public void L_Yek() => Choose(1);

    public void L_Do() => Choose(2);

    public void L_See() => Choose(3);

    public void L_Char() => Choose(4);

    public void L_Panj() => Choose(5);

    private void Choose(int outfit)
    {
        // Hiding and showing the click restarts it, so every choice is heard.
        Seda.SetActive(false);
        Seda.SetActive(true);
        _Mother_Box.Lebas_Change = outfit;
    }

    public void Backgame()
    {
        Camera_fake.SetActive(false);
        Camera_Asli.SetActive(true);
        My_Shodow.SetActive(true);
        Kiven.SetActive(true);
        Kiven_fake.SetActive(false);
        Tasvir_Fake.SetActive(false);
        Tasvir.SetActive(true);
    }
}
