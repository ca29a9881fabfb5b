namespace SilentTail.Game;

/// <summary>
/// The chase's distance reading: how far the hero is from the runner, in whole tens of units
/// (halves to the even neighbour), written to Metrax and shown on screen every frame. Above 10
/// the chase is lost (Runer_Lose reads it). The level gives the hero, the runner and a text
/// element for the number.
/// </summary>
public sealed class Mision_UI : Script
{
    public SceneObject Player;
    public SceneObject hadaf;
    public float Metrax;
    public float Metr;
    public TextElement Text_Metrax;

    // The reading last written to the screen, so the text is only rebuilt when it changes.
    private float _shown = float.NaN;

    protected override void OnFrame()
    {
        if (Metrax > 10) Metr += 1;
        Metrax = GameMath.DistanceReading(GameMath.Distance(hadaf.Position, Player.Position));
        if (Metrax.Equals(_shown)) return;
        _shown = Metrax;
        Text_Metrax.Text = Readings.Of(Metrax);
    }
}
