namespace SilentTail.Levels.Kit;

/// <summary>
/// Their men fire only from where the player can see them: a gun whose muzzle is beyond the
/// view's edge holds its next shot, and once he stands in the view again it waits a beat more
/// before it fires (a blind play was worn down by rounds from nobody on screen, during a reload
/// and while backing off from a wave). Rounds already in the air fly on. It runs before their
/// guns in each frame (made with the fight, before any gunman), so a held shot never goes off.
/// </summary>
public sealed class FireFromView : Script
{
    /// <summary>How far inside the view's edge the muzzle must be, in screen pixels: his whole body shows.</summary>
    public float Inside = 60f;
    /// <summary>Seconds a held gun waits once its man is in the view again.</summary>
    public float Beat = 0.6f;

    /// <summary>How far past the view's edge the hero's rounds still fly, in scene units.</summary>
    public float Beyond = 8f;

    private readonly List<Tir_Enem> _guns = new();
    private readonly Dictionary<Tir_Enem, float> _held = new();

    protected override void OnStart()
    {
        // Every gun of the level, also those of men still hidden (an ambush, a later wave).
        var scripts = Scene.Scripts;
        for (int i = 0; i < scripts.Count; i++)
            if (scripts[i] is Tir_Enem gun) _guns.Add(gun);
    }

    protected override void OnFrame()
    {
        if (Scene.ActiveCamera is not { } camera) return;
        float ppu = 720f / MathF.Max(0.01f, camera.ViewHeight);
        float at = camera.Owner.Position.X;
        EndUnseenRounds(at, reach: camera.ViewHeight * 8f / 9f + Beyond);
        for (int i = 0; i < _guns.Count; i++)
        {
            var gun = _guns[i];
            if (!gun.Owner.ActiveInHierarchy) { _held.Remove(gun); continue; }
            float x = 640f + (gun.loc.Position.X - at) * ppu;
            bool seen = x >= Inside && x <= 1280f - Inside;
            if (!seen)
            {
                // Ready to fire off screen: the shot waits.
                if (gun.shot) { gun.shot = false; _held[gun] = 0f; }
                else if (_held.ContainsKey(gun)) _held[gun] = 0f;
                continue;
            }
            if (!_held.TryGetValue(gun, out float waited)) continue;
            waited += DeltaTime;
            if (waited < Beat) { _held[gun] = waited; continue; }
            _held.Remove(gun);
            gun.shot = true;
        }
    }

    /// <summary>
    /// The same both ways: the hero's rounds end a little past the view's edge, so he never
    /// downs a man he cannot see (a burst at one group went on down the pier into the next).
    /// </summary>
    private void EndUnseenRounds(float at, float reach)
    {
        var scripts = Scene.Scripts;
        for (int i = 0; i < scripts.Count; i++)
            if (scripts[i] is Bulet round && !round.Owner.IsDestroyed && MathF.Abs(round.Owner.Position.X - at) > reach)
                Destroy(round.Owner);
    }
}
