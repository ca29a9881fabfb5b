namespace SilentTail.Game;

/// <summary>Plays one of three sounds, picked at random when it starts.</summary>
public sealed class Sound_Roundom : Script
{
    public SceneObject Sound1;
    public SceneObject Sound2;
    public SceneObject Sound3;
    public int Randomi;

    protected override void OnStart()
    {
        Sound1.SetActive(false);
        Sound2.SetActive(false);
        Sound3.SetActive(false);
        Randomi = Runtime.Random.Range(1, 4);
        var chosen = Randomi switch { 1 => Sound1, 2 => Sound2, _ => Sound3 };
        // Off and on again, so the sound starts from its beginning.
        chosen.SetActive(false);
        chosen.SetActive(true);
    }
}
