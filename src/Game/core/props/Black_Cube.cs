namespace SilentTail.Game;

/// <summary>
/// Picks one of three exits at random: something tagged "Black" raises "out", "out2" or "out3",
/// something tagged "Black2" lowers one (a fresh pick, not necessarily the one raised).
/// </summary>
public sealed class Black_Cube : Script
{
    public AnimationController self;
    public int Randomi;
    public int Randomi2;

    private static string Exit(int pick) => pick switch { 1 => "out", 2 => "out2", _ => "out3" };

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Black2")
        {
            Randomi2 = Runtime.Random.Range(1, 4);
            self.SetBool(Exit(Randomi2), false);
        }
        if (other.Tag == "Black")
        {
            Randomi = Runtime.Random.Range(1, 4);
            self.SetBool(Exit(Randomi), true);
        }
    }
}
