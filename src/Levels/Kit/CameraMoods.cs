namespace SilentTail.Levels.Kit;

/// <summary>
/// The camera's moods: each a view height, asked for by a parameter of the rig that the level's
/// zones set (on the roof: "Z" close at the terminal, "0" wider while the drone passes, "1" wide
/// at the gap). The first mood whose parameter is up wins; with none up the view is at its level
/// height. The height eases toward the wanted one at a steady pace from wherever it stands, so a
/// mood that comes up while another is easing out never jumps, and the level height is always
/// reached again (the view no longer stays zoomed once every reason for it has gone).
/// </summary>
public sealed class CameraMoods : Script
{
    public AnimationController Rig = null!;
    public CameraView View = null!;

    /// <summary>The view height with no mood up.</summary>
    public float Level = 45f;

    /// <summary>How far the height moves in a second of play.</summary>
    public float Pace = 15f;

    /// <summary>The moods' parameters, first wins, and the view height each asks for.</summary>
    public string[] Parameters = Array.Empty<string>();
    public float[] Heights = Array.Empty<float>();

    protected override void OnFrame()
    {
        float wanted = Level;
        for (int i = 0; i < Parameters.Length; i++)
        {
            if (!Rig.GetBool(Parameters[i])) continue;
            wanted = Heights[i];
            break;
        }
        float step = Pace * DeltaTime, now = View.ViewHeight;
        View.ViewHeight = Math.Abs(wanted - now) <= step ? wanted : now + Math.Sign(wanted - now) * step;
    }
}
