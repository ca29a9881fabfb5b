using System.Globalization;

namespace SilentTail.Game;

/// <summary>
/// The settings panel, opened from the main menu and the pause menu: music and effects volume,
/// window or full screen, vertical sync, the frame-rate cap, text size, reduce motion and the
/// play keys, with a reset; and, when the settings file could not be read as it was, what became of it. Every change
/// goes straight into the player's settings, which the game applies at once and keeps in their
/// own file. The captions are rewritten only when what they show has changed.
/// </summary>
public sealed class Settings_Menu : Script
{
    /// <summary>Volume steps, in per cent.</summary>
    public const int VolumeStep = 10;

    public SceneObject Panel;
    public TextElement Music_Txt;
    public TextElement Effects_Txt;
    public TextElement Screen_Txt;
    public TextElement TextSize_Txt;
    public TextElement Motion_Txt;
    public TextElement VSync_Txt;
    public TextElement FrameCap_Txt;
    /// <summary>Says what became of a settings file that could not be read as it was (empty when it read well).</summary>
    public TextElement Notice_Txt;
    /// <summary>One caption per play action, in the order of <see cref="GameSettings.DefaultKeys"/>.</summary>
    public TextElement[] Key_Txt;
    /// <summary>Says how to change a key, or which key is being waited for.</summary>
    public TextElement Prompt_Txt;
    public string[] Key_Names;

    private int _shownVersion = -1;
    private string? _shownCapture;
    private string? _shownRefusal;

    private GameSettings Settings => Runtime.Settings;

    public void Open()
    {
        Panel.SetActive(true);
        _shownVersion = -1;
        Show();
    }

    public void Close() => Panel.SetActive(false);

    public void Music_Down() => Settings.MusicVolume -= VolumeStep;
    public void Music_Up() => Settings.MusicVolume += VolumeStep;
    public void Effects_Down() => Settings.EffectsVolume -= VolumeStep;
    public void Effects_Up() => Settings.EffectsVolume += VolumeStep;
    public void Screen_Toggle() => Settings.FullScreen = !Settings.FullScreen;
    public void Motion_Toggle() => Settings.ReduceMotion = !Settings.ReduceMotion;
    public void VSync_Toggle() => Settings.VSync = !Settings.VSync;
    public void FrameCap_Down() => StepFrameCap(-1);
    public void FrameCap_Up() => StepFrameCap(1);
    public void TextSize_Down() => StepTextSize(-1);
    public void TextSize_Up() => StepTextSize(1);
    public void Reset_All() => Settings.Reset();

    /// <summary>Waits for the next key the player presses and binds it to the action (Back cancels).</summary>
    public void Rebind(string action) => Runtime.Input.BeginCapture(action);

    private void StepTextSize(int by)
    {
        int i = Array.IndexOf(GameSettings.TextSizes, Settings.TextSize) + by;
        Settings.TextSize = GameSettings.TextSizes[Math.Clamp(i, 0, GameSettings.TextSizes.Length - 1)];
    }

    /// <summary>The caps run 30, 60, 120, none: up is always faster.</summary>
    private void StepFrameCap(int by)
    {
        int i = Array.IndexOf(GameSettings.FrameRateCaps, Settings.FrameRateCap) + by;
        Settings.FrameRateCap = GameSettings.FrameRateCaps[Math.Clamp(i, 0, GameSettings.FrameRateCaps.Length - 1)];
    }

    protected override void OnFrame() => Show();

    private void Show()
    {
        // The texts are rewritten only when the settings or the awaited key changed.
        var s = Settings;
        var input = Runtime.Input;
        if (s.Version == _shownVersion && input.Capturing == _shownCapture && input.Refusal == _shownRefusal) return;
        _shownVersion = s.Version;
        _shownCapture = input.Capturing;
        _shownRefusal = input.Refusal;
        Music_Txt.Text = Percent(s.MusicVolume);
        Effects_Txt.Text = Percent(s.EffectsVolume);
        Screen_Txt.Text = s.FullScreen ? "Full screen" : "Window";
        TextSize_Txt.Text = Percent(s.TextSize);
        Motion_Txt.Text = s.ReduceMotion ? "Reduced" : "Full";
        VSync_Txt.Text = s.VSync ? "On" : "Off";
        FrameCap_Txt.Text = s.FrameRateCap == 0 ? "None" : s.FrameRateCap.ToString(CultureInfo.InvariantCulture) + " fps";
        Notice_Txt.Text = s.FileNotice ?? "";
        for (int i = 0; i < Key_Txt.Length && i < GameSettings.DefaultKeys.Length; i++)
        {
            string action = GameSettings.DefaultKeys[i].Action;
            Key_Txt[i].Text = Runtime.Input.Capturing == action ? Key_Names[i] + ":  ..." : Key_Names[i] + ":  " + s.KeyOf(action);
        }
        Prompt_Txt.Text = input.Capturing is { } waiting
            ? input.Refusal ?? $"Press the new key for {waiting} (Esc keeps the old one)"
            : "Play keys: choose one, then press its new key";
    }

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + " %";
}
