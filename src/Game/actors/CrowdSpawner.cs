namespace SilentTail.Game;

/// <summary>
/// What the street crowd and a train's passengers share: sixteen people to draw from (men M1 to
/// M9, women W1 to W7) and the point <see cref="loc"/> where the one drawn steps out. Draws come
/// from the runtime's seeded random source.
/// </summary>
public abstract class CrowdSpawner : LevelScript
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

    /// <summary>The level's side: where people step out, and the sixteen of them in order, M1 first.</summary>
    public void Cast(SceneObject at, IReadOnlyList<Template> sixteen)
    {
        loc = at;
        (M1, M2, M3, M4, M5, M6, M7, M8, M9) = (sixteen[0], sixteen[1], sixteen[2], sixteen[3], sixteen[4], sixteen[5], sixteen[6], sixteen[7], sixteen[8]);
        (W1, W2, W3, W4, W5, W6, W7) = (sixteen[9], sixteen[10], sixteen[11], sixteen[12], sixteen[13], sixteen[14], sixteen[15]);
    }

    /// <summary>Draws one of the sixteen and sends them out; returns the pause after them (waits[1] to waits[16]).</summary>
    protected float SendOne(float[] waits)
    {
        Random_Raftar = Runtime.Random.Range(1, 17);
        Spawn(Person(Random_Raftar), loc.Position);
        return waits[Random_Raftar];
    }

    private Template Person(int draw) => draw switch
    {
        1 => M1, 2 => M2, 3 => M3, 4 => M4, 5 => M5, 6 => M6, 7 => M7, 8 => M8, 9 => M9,
        10 => W1, 11 => W2, 12 => W3, 13 => W4, 14 => W5, 15 => W6, _ => W7,
    };
}
