namespace SilentTail.Levels.Kit;

/// <summary>
/// An on-screen button with an enemy standing (or falling) under it goes see-through until he
/// has moved on, so the player sees who is there and the button never hides a target. A level
/// may name more of its play to keep clear (<see cref="KeepClear"/>: the man tailed, the one
/// chased, the hero, the cover he hides behind).
/// </summary>
public sealed class ClearOfEnemies : Script
{
    /// <summary>How opaque a button is drawn while an enemy is under it.</summary>
    public const float SeeThrough = 0.3f;

    /// <summary>An enemy's art reaches a little past his box (his gun, the pips over his head).</summary>
    private const float Reach = 1.8f;

    /// <summary>More of the play that no button may hide, beside everything tagged "Enemy": each object with art, and the share of its art's width it fills.</summary>
    private readonly List<(SceneObject Art, float Width)> _also = new();

    /// <summary>
    /// Buttons go see-through over this object's art too. A figure stands in the middle of its
    /// art's box, about half as wide as it (<paramref name="widthShare"/> 0.5); a prop fills it.
    /// </summary>
    public void KeepClear(SceneObject art, float widthShare = 1f) => _also.Add((art, widthShare));

    private readonly List<(float X, float Y, float W, float H)> _enemies = new();

    protected override void OnFrame()
    {
        FindEnemies();
        // By index: a foreach over the scene's lists would make an enumerator every frame.
        var buttons = Scene.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            // A screenful that takes the input (a failure's cover, a fade) is no button over the play.
            if (!b.Owner.IsUi || b.Owner.Get<Renderer>() is not { } art || IsScreenful(b)) continue;
            float opacity = b.Owner.ActiveInHierarchy && Over(b) ? SeeThrough : 1f;
            if (art.Opacity != opacity) art.Opacity = opacity;
        }
    }

    /// <summary>Where each enemy's body stands on the screen now.</summary>
    private void FindEnemies()
    {
        _enemies.Clear();
        if (Scene.ActiveCamera is not { } camera) return;
        float ppu = 720f / MathF.Max(0.01f, camera.ViewHeight);
        var at = camera.Owner.Position;
        var objects = Scene.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].Tag == "Enemy" && objects[i].ActiveInHierarchy && Body(objects[i]) is { } body) AddStanding(body, ppu, at);
        for (int i = 0; i < _also.Count; i++)
            if (_also[i].Art.ActiveInHierarchy && Body(_also[i].Art) is { } body) Add(body, widthShare: _also[i].Width, heightShare: 1f, ppu, at);
    }

    /// <summary>
    /// A man standing: as wide as his art and a reach more (his gun), from the foot of his art
    /// (he stands on the ground, nothing of him is below it) up to a little over its top (the
    /// pips over his head), so the fight's buttons under the ground line stay whole.
    /// </summary>
    private void AddStanding(Renderer body, float ppu, Vector3 at)
    {
        var p = body.Owner.Position;
        var s = body.Owner.WorldScale;
        float w = body.Size.X * MathF.Abs(s.X) * ppu * Reach, h = body.Size.Y * MathF.Abs(s.Y) * ppu;
        float top = 360f - (p.Y - at.Y) * ppu - h / 2 - OverHead * ppu;
        _enemies.Add((640f + (p.X - at.X) * ppu - w / 2, top, w, h + OverHead * ppu));
    }

    /// <summary>How far over an enemy's art his pips stand, in scene units.</summary>
    private const float OverHead = 2f;

    private void Add(Renderer body, float widthShare, float heightShare, float ppu, Vector3 at)
    {
        var p = body.Owner.Position;
        var s = body.Owner.WorldScale;
        float w = body.Size.X * MathF.Abs(s.X) * ppu * widthShare, h = body.Size.Y * MathF.Abs(s.Y) * ppu * heightShare;
        _enemies.Add((640f + (p.X - at.X) * ppu - w / 2, 360f - (p.Y - at.Y) * ppu - h / 2, w, h));
    }

    private static bool IsScreenful(Button b)
    {
        var (_, _, w, h) = b.ScreenRect;
        return w >= 1280f && h >= 720f;
    }

    private static Renderer? Body(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.Get<Renderer>() is { Visible: true } r) return r;
        return null;
    }

    private bool Over(Button b)
    {
        var (x, y, w, h) = b.ScreenRect;
        foreach (var e in _enemies)
            if (x < e.X + e.W && e.X < x + w && y < e.Y + e.H && e.Y < y + h) return true;
        return false;
    }
}
