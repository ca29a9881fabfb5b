namespace SilentTail.Engine;

/// <summary>Hands a checked http(s) address to whatever opens web pages on this machine.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>Keeps the addresses instead of opening them (headless runs and tests).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();
    public void Open(string url) => Opened.Add(url);
}
