namespace SilentTail.Levels.Kit;

/// <summary>
/// A gunman firing from beyond the view's edge is never unseen: while his gun is up and he stands
/// off screen, a marker sits at that edge at the height of his gun, pulsing (a blind play was shot
/// from off screen with nothing to say where from). The fight HUD draws what this finds.
/// </summary>
public sealed class ShooterMarkers : Script
{
    /// <summary>Where a marker stands: the screen's edge (-1 left, 1 right) and the height of the gun on screen.</summary>
    public readonly record struct Marker(int Side, float Y);

    private readonly List<Tir_Enem> _guns = new();
    private readonly List<Marker> _shown = new();

    /// <summary>This frame's markers (the list is reused from frame to frame).</summary>
    public IReadOnlyList<Marker> Shown => _shown;

    protected override void OnStart()
    {
        // Every gun of the level, also those of men still hidden (an ambush, a later wave).
        var scripts = Scene.Scripts;
        for (int i = 0; i < scripts.Count; i++)
            if (scripts[i] is Tir_Enem gun) _guns.Add(gun);
    }

    protected override void OnFrame()
    {
        _shown.Clear();
        if (Scene.ActiveCamera is not { } camera) return;
        float ppu = 720f / MathF.Max(0.01f, camera.ViewHeight);
        var at = camera.Owner.Position;
        foreach (var gun in _guns)
        {
            if (!gun.Owner.ActiveInHierarchy) continue;
            var p = gun.loc.Position;
            float x = 640f + (p.X - at.X) * ppu;
            if (x >= 0 && x <= 1280) continue;
            _shown.Add(new Marker(x < 0 ? -1 : 1, Math.Clamp(360f - (p.Y - at.Y) * ppu, 140f, 560f)));
        }
    }
}
