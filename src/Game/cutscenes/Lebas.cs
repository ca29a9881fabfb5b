namespace SilentTail.Game;

/// <summary>The hero's outfit display: shows the look of the stored outfit, read every frame.</summary>
public sealed class Lebas : Script
{
    public SceneObject L_1;
    public SceneObject L_2;
    public SceneObject L_3;
    public SceneObject L_4;
    public SceneObject L_5;

    protected override void OnFrame() => OutfitLooks.Show(Store.Get("Lebas"), L_1, L_2, L_3, L_4, L_5);
}
