namespace SilentTail.Game;

/// <summary>
/// The wave fight's counter: every <see cref="Warplus"/> that comes into play counts one, and every
/// third count moves the fight on a stage. The first four advances raise "1" to "4" of the wave
/// controller <see cref="self"/> (its states bring on the next wave); the fifth activates the level
/// loader. The level sets <see cref="m0"/> true for a fight that starts at the first stage, puts a
/// Warplus on each thing that counts (an enemy's death object, say), and gives the loader object.
/// </summary>
public sealed class War : Script
{
    public SceneObject levelloder;
    public int Add;
    public AnimationController self;
    public bool m0;
    public bool m1;
    public bool m2;
    public bool m3;
    public bool m4;

    protected override void OnFrame()
    {
        // Counts arriving together can carry the count past three before a frame sees it; the
        // extra ones stay counted toward the next stage, or the last stage would never be reached.
        if (Add < 3) return;
        if (m0)
        {
            Add -= 3;
            m0 = false;
            m1 = true;
            self.SetBool("1", true);
        }
        else if (m1)
        {
            Add -= 3;
            m1 = false;
            m2 = true;
        }
        else if (m2)
        {
            Add -= 3;
            m2 = false;
            m3 = true;
        }
        else if (m3)
        {
            Add -= 3;
            m3 = false;
            m4 = true;
        }
        else if (m4)
        {
            Add -= 3;
            levelloder.SetActive(true);
        }
        if (m2) self.SetBool("2", true);
        if (m3) self.SetBool("3", true);
        if (m4) self.SetBool("4", true);
    }
}
