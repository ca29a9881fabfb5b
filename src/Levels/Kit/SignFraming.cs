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
    public const float MostShift = 20f;

    /// <summary>Units kept between a whole sign and the picture's edge, and past the edge for one out of it.</summary>
    public const float Clearance = 1f;

    public SceneObject Hero = null!;
    public CameraView View = null!;
    public Renderer[] Signs = Array.Empty<Renderer>();

    /// <summary>Lettering painted on a wall, where the wall's art is wider than its words: each (left, right, height) in world units.</summary>
    public Vector3[] Lettering = Array.Empty<Vector3>();

    /// <summary>
    /// Figures the nudge never takes out of the picture: in a fight, a gunman who stands whole in
    /// the view over the hero stays whole, so nobody fires at the hero from past the edge.
    /// </summary>
    public Renderer[] Keep = Array.Empty<Renderer>();

    /// <summary>How high over the hero's centre the camera looks.</summary>
    public float LookUp = 9f;

    /// <summary>
    /// A camera that keeps level with the hero instead of chasing an aim (a flat roof): the nudge
    /// eases its sideways offset, so it glides there just the same.
    /// </summary>
    [Optional] public @move? Track;

    private float _trackBase = float.NaN;

    protected override void OnFrame()
    {
        if (Track is not null)
        {
            FollowTrack(Track);
            return;
        }
        var hero = Hero.Position;
        float shift = Nudge(x: hero.X, y: hero.Y + LookUp);
        Owner.Position = new Vector3(hero.X + shift, hero.Y + LookUp, Owner.Position.Z);
    }

    private void FollowTrack(@move track)
    {
        if (float.IsNaN(_trackBase)) _trackBase = track.xpose;
        float wanted = _trackBase + Nudge(x: Hero.Position.X + _trackBase, y: track.Owner.Position.Y);
        track.xpose += (wanted - track.xpose) * 0.06f;
    }

    /// <summary>The smallest shift of the aim from (x, y) that leaves no sign cut, or none if no shift within reach does.</summary>
    public float Nudge(float x, float y)
    {
        float half = View.ViewHeight * 16f / 9f / 2f;
        _bottom = y - View.ViewHeight / 2f;
        _top = y + View.ViewHeight / 2f;
        _centre = x;
        if (Clean(centre: x, half)) return 0f;
        float best = float.MaxValue;
        for (int i = 0; i < Signs.Length + Lettering.Length; i++)
        {
            if (!Seen(i, left: out float l, right: out float r)) continue;
            // Each edge of each sign set against each edge of the picture: whole inside, or wholly out.
            Try(shift: l - Clearance - (x - half), x, half, ref best);
            Try(shift: r + Clearance - (x + half), x, half, ref best);
            Try(shift: r + Clearance - (x - half), x, half, ref best);
            Try(shift: l - Clearance - (x + half), x, half, ref best);
        }
        return best == float.MaxValue ? 0f : best;
    }

    private float _bottom, _top, _centre;

    private void Try(float shift, float x, float half, ref float best)
    {
        if (MathF.Abs(shift) > MostShift || MathF.Abs(shift) >= MathF.Abs(best)) return;
        if (Clean(centre: x + shift, half)) best = shift;
    }

    private bool Clean(float centre, float half)
    {
        float left = centre - half, right = centre + half;
        if (LosesAFigure(left, right, half)) return false;
        for (int i = 0; i < Signs.Length + Lettering.Length; i++)
        {
            if (!Seen(i, left: out float l, right: out float r)) continue;
            bool whole = l >= left + Clearance - 0.01f && r <= right - Clearance + 0.01f;
            bool gone = r <= left + 0.01f || l >= right - 0.01f;
            if (!whole && !gone) return false;
        }
        return true;
    }

    /// <summary>Whether the picture (left, right) leaves out part of a figure the unnudged picture shows whole.</summary>
    private bool LosesAFigure(float left, float right, float half)
    {
        foreach (var figure in Keep)
        {
            if (!figure.Owner.ActiveInHierarchy) continue;
            float w = figure.Size.X * MathF.Abs(figure.Owner.WorldScale.X) / 2f, x = figure.Owner.Position.X;
            bool wholeNow = x - w >= _centre - half && x + w <= _centre + half;
            if (wholeNow && (x - w < left || x + w > right)) return true;
        }
        return false;
    }

    /// <summary>Sign i (the signs, then the lettering): its left and right, if it is shown at a height the picture takes in.</summary>
    private bool Seen(int i, out float left, out float right)
    {
        float y, halfHeight;
        if (i < Signs.Length)
        {
            var art = Signs[i];
            float half = art.Size.X * MathF.Abs(art.Owner.WorldScale.X) / 2f, x = art.Owner.Position.X;
            (left, right) = (x - half, x + half);
            y = art.Owner.Position.Y;
            halfHeight = art.Size.Y * MathF.Abs(art.Owner.WorldScale.Y) / 2f;
            if (!art.Owner.ActiveInHierarchy) return false;
        }
        else
        {
            var span = Lettering[i - Signs.Length];
            (left, right, y, halfHeight) = (span.X, span.Y, span.Z, 0.5f);
        }
        return y + halfHeight > _bottom && y - halfHeight < _top;
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Hero is null || View is null || Signs.Length + Lettering.Length == 0) yield return "SignFraming needs the hero, the camera's view and the signs it keeps whole";
    }
}
