using SilentTail.Engine;

namespace SilentTail.Bench.Scripts;

/// <summary>Moves a crowd of trigger areas along slow circles, all from one frame step.</summary>
public sealed class Swarm : Script
{
    public SceneObject[] Members = Array.Empty<SceneObject>();
    public Vector3[] Homes = Array.Empty<Vector3>();
    private float _time;

    protected override void OnFrame()
    {
        _time += DeltaTime;
        for (int i = 0; i < Members.Length; i++)
        {
            float a = _time * 0.8f + i * 0.37f;
            Members[i].Position = Homes[i] + new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
        }
    }
}
