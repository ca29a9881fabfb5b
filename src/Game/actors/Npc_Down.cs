namespace SilentTail.Game;

/// <summary>
/// A street crowd: sends out a random passer-by from sixteen templates at <see cref="loc"/>
/// without end, each followed by a pause that depends on who was drawn. The level provides the
/// sixteen templates (each carrying an <see cref="Npc_Cod"/> that walks it to an "End" area, where
/// it is removed) and the spawn point. Draws come from the runtime's seeded random source.
/// </summary>
public sealed class Npc_Down : Script
{
    public int Random_Raftar;
    public SceneObject loc;
    public Template M1;
    public Template M2;
    public Template M3;
    public Template M4;
    public Template M5;
    public Template M6;
    public Template M7;
    public Template M8;
    public Template M9;
    public Template W1;
    public Template W2;
    public Template W3;
    public Template W4;
    public Template W5;
    public Template W6;
    public Template W7;

    /// <summary>The pause after each draw, 1 to 16, in seconds.</summary>
    private static readonly float[] Waits = { 0, 3, 4, 7, 5, 5, 8, 3, 4, 6, 7, 5, 12, 2, 3, 5, 5 };

    protected override void OnStart() => StartRoutine(nameof(Raftar));

    // One pass per person: draw, send out, wait, and on to a fresh draw.
    public IEnumerator<Wait> Raftar()
    {
        while (true)
        {
            Random_Raftar = Runtime.Random.Range(1, 17);
            Spawn(Person(Random_Raftar), loc.Position);
            yield return Wait.Seconds(Waits[Random_Raftar]);
        }
    }

    private Template Person(int draw) => draw switch
    {
        1 => M1, 2 => M2, 3 => M3, 4 => M4, 5 => M5, 6 => M6, 7 => M7, 8 => M8, 9 => M9,
        10 => W1, 11 => W2, 12 => W3, 13 => W4, 14 => W5, 15 => W6, _ => W7,
    };
}
