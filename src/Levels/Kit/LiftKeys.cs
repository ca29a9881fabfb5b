namespace SilentTail.Levels.Kit;

/// <summary>
/// The lift panel offers only the ways the lift can go from where it stands: no Up at the top
/// stop, no Down at the bottom (there the key pressed the button and nothing moved).
/// </summary>
public sealed class LiftKeys : Script
{
    public Asansor_Park Park = null!;
    public SceneObject Up = null!;
    public SceneObject Down = null!;

    protected override void OnFrame()
    {
        Up.SetActive(Park.Add != 0);
        Down.SetActive(Park.Add != 2);
    }
}
