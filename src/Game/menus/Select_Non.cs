/*
 * Polls five selection objects every frame and copies their active state to the paired banners, so
 * code that switches a selection need not touch its banner.
 */
namespace SilentTail.Game;

/// <summary>Keeps each of five banners shown exactly while its selection object is.</summary>
public sealed class Select_Non : Script
{
    public SceneObject sel1;
    public SceneObject sel2;
    public SceneObject sel3;
    public SceneObject sel4;
    public SceneObject sel5;
    public SceneObject ban1;
    public SceneObject ban2;
    public SceneObject ban3;
    public SceneObject ban4;
    public SceneObject ban5;

    protected override void OnFrame()
    {
        Follow(sel1, ban1);
        Follow(sel2, ban2);
        Follow(sel3, ban3);
        Follow(sel4, ban4);
        Follow(sel5, ban5);
    }

    /// <summary>
    /// Copies both true and false, so a banner switched directly is overridden on the next frame.
    /// </summary>
    private static void Follow(SceneObject selection, SceneObject banner) => banner.SetActive(selection.ActiveSelf);
}
