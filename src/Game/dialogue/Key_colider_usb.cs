/*
 * Contact with a "View" object swaps btn_fake for btn_Asli and ZareBin, the end of contact swaps
 * them back, and use_usb activates levelloader.
 */
namespace SilentTail.Game;

/// <summary>A use spot whose button (with its magnifier hint) starts the level change.</summary>
public sealed class Key_colider_usb : Script
{
    public SceneObject btn_fake;
    public SceneObject btn_Asli;
    public SceneObject levelloader;
    public SceneObject ZareBin;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "View") return;
        ZareBin.SetActive(true);
        btn_Asli.SetActive(true);
        btn_fake.SetActive(false);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        // Without this test, any other object leaving would hide the button while the view area is
        // still touching.
        if (other.Tag != "View") return;
        ZareBin.SetActive(false);
        btn_Asli.SetActive(false);
        btn_fake.SetActive(true);
    }

    /// <summary>
    /// No scene is loaded here; that is left to the activated object.
    /// </summary>
    public void use_usb() => levelloader.SetActive(true);
}
