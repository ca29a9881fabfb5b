using System.Globalization;

namespace SilentTail.Levels.Kit;

/// <summary>
/// The level list's tiles as a player expects them: the ring moving onto an open tile chooses
/// that level (its picture, mark and act show as the player browses), and pressing the chosen
/// tile again (Enter on the ringed tile, a second click, its number key again) starts it. A
/// first click on a tile only chooses it, so a mouse player still sees the picture before going.
/// The ringed tile and the chosen level are always the same one.
/// </summary>
public sealed class LevelTiles : Script
{
    /// <summary>The level list; choosing and starting go through it, so its locks hold.</summary>
    public Select_level Select = null!;

    /// <summary>The fifteen tiles, level 1 first.</summary>
    public Button[] Tiles = Array.Empty<Button>();

    /// <summary>The level the player chose on this list (0 before any choice).</summary>
    private int _chosen;

    private Button? _lastRinged;
    private bool _open;

    // The list closed: the next visit chooses afresh.
    protected override void OnHidden()
    {
        _chosen = 0;
        _lastRinged = null;
        _open = false;
    }

    protected override void OnFrame()
    {
        if (!_open)
        {
            // The list opens on the level just played, else on the furthest reached: the one a
            // player most likely wants, with the ring and the choice on it together.
            _open = true;
            Choose(n: OpensOn());
            return;
        }
        var ringed = Runtime.Input.Focused;
        if (ReferenceEquals(ringed, _lastRinged)) return;
        _lastRinged = ringed;
        int n = Array.IndexOf(Tiles, ringed) + 1;
        if (n > 0) Choose(n);
    }

    /// <summary>The level the list opens on: the last one played if it is open, else the furthest reached.</summary>
    private int OpensOn()
    {
        int reached = Math.Clamp(Store.Get("Save"), 1, LevelTable.Count);
        int played = Runtime.PreviousScene is { } scene ? LevelTable.LevelOf(scene) : 0;
        return played >= 1 && played <= reached ? played : reached;
    }

    /// <summary>A tile's press: starts the level already chosen, else chooses it.</summary>
    public void Tile(string level)
    {
        int n = int.Parse(level, CultureInfo.InvariantCulture);
        if (n == _chosen && Select.Add_Go_Level == n) Select.Start_it();
        else Choose(n);
    }

    // The ring goes to the chosen tile too (a number key, a click), so ring and choice never part:
    // Enter then starts what the picture shows.
    private void Choose(int n)
    {
        _chosen = n;
        Select.SelectLevel(level: n);
        if (Select.Add_Go_Level != n) return;
        Runtime.Input.Focused = Tiles[n - 1];
        _lastRinged = Tiles[n - 1];
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Select is null || Tiles.Length != 15) yield return "LevelTiles needs the level list and its fifteen tiles";
    }
}
