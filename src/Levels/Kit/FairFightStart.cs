namespace SilentTail.Levels.Kit;

/// <summary>
/// A fight retried from one of its points comes back fair: the rounds that were in the air when
/// the point was passed are gone, and every gun that was firing then waits a breath before its
/// first shot (a blind play met retries shot down before the fade had cleared, a death loop);
/// the hero's magazine is full again (he came back with six rounds and "R reload" before men
/// already aiming).
/// </summary>
public sealed class FairFightStart : AfterRetry
{
    /// <summary>Seconds of quiet after a retry: enough to see who stands where and to fire first.</summary>
    public float Breath = 2f;

    private readonly List<Tir_Enem> _held = new();
    private float _left;

    protected override void Retried(string point)
    {
        foreach (var round in Scene.FindAll<Bulet_Enemi>().ToList()) Destroy(round.Owner);
        foreach (var gun in Scene.FindAll<Tir_Enem>().ToList())
        {
            if (!gun.Owner.ActiveInHierarchy) continue;
            gun.Owner.SetActive(false);
            _held.Add(gun);
        }
        _left = Breath;
        FillMagazine();
    }

    private void FillMagazine()
    {
        if (Find<Tir_zan>() is { Reload: false } pistol)
        {
            if (pistol.Pelorin) pistol.Add_tir2 = 15;
            else pistol.Add_tir = 7;
        }
        else if (Find<Tir_Taz2>() is { Reload: false } rifle) rifle.Add_tir2 = Math.Max(rifle.Add_tir2, 15);
    }

    protected override void Afterwards()
    {
        if (_held.Count == 0) return;
        _left -= DeltaTime;
        if (_left > 0) return;
        foreach (var gun in _held)
        {
            // A man shot down in the quiet stays unarmed.
            if (!StillStanding(gun)) continue;
            gun.Owner.SetActive(true);
            gun.shot = true;
        }
        _held.Clear();
    }

    /// <summary>His hit box goes as he falls; a gun on something else (a turret) always stands.</summary>
    private static bool StillStanding(Tir_Enem gun)
    {
        if (gun.Owner.Parent is not { } body) return true;
        foreach (var part in body.Children)
            if (part.Tag == "Enemy") return part.ActiveSelf;
        return true;
    }
}
