namespace SilentTail.Game;

/// <summary>
/// A street crowd: sends out a random passer-by from sixteen templates at <see cref="loc"/>
/// without end, each followed by a pause that depends on who was drawn. The level provides the
/// sixteen templates (each carrying an <see cref="Npc_Cod"/> that walks it to an "End" area, where
/// it is removed) and the spawn point. Draws come from the runtime's seeded random source.
/// </summary>
public sealed class Npc_Down : CrowdSpawner
{
    /// <summary>The pause after each draw, 1 to 16, in seconds.</summary>
    private static readonly float[] Waits = { 0, 3, 4, 7, 5, 5, 8, 3, 4, 6, 7, 5, 12, 2, 3, 5, 5 };

    protected override void OnStart() => StartRoutine(nameof(Raftar));

    // One pass per person: draw, send out, wait, and on to a fresh draw.
    public IEnumerator<Wait> Raftar()
    {
        while (true) yield return Wait.Seconds(SendOne(Waits));
    }
}
