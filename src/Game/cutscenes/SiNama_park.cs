namespace SilentTail.Game;

/// <summary>Holds the hero for two seconds when its object becomes active, then gives play back.</summary>
public sealed class SiNama_park : Script
{
    [Found] public GameManager _GameManager;

    protected override void OnStart()
    {
        _GameManager = Find<GameManager>()!;
        StartRoutine(nameof(Reding));
    }

    public IEnumerator<Wait> Reding()
    {
        _GameManager.GetState(GameState.InCutsean);
        yield return Wait.Seconds(2f);
        _GameManager.GetState(GameState.InGame);
    }
}
