namespace SilentTail.Game;

/// <summary>Swaps the level's old wall for the key-1 wall when the level starts.</summary>
public sealed class key1_gameplay : Script
{
    public SceneObject wall_key;
    public SceneObject old_wall;

    protected override void OnStart()
    {
        wall_key.SetActive(true);
        old_wall.SetActive(false);
    }
}
