namespace SilentTail.Game;

/// <summary>
/// The passengers a train lets out: from the first frame its doors are open it sends out
/// nineteen random people from sixteen templates at <see cref="loc"/>, with short pauses, and
/// then falls idle for good. The train's parameter "1" on <see cref="Self"/> follows the door flag
/// every frame. The level provides a <see cref="Train_AI"/> whose Door_Time something drives (a
/// clip of the train), the templates (each with an <see cref="Npc_Cod"/>) and the door point.
/// </summary>
public sealed class Npc_Train : CrowdSpawner
{
    public bool Ok;
    [Found] public Train_AI _Train_AI;
    public AnimationController Self;
    public int Add;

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
            yield return Wait.Seconds(SendOne(Waits));
        }
    }
}
