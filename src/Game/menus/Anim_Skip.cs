namespace SilentTail.Game;

/// <summary>
/// Shows the level's intro animation once per visit: the flag "Run" remembers it was shown, and
/// the level's game manager clears the flag unless a restart should skip the intro.
/// </summary>
public sealed class Anim_Skip : Script
{
    public SceneObject All_Anim;

    protected override void OnStart()
    {
        int run = Store.Get("Run");
        if (run == 0)
        {
            Store.Set("Run", 1);
            All_Anim.SetActive(true);
        }
        else if (run > 0)
        {
            All_Anim.SetActive(false);
        }
    }
}
