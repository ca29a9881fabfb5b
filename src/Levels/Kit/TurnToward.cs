namespace SilentTail.Levels.Kit;

/// <summary>
/// Turns the hero to face a thing as its button is pressed, so a pose that reaches ahead
/// (buying a ticket, taking a note from the tray) reaches toward the thing and not away from it,
/// whichever way he stood when the button showed. Bind <see cref="Face"/> to the button
/// before its own action.
/// </summary>
public sealed class TurnToward : Script
{
    public SceneObject Hero = null!;
    public SceneObject Thing = null!;

    public void Face()
    {
        var s = Hero.Scale;
        bool thingRight = Thing.Position.X >= Hero.Position.X;
        if (thingRight == s.X >= 0) return;
        Hero.Scale = new Vector3(-s.X, s.Y, s.Z);
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Hero is null || Thing is null) yield return "TurnToward needs the hero and the thing he turns to";
    }
}
