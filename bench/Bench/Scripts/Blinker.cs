using SilentTail.Engine;

namespace SilentTail.Bench.Scripts;

/// <summary>A lamp run by a timed routine: on and off every half second, with its click sound.</summary>
public sealed class Blinker : Script
{
    public SceneObject Lamp;
    public SceneObject Click;
    public int Blinks;

    protected override void OnStart() => StartRoutine(nameof(Blink));

    private IEnumerator<Wait> Blink()
    {
        while (true)
        {
            Lamp.SetActive(!Lamp.ActiveSelf);
            Click.SetActive(false);
            Click.SetActive(true);
            Blinks++;
            yield return Wait.Seconds(0.5f);
            yield return Wait.NextFrame;
        }
    }
}
