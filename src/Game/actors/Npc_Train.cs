namespace SilentTail.Game;

/// <summary>
/// The passengers a train lets out: from the first frame its doors are open it sends out
/// nineteen random people from sixteen templates at <see cref="loc"/>, with short pauses, and
/// then falls idle for good. The train's parameter "1" on <see cref="Self"/> follows the door flag
/// every frame. The level provides a <see cref="Train_AI"/> whose Door_Time something drives (a
/// clip of the train), the templates (each with an <see cref="Npc_Cod"/>) and the door point.
/// </summary>
public sealed class Npc_Train : LevelScript
{
    public bool Ok;
    public Train_AI _Train_AI;
    public AnimationController Self;
    public int Random_Raftar;
    public SceneObject loc;
    public int Add;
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
    private static readonly float[] Waits = { 0, 1, 0.5f, 1, 0.5f, 0.5f, 1, 0.5f, 0.5f, 1, 2, 0.5f, 0.5f, 1, 2, 0.5f, 0.5f };

    protected override void OnStart()
    {
        Ok = true;
        _Train_AI = Single<Train_AI>();
    }

    protected override void OnFrame()
    {
        if (!_Train_AI.Door_Time)
        {
            Self.SetBool("1", false);
            return;
        }
        Self.SetBool("1", true);
        if (!Ok) return;
        StartRoutine(nameof(Raftar));
        Ok = false;
    }

    // Once started it runs to the nineteenth passenger even if the doors close meanwhile.
    public IEnumerator<Wait> Raftar()
    {
        while (true)
        {
            Add++;
            if (Add >= 20) yield break;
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
