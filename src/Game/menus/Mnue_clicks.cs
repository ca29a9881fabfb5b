namespace SilentTail.Game;

/// <summary>The menu's web links and exit. Each link button passes its own address.</summary>
public sealed class Mnue_clicks : Script
{
    // The runtime opens only http and https addresses, handed to the desktop's opener as a
    // single argument.
    public void OpenUrl(string Url) => Runtime.OpenUrl(Url);

    public void Exit_app() => Runtime.Quit();
}
