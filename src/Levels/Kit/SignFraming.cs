namespace SilentTail.Levels.Kit;

/// <summary>
/// The camera's aim in a room of signs: the point over the hero, nudged sideways (by as little as
/// will do, at most <see cref="MostShift"/> units) so that where the camera comes to rest no sign
/// stands half across the picture's edge: each is whole in the picture or wholly out of it. A
/// blind play that stopped by the yard door read half the wardrobe's sign. The follow camera
/// chases this object as it would the point over the hero, so the nudge is a glide.
/// </summary>
public sealed class SignFraming : Script
{
    /// <summary>How far the aim may stray from the hero, in units: he stays well inside the picture.</summary>
    public const float MostShift = 16f;

    /// <summary>Units kept between a whole sign and the picture's edge, and past the edge for one out of it.</summary>
    public const float Clearance = 1f;

    public SceneObject Hero = null!;
    public CameraView View = null!;
    public Renderer[] Signs = Array.Empty<Renderer>();

    /// <summary>How high over the hero's centre the camera looks.</summary>
    public float LookUp = 9f;

    protected override void OnFrame()
    {
        var hero = Hero.Position;
        float shift = Nudge(hero.X);
        Owner.Position = new Vector3(hero.X + shift, hero.Y + LookUp, Owner.Position.Z);
    }

    /// <summary>The smallest shift of the aim from x that leaves no sign cut, or none if no shift within reach does.</summary>
    public float Nudge(float x)
    {
        float half = View.ViewHeight * 16f / 9f / 2f;
        if (Clean(x, half)) return 0f;
        float best = float.MaxValue;
        for (int i = 0; i < Signs.Length; i++)
        {
            var (l, r) = Extent(Signs[i]);
            // Each edge of each sign set against each edge of the picture: whole inside, or wholly out.
            Try(l - Clearance - (x - half), x, half, ref best);
            Try(r + Clearance - (x + half), x, half, ref best);
            Try(r + Clearance - (x - half), x, half, ref best);
            Try(l - Clearance - (x + half), x, half, ref best);
        }
        return best == float.MaxValue ? 0f : best;
    }

    private void Try(float shift, float x, float half, ref float best)
    {
        if (MathF.Abs(shift) > MostShift || MathF.Abs(shift) >= MathF.Abs(best)) return;
        if (Clean(x + shift, half)) best = shift;
    }

    private bool Clean(float centre, float half)
    {
        float left = centre - half, right = centre + half;
        for (int i = 0; i < Signs.Length; i++)
        {
            if (!Signs[i].Owner.ActiveInHierarchy) continue;
            var (l, r) = Extent(Signs[i]);
            bool whole = l >= left + Clearance - 0.01f && r <= right - Clearance + 0.01f;
            bool gone = r <= left + 0.01f || l >= right - 0.01f;
            if (!whole && !gone) return false;
        }
        return true;
    }

    private static (float Left, float Right) Extent(Renderer r)
    {
        float half = r.Size.X * MathF.Abs(r.Owner.WorldScale.X) / 2f, x = r.Owner.Position.X;
        return (x - half, x + half);
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Hero is null || View is null || Signs.Length == 0) yield return "SignFraming needs the hero, the camera's view and the signs it keeps whole";
    }
}
