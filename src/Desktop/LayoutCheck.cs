using System.Numerics;
using SilentTail.Engine;
using Box = SilentTail.Desktop.LayoutProbe.Box;

namespace SilentTail.Desktop;

/// <summary>
/// The layout check (--check-layout): every frame, what the drawer would draw is laid out again
/// without drawing (the same order, frames, fonts and text size) and looked over for text a
/// player cannot read or buttons in the way:
/// text over text (two elements' glyph boxes meet), text cut (a text leaving the view, or the
/// panel or box its own object draws), text covered (a text under a later panel, button or sign
/// that is not its own), a button over an enemy or over another button, and the prompts: a shown
/// button whose key does not press it, and two shown buttons sharing a key; and text contrast (a
/// text under 4.5:1 against what is drawn behind it: the shapes under its middle laid over the
/// clear colour, the topmost opaque one hiding those below).
/// What lies behind a veil (a screenful drawn over it, a fade or a menu's backdrop) is not
/// looked at: it is not meant to be read. Each kind is one method below; a new kind is one more.
/// </summary>
internal sealed class LayoutCheck
{
    /// <summary>Boxes that meet by less than this (pixels) do not count: anti-aliased edges touching.</summary>
    private const float Slack = 1.5f;

    /// <summary>
    /// Below this alpha a shape is a tint, a shadow or a passing effect (the dim behind a line, a
    /// splash of a hit): what is under it stays readable. Text showing through a fainter panel's
    /// own text is still text over text.
    /// </summary>
    private const byte Covering = 160;


    /// <summary>A button this faint lets what moves under it show through.</summary>
    private const byte Translucent = Covering;

    /// <summary>What travels across the screen on purpose (the closing film's rolling credits).</summary>
    private static readonly HashSet<string> Travelling = new(StringComparer.Ordinal) { "Credits" };

    private static readonly Box View = new(0, 0, SceneDrawer.VirtualWidth, SceneDrawer.VirtualHeight);

    /// <summary>One thing drawn: a renderer's art or a text element, in draw order.</summary>
    private readonly record struct Drawn(SceneObject Owner, bool Ui);

    private readonly LayoutProbe _probe;
    private readonly TextMetrics _metrics;
    private readonly TextLayout _layout = new();
    private readonly DrawOrder _order = new();
    private readonly List<Drawn> _drawn = new();
    private readonly Dictionary<SceneObject, Box> _art = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, byte> _strongest = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<SceneObject> _writes = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Button Button, string Hint)> _tags = new();
    /// <summary>The elements that are key tags this frame (white on their own dark plate, see <see cref="Tag"/>).</summary>
    private readonly HashSet<int> _tagElements = new();
    private readonly List<LayoutProbe.Shape> _covers = new();
    private readonly List<SceneObject> _enemies = new();
    /// <summary>The world's backdrop as drawn this frame: behind everything, read only for what a text stands on.</summary>
    private readonly List<(LayoutProbe.Shape Shape, SceneObject Owner)> _backdrop = new();
    private Rgba _clear;
    private readonly List<(Button Button, Box Box)> _shown = new();
    private readonly HashSet<SceneObject> _coveredButtons = new(ReferenceEqualityComparer.Instance);
    private Dictionary<SceneObject, Vector3> _at = new(ReferenceEqualityComparer.Instance), _atBefore = new(ReferenceEqualityComparer.Instance);
    private HashSet<(SceneObject, SceneObject)> _overEnemies = new(), _overEnemiesBefore = new();
    private ScreenPlace _place;
    private Scene? _scene;
    private Vector3 _lastCamera;
    private bool _cameraStill, _cameraRising;
    private int _veiledBefore;

    public LayoutCheck(TextMetrics metrics, TextWriter output)
    {
        _metrics = metrics;
        _probe = new LayoutProbe(metrics, _layout);
        Findings = new LayoutFindings(output);
    }

    public LayoutFindings Findings { get; }

    /// <summary>Looks over one frame of the scene as drawn at this text size (1 = 100 %).</summary>
    public void Check(Scene scene, long frame, float textScale)
    {
        Lay(scene, textScale);
        string name = scene.Name;
        TextOverText(name, frame);
        TextCut(name, frame);
        TextCovered(name, frame);
        Buttons(scene, name, frame);
        Prompts(scene, name, frame);
        TextContrast(name, frame);
    }

    /// <summary>A text this much faded (fading in or out) is judged once it stands at full strength.</summary>
    private const byte Steady = 230;

    /// <summary>
    /// Each text read at full strength against what lies under its middle: the clear colour, the
    /// backdrop, then every shape drawn before it there in order (an opaque one hides what is below).
    /// The finding names the topmost shape under it ("clear colour" when there is none).
    /// </summary>
    private void TextContrast(string scene, long frame)
    {
        foreach (var t in _probe.Texts)
        {
            // A key tag is drawn white on its own dark plate at full strength, even on a see-through
            // button, where its plate is laid here faded only so the tag does not count as hiding an enemy.
            if (!Read(t) || t.Color.A < Steady || _tagElements.Contains(t.Element)) continue;
            float cx = t.Box.X + t.Box.W / 2, cy = t.Box.Y + t.Box.H / 2;
            var behind = _clear;
            string top = "clear colour";
            foreach (var (s, owner) in _backdrop)
            {
                if (!Under(s, cx, cy)) continue;
                behind = Contrast.Over(s.Color, behind, s.Alpha);
                top = NameOf(owner);
            }
            foreach (var s in _probe.Shapes)
            {
                if (s.Seq > t.Seq) break;
                if (!Under(s, cx, cy)) continue;
                behind = Contrast.Over(s.Color, behind, s.Alpha);
                top = NameOf(_drawn[s.Element].Owner);
            }
            if (Contrast.Ratio(new Rgba(t.Color.R, t.Color.G, t.Color.B), behind) < Contrast.Least)
                Findings.Add(scene, frame, LayoutFindings.Kind.TextContrast, NameOf(_drawn[t.Element].Owner), top);
        }
    }

    /// <summary>A shape that lies under a point (a thin line does not back a text).</summary>
    private static bool Under(LayoutProbe.Shape s, float x, float y) =>
        !s.IsLine && x >= s.Box.X && x <= s.Box.Right && y >= s.Box.Y && y <= s.Box.Bottom;

    /// <summary>
    /// The prompts: a shown button whose key does not press it, and two shown buttons on one key.
    /// The input is only asked what each key would do (<see cref="PromptCheck"/>); nothing is pressed.
    /// </summary>
    private void Prompts(Scene scene, string name, long frame)
    {
        foreach (var f in PromptCheck.Look(scene))
            Findings.Add(name, frame, f.Kind switch
            {
                PromptCheck.DeadKey => LayoutFindings.Kind.KeyDoesNotPress,
                PromptCheck.DeadPad => LayoutFindings.Kind.PadDoesNotPress, // a run played with a pad
                _ => LayoutFindings.Kind.KeyShared,
            }, f.First, f.Second);
    }

    private void Lay(Scene scene, float textScale)
    {
        var camera = scene.ActiveCamera?.Owner.Position ?? Vector3.Zero;
        if (!ReferenceEquals(scene, _scene))
        {
            _layout.Clear();
            _scene = scene;
            _cameraStill = false;
            _cameraRising = false;
        }
        else
        {
            _cameraStill = camera == _lastCamera;
            _cameraRising = camera.Y != _lastCamera.Y;
        }
        _lastCamera = camera;

        _place = ScreenPlace.Of(scene);
        _clear = scene.ActiveCamera?.Background ?? Rgba.Black;
        _backdrop.Clear();
        _probe.Clear();
        _drawn.Clear();
        _tagElements.Clear();
        _art.Clear();
        _strongest.Clear();
        _writes.Clear();
        _probe.Time = scene.Time;
        _probe.TextScale = textScale;
        _order.Collect(scene);
        _tags.Clear();
        foreach (var item in _order.World) Visit(item, scene, textScale);
        foreach (var item in _order.Ui)
        {
            if (DrawOrder.IsScreenful(item)) Tags();
            Visit(item, scene, textScale);
        }
        Tags();
        BareButtonTags(scene);
        _coveredButtons.Clear();
        foreach (var b in scene.Buttons)
            if (b.Owner.IsUi && b.Owner.ActiveInHierarchy && InputState.IsCovered(scene, b)) _coveredButtons.Add(b.Owner);
        Sum();
    }

    /// <summary>
    /// The world's backdrop (drawn behind the level's ground, order below 0: skylines, shed rows,
    /// posters on a far wall) is scenery: its print is not text to read, and it covers nothing,
    /// being drawn before all else.
    /// </summary>
    private static bool IsBackdrop(Component part) => part is Renderer { Order: < 0 } r && !r.Owner.IsUi;

    private void Visit(DrawOrder.Item item, Scene scene, float textScale)
    {
        if (IsBackdrop(item.Part))
        {
            LayBackdrop((Renderer)item.Part);
            return;
        }
        var owner = item.Part.Owner;
        _probe.Element = _drawn.Count;
        _drawn.Add(new Drawn(owner, owner.IsUi));
        if (item.Part is Renderer r) LayRenderer(r, scene);
        else LayText((TextElement)item.Part, textScale);
    }

    /// <summary>The backdrop's shapes, kept apart: its print is scenery and it covers nothing, but texts stand on it.</summary>
    private void LayBackdrop(Renderer r)
    {
        int shapes = _probe.Shapes.Count, texts = _probe.Texts.Count;
        var (ox, oy, kx, ky) = _place.FrameOf(r);
        _probe.SetFrame(ox, oy, kx, ky);
        _probe.Opacity = r.Opacity;
        try { r.Draw(_probe, r); }
        catch (Exception) { } // the drawer reports faulty art
        finally { _probe.Opacity = 1f; }
        for (int i = shapes; i < _probe.Shapes.Count; i++) _backdrop.Add((_probe.Shapes[i], r.Owner));
        _probe.Shapes.RemoveRange(shapes, _probe.Shapes.Count - shapes);
        _probe.Texts.RemoveRange(texts, _probe.Texts.Count - texts);
    }

    private void LayRenderer(Renderer r, Scene scene)
    {
        var (ox, oy, kx, ky) = _place.FrameOf(r);
        _probe.SetFrame(ox, oy, kx, ky);
        var button = r.Owner.IsUi ? r.Owner.Get<Button>() : null;
        string? hint = button is not null && scene.Runtime.Input.HintOf(button) is { Length: > 0 } h ? h : null;
        _probe.Watch(hint);
        _probe.Opacity = r.Opacity;
        try { r.Draw(_probe, r); }
        catch (Exception) { return; } // the drawer reports faulty art; it draws nothing either
        finally { _probe.Opacity = 1f; }
        if (hint is not null && !_probe.WatchedTextDrawn && !InputState.IsCovered(scene, button!)) _tags.Add((button!, hint));
    }

    private void LayText(TextElement t, float textScale)
    {
        var (x, y, unit, scale) = _place.AnchorOf(t, textScale);
        if (t.FontSize * scale * unit < 1f || t.Color.A == 0) return;
        var lines = _layout.LinesOf(t, _metrics.Regular, out float widest, scale);
        var (left, top, blockWidth, size, lineHeight) = ScreenPlace.Block(t, x, y, unit, scale, widest, lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            float w = lines[i].Width * unit;
            _probe.AddText(new Box(ScreenPlace.LineLeft(t.Align, x, left, blockWidth, w), top + i * lineHeight, w, size), t.Color);
        }
    }

    /// <summary>The key tags waiting to be drawn, as the drawer draws them: over the interface, under a screenful.</summary>
    private void Tags()
    {
        foreach (var (button, hint) in _tags)
        {
            _probe.Element = _drawn.Count;
            _drawn.Add(new Drawn(button.Owner, true));
            Tag(button, hint);
        }
        _tags.Clear();
    }

    private void Tag(Button button, string hint)
    {
        _tagElements.Add(_probe.Element);
        var (x, y, w, h) = ScreenPlace.TagOf(button, _metrics.Bold.Width(hint, ScreenPlace.TagSize));
        _probe.SetFrame(0, 0, 1, 1);
        // The drawer keeps a see-through button's tag at full strength; here it is judged with its
        // button, so a small tag at the edge of a see-through button is not taken to hide an enemy.
        _probe.Opacity = button.Owner.Get<Renderer>()?.Opacity ?? 1f;
        _probe.Rect(x, y, w, h, new Rgba(12, 12, 20, 235));
        _probe.Opacity = 1f;
        _probe.AddText(new Box(x + ScreenPlace.TagPad, y + 2, _metrics.Bold.Width(hint, ScreenPlace.TagSize), ScreenPlace.TagSize), Rgba.White);
    }

    /// <summary>Buttons with no art still show their key tag.</summary>
    private void BareButtonTags(Scene scene)
    {
        foreach (var b in scene.Buttons)
        {
            if (scene.Runtime.Input.HintOf(b) is not { Length: > 0 } hint || !b.Owner.IsUi || !b.Owner.ActiveInHierarchy || b.Owner.Get<Renderer>() is not null) continue;
            _probe.Element = _drawn.Count;
            _drawn.Add(new Drawn(b.Owner, true));
            Tag(b, hint);
        }
    }

    /// <summary>Each object's art as one box, its strongest alpha, which objects write, and where the last veil fell.</summary>
    private void Sum()
    {
        _veiledBefore = 0;
        foreach (var s in _probe.Shapes)
        {
            var owner = _drawn[s.Element].Owner;
            _art[owner] = _art.TryGetValue(owner, out var b) ? b.Union(s.Box) : s.Box;
            _strongest[owner] = Math.Max(s.Alpha, _strongest.GetValueOrDefault(owner));
            if (IsVeil(s)) _veiledBefore = s.Element;
        }
        foreach (var t in _probe.Texts) _writes.Add(_drawn[t.Element].Owner);
        (_at, _atBefore) = (_atBefore, _at);
        _at.Clear();
        foreach (var o in _writes) _at[o] = o.Position;
        // What can cover a text: panels, buttons and signs; the world's own props and people pass in front.
        _covers.Clear();
        foreach (var s in _probe.Shapes)
            if (s.Alpha >= Covering && !IsVeil(s) && (_drawn[s.Element].Ui || _writes.Contains(_drawn[s.Element].Owner))) _covers.Add(s);
    }

    /// <summary>A screenful drawn over everything: a fade, a menu's backdrop, the dim behind an open panel.</summary>
    private static bool IsVeil(LayoutProbe.Shape s) => s.Alpha >= Covering && !s.IsLine && View.Inside(s.Box, 0);

    /// <summary>
    /// Texts a veil was drawn over are put away, and so are the labels of buttons an open panel
    /// covers (the game takes them out of reach there); the rest are read.
    /// </summary>
    private bool Read(LayoutProbe.Written t) =>
        t.Element >= _veiledBefore && t.Box.Meets(View, 0) && !_coveredButtons.Contains(_drawn[t.Element].Owner);

    private static string NameOf(SceneObject o) => o.Parent is { } p ? p.Name + "/" + o.Name : o.Name;

    private static bool IsOwnOrAbove(SceneObject maybeAncestor, SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (ReferenceEquals(p, maybeAncestor)) return true;
        return false;
    }

    private void TextOverText(string scene, long frame)
    {
        var texts = _probe.Texts;
        for (int i = 0; i < texts.Count; i++)
        {
            if (!Read(texts[i])) continue;
            var a = _drawn[texts[i].Element].Owner;
            for (int j = i + 1; j < texts.Count; j++)
            {
                var b = _drawn[texts[j].Element].Owner;
                if (ReferenceEquals(a, b) || !Read(texts[j]) || !texts[i].Box.Meets(texts[j].Box, Slack)) continue;
                Findings.Add(scene, frame, LayoutFindings.Kind.TextOverText, NameOf(a), NameOf(b));
            }
        }
    }

    private void TextCut(string scene, long frame)
    {
        foreach (var t in _probe.Texts)
        {
            if (!Read(t)) continue;
            var drawn = _drawn[t.Element];
            var owner = drawn.Owner;
            // The world slides past the view as the camera goes, and a panel slides in from the
            // side; a text cut while it (or the camera) stands still stays cut.
            bool still = drawn.Ui ? !Moved(owner) : _cameraStill;
            if (!t.Box.Inside(View, Slack) && still && !Travelling.Contains(owner.Name))
                Findings.Add(scene, frame, LayoutFindings.Kind.TextCut, NameOf(owner), "view");
            else if (PanelOf(owner, t.Box) is { } panel && !t.Box.Inside(_art[panel], Slack))
                Findings.Add(scene, frame, LayoutFindings.Kind.TextCut, NameOf(owner), NameOf(panel));
        }
    }

    /// <summary>True when the object stood elsewhere on the frame before (or was not shown then).</summary>
    private bool Moved(SceneObject o) => !_atBefore.TryGetValue(o, out var before) || before != o.Position;

    /// <summary>
    /// The text's own panel or box: the nearest object, this one or one above it, whose art is
    /// drawn this frame under the text's middle (a title's underline or an icon beside a label is
    /// not its box).
    /// </summary>
    private SceneObject? PanelOf(SceneObject o, Box text)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (_art.TryGetValue(p, out var art) && new Box(text.X + text.W / 2, text.Y + text.H / 2, 0, 0).Inside(art, 0)) return p;
        return null;
    }

    /// <summary>The nearest object, this one or one above it, whose art is drawn this frame.</summary>
    private SceneObject? ArtOf(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (_art.ContainsKey(p)) return p;
        return null;
    }

    private void TextCovered(string scene, long frame)
    {
        foreach (var t in _probe.Texts)
        {
            if (!Read(t)) continue;
            var owner = _drawn[t.Element].Owner;
            var inner = new Box(t.Box.X + Slack, t.Box.Y + Slack, t.Box.W - 2 * Slack, t.Box.H - 2 * Slack);
            // Riding a lift, the world's signs slide up or down past the interface for a moment.
            bool passing = _cameraRising && !_drawn[t.Element].Ui;
            foreach (var s in _covers)
            {
                if (s.Element <= t.Element) continue;
                var by = _drawn[s.Element];
                if (passing && by.Ui) continue;
                if (IsOwnOrAbove(by.Owner, owner) || !s.Box.Meets(t.Box, Slack) || (s.IsLine && !LayoutProbe.Crosses(s, inner))) continue;
                Findings.Add(scene, frame, LayoutFindings.Kind.TextCovered, NameOf(owner), NameOf(by.Owner));
            }
        }
    }

    private void Buttons(Scene scene, string name, long frame)
    {
        _enemies.Clear();
        foreach (var o in scene.Objects)
            if (o.Tag == "Enemy" && o.ActiveInHierarchy && ArtOf(o) is { } body) _enemies.Add(body);
        _shown.Clear();
        foreach (var b in scene.Buttons)
            if (Shown(scene, b)) _shown.Add((b, RectOf(b)));
        for (int i = 0; i < _shown.Count; i++)
        {
            var (a, box) = _shown[i];
            for (int j = i + 1; j < _shown.Count; j++)
                if (box.Meets(_shown[j].Box, Slack))
                    Findings.Add(name, frame, LayoutFindings.Kind.ButtonOverButton, NameOf(a.Owner), NameOf(_shown[j].Button.Owner));
            if (_strongest.GetValueOrDefault(a.Owner, byte.MaxValue) < Translucent) continue;
            foreach (var body in _enemies)
            {
                if (!box.Meets(_art[body], Slack)) continue;
                // Scripts answer what moved in a frame on the next one (a button goes see-through), so it takes two frames in a row.
                _overEnemies.Add((a.Owner, body));
                if (_overEnemiesBefore.Contains((a.Owner, body))) Findings.Add(name, frame, LayoutFindings.Kind.ButtonOverEnemy, NameOf(a.Owner), NameOf(body));
            }
        }
        (_overEnemies, _overEnemiesBefore) = (_overEnemiesBefore, _overEnemies);
        _overEnemies.Clear();
    }

    private static bool Shown(Scene scene, Button b) =>
        b.Owner.IsUi && b.Owner.ActiveInHierarchy && !b.Owner.IsDestroyed && !InputState.IsCovered(scene, b) && !IsScreenful(b);

    /// <summary>A screenful that takes the input (a failure's cover) is no button in the way of the play or of its own retry.</summary>
    private static bool IsScreenful(Button b)
    {
        var (_, _, w, h) = b.ScreenRect;
        return w >= 1280f && h >= 720f;
    }

    private static Box RectOf(Button b)
    {
        var (x, y, w, h) = b.ScreenRect;
        return new Box(x, y, w, h);
    }
}
