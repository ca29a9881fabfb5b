using System.Numerics;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// The walker of the host's sandbox scene: walks while a direction button is held, faces where
/// it walks, drags the camera along, shows a line for a while on Look and quits on Back.
/// </summary>
internal sealed class SandboxWalker : Script
{
    public float Speed = 6f;
    public SceneObject Camera = null!;
    public SceneObject Line = null!;

    private float _direction;

    public void Left() => Walk(-1);
    public void Right() => Walk(1);
    public void Stop() => _direction = 0;

    public void Look()
    {
        StopRoutine(nameof(ShowLine));
        StartRoutine(nameof(ShowLine));
    }

    private void Walk(float direction)
    {
        _direction = direction;
        var s = Owner.Scale;
        Owner.Scale = new Vector3(MathF.Abs(s.X) * direction, s.Y, s.Z);
    }

    protected override void OnFrame()
    {
        if (Runtime.Input.BackPressed) Runtime.Quit();
        var p = Owner.LocalPosition;
        Owner.LocalPosition = p with { X = Math.Clamp(p.X + _direction * Speed * DeltaTime, -40f, 40f) };
        var c = Camera.LocalPosition;
        Camera.LocalPosition = c with { X = c.X + (Owner.LocalPosition.X - c.X) * MathF.Min(1f, 3f * DeltaTime) };
    }

    private IEnumerator<Wait> ShowLine()
    {
        Line.SetActive(true);
        yield return Wait.Seconds(2f);
        Line.SetActive(false);
    }
}
