namespace SilentTail.Levels.Kit;

/// <summary>
/// A walk button held while the hero cannot walk (a film, a look along the roof, being seen)
/// walks him as soon as he can again: a player who holds right through the end of a cutscene
/// expects the hero to go, not to have to let go and press again.
/// </summary>
public sealed class HeldWalk : Script
{
    public Player Hero;
    public GameManager Manager;
    public Button Right;
    public Button Left;

    private bool _couldWalk = true;

    protected override void OnFrame()
    {
        bool canWalk = Manager.VazBazi == GameState.InGame && !Hero.Seen;
        // Only as play comes back: a press that was taken needs no help.
        if (canWalk && !_couldWalk && !Hero.Move)
        {
            if (Right.IsPressed) Hero.Rast();
            else if (Left.IsPressed) Hero.Chap();
        }
        _couldWalk = canWalk;
    }
}
