namespace SilentTail.Game;

/// <summary>The state of a level; only <see cref="InGame"/> lets the hero walk.</summary>
public enum GameState
{
    InGame = 0,
    OutGame = 1,
    InCutsean = 2,
    GameOver = 3,
    StopGame = 4,
    SlowGame = 5,
}
