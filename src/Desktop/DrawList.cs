using System.Numerics;
using Raylib_cs;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// A frame's shapes and texts, in the order the scene draws them, kept until the frame is complete
/// and then sent to the GL. Knowing the whole frame first, whatever a later opaque box paints over
/// is left out: a shape wholly under one is not sent, and a plain box partly under one is sent as
/// the bands that still show. A software GL (llvmpipe, under a virtual display) pays for every
/// pixel of every shape, so the sky behind an opaque back wall, the world behind a panel or a
/// film's bars cost nothing. The picture is the same: only pixels that a later opaque shape
/// repaints are left out.
/// A flat see-through layer over the whole screen (a dim, a dusk, a fade) is not drawn either: its
/// colour is folded into the colours of everything under it and into the clear. Each pixel under it
/// is a weighted mean of those colours (the weights adding up to one), so mixing each of them with
/// the veil gives the pixel the veil would have given it, a screenful of fill the less.
/// Without the shape shader (<see cref="Deferred"/> false) every draw goes to raylib at once, in
/// order with the canvas's own raylib fallbacks.
/// </summary>
internal sealed class DrawList
{
    /// <summary>
    /// Once the shapes sent fill about half a screen, the GL is told to start on them, so a
    /// software GL fills the first layers while the later ones are still being sent (a flush for
    /// every few shapes costs more than it wins, and one a screen starts too late).
    /// </summary>
    private const float FlushArea = SceneDrawer.VirtualWidth * SceneDrawer.VirtualHeight / 2f;

    private static readonly ScreenBox Screen = new(0, 0, SceneDrawer.VirtualWidth, SceneDrawer.VirtualHeight);

    private enum Kind : byte { Quad, Round, Text }

    private struct Command
    {
        public Kind Kind;
        /// <summary>An axis-aligned box (corners top left, bottom left, bottom right, top right) whose colour changes at most from top to bottom: it can be cut into bands.</summary>
        public bool Banded;
        /// <summary>An axis-aligned box opaque at every corner: it hides what was drawn under it.</summary>
        public bool Opaque;
        public ScreenBox Bounds;
        public Vector2 A, B, C, D;
        public Rgba CA, CB, CC, CD;
        /// <summary>A round quad's texture coordinates at its left, top, right and bottom (see <see cref="ShapeShading.RoundCentre"/>).</summary>
        public Vector4 Uv;
        /// <summary>A text's font: the bold one, else the regular.</summary>
        public bool Bold;
        public string? Text;
        public int Start, Length;
        public float Size;
        /// <summary>After the walk: -1 drawn whole, 0 hidden, otherwise that many pieces from <see cref="PieceStart"/>.</summary>
        public int Pieces, PieceStart;
        public object? Owner;
    }

    private readonly ShapeShading _shading;
    private readonly FontBook _fonts;
    private readonly uint _shapesTexture = Raylib.GetShapesTexture().Id;
    private readonly Cover _cover = new();
    // Room for a busy frame from the start, so the lists do not grow (and make garbage) in play.
    private Command[] _commands = new Command[2048];
    private ScreenBox[] _pieces = new ScreenBox[1024];
    private int _count, _pieceCount;
    private float _sent;
    private Rgba _clear;
    // The veils folded so far in the walk back: a colour c under them shows as k + m·c.
    private float _kr, _kg, _kb, _m;

    public DrawList(ShapeShading shading, FontBook fonts)
    {
        _shading = shading;
        _fonts = fonts;
        Deferred = shading.CutsRound;
    }

    /// <summary>True when draws wait for <see cref="Draw"/>; false when each goes to raylib at once.</summary>
    public bool Deferred { get; set; }

    /// <summary>For the bench: what the last frame sent and what its covers left out, in screenfuls.</summary>
    public float LastSent { get; private set; }
    public float LastHidden { get; private set; }

    /// <summary>For the bench: what the last frame sent to the GL, counted (see <see cref="DrawCounts"/>).</summary>
    public DrawCounts LastCounts { get; private set; }

    private DrawCounts _counts;
    private uint _texture;

    /// <summary>For the bench: what each draw of the next frames fills on screen, with what drew it (see <see cref="Owner"/>).</summary>
    public Action<object?, float>? Filled { get; set; }

    /// <summary>What the draws from now on belong to (a renderer), for <see cref="Filled"/>.</summary>
    public object? Owner { get; set; }

    /// <summary>The frame starts cleared to this colour.</summary>
    public void Clear(Rgba colour)
    {
        _clear = colour;
        if (!Deferred) Raylib.ClearBackground(new Color(colour.R, colour.G, colour.B, colour.A));
    }

    /// <summary>An axis-aligned box, its colour at the top and at the bottom.</summary>
    public void Box(ScreenBox box, Rgba top, Rgba bottom)
    {
        ref var c = ref Next(Kind.Quad, box);
        c.A = new Vector2(box.Left, box.Top);
        c.B = new Vector2(box.Left, box.Bottom);
        c.C = new Vector2(box.Right, box.Bottom);
        c.D = new Vector2(box.Right, box.Top);
        (c.CA, c.CB, c.CC, c.CD) = (top, bottom, bottom, top);
        c.Banded = true;
        c.Opaque = top.A == 255 && bottom.A == 255;
        Added();
    }

    /// <summary>Four points with a colour each, filled as the triangles (a, b, c) and (a, c, d).</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba ca, Rgba cb, Rgba cc, Rgba cd, ScreenBox bounds)
    {
        ref var q = ref Next(Kind.Quad, bounds);
        (q.A, q.B, q.C, q.D) = (a, b, c, d);
        (q.CA, q.CB, q.CC, q.CD) = (ca, cb, cc, cd);
        Added();
    }

    /// <summary>The part of an ellipse within a box, one quad cut round by the shape shader (its coordinates: left, top, right, bottom).</summary>
    public void Round(ScreenBox box, Vector4 uv, Rgba colour)
    {
        ref var c = ref Next(Kind.Round, box);
        c.Uv = uv;
        c.CA = colour;
        Added();
    }

    /// <summary>A run of text on one line from its top left; it can be hidden, never hides.</summary>
    public void Text(Font font, string text, int start, int length, Vector2 topLeft, float size, float width, Rgba colour)
    {
        // The glyphs' boxes reach a little round the advance width and the size.
        float m = size * 0.25f;
        var bounds = text.AsSpan(start, length).Contains('\n')
            ? Screen
            : new ScreenBox(topLeft.X - m, topLeft.Y - m, topLeft.X + width + m, topLeft.Y + size * 1.5f);
        ref var c = ref Next(Kind.Text, bounds);
        c.Bold = font.Texture.Id == _fonts.Bold.Texture.Id;
        c.Text = text;
        (c.Start, c.Length) = (start, length);
        c.A = topLeft;
        c.Size = size;
        c.CA = colour;
        Added();
    }

    private ref Command Next(Kind kind, ScreenBox bounds)
    {
        if (_count == _commands.Length) Array.Resize(ref _commands, _count * 2);
        ref var c = ref _commands[_count++];
        c = default;
        c.Kind = kind;
        c.Bounds = bounds;
        c.Pieces = -1;
        c.Owner = Owner;
        return ref c;
    }

    private void Added()
    {
        if (Deferred) return;
        _count--;
        Send(in _commands[_count]);
    }

    /// <summary>Sends the frame so far to the GL, leaving out what later opaque boxes hide, and starts the next.</summary>
    public void Draw()
    {
        Walk();
        // The pixel count keeps the scene's own clear: it counts what lies above it.
        var clear = _shading.Counting ? _clear : Veiled(_clear);
        Raylib.ClearBackground(new Color(clear.R, clear.G, clear.B, clear.A));
        _sent = 0;
        float sent = 0;
        _counts = default;
        _texture = 0;
        int switches = _shading.Switches;
        for (int i = 0; i < _count; i++)
        {
            ref var c = ref _commands[i];
            if (c.Pieces == 0) continue;
            if (_sent >= FlushArea)
            {
                _counts.Flushes++;
                GlFlush.Now();
                sent += _sent;
                _sent = 0;
            }
            float before = _sent;
            if (c.Pieces < 0) Send(in c);
            else
                for (int p = 0; p < c.Pieces; p++) Band(in c, _pieces[c.PieceStart + p]);
            Filled?.Invoke(c.Owner, _sent - before);
        }
        LastSent = (sent + _sent) / Screen.Area;
        _counts.ShaderSwitches = _shading.Switches - switches;
        LastCounts = _counts;
        for (int i = 0; i < _count; i++) (_commands[i].Text, _commands[i].Owner) = (null, null);
        _count = 0;
    }

    /// <summary>From the last draw back to the first: what the opaque boxes after each shape leave of it.</summary>
    private void Walk()
    {
        _cover.Clear();
        _pieceCount = 0;
        (_kr, _kg, _kb, _m) = (0, 0, 0, 1);
        float hidden = 0;
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var c = ref _commands[i];
            var seen = Clip(c.Bounds);
            if (seen.Empty)
            {
                c.Pieces = 0;
                continue;
            }
            // A veil's own colour goes into the fold as it is; what lies under it, as it shows.
            if (IsVeil(in c) && !_cover.Hides(seen))
            {
                Fold(c.CA);
                c.Pieces = 0;
                hidden += Screen.Area;
                continue;
            }
            if (_m < 1) (c.CA, c.CB, c.CC, c.CD) = (Veiled(c.CA), Veiled(c.CB), Veiled(c.CC), Veiled(c.CD));
            if (c.Banded)
            {
                int n = _cover.Visible(seen, out var pieces);
                if (n >= 0 && !(n == 1 && pieces[0] == c.Bounds))
                {
                    if (_pieceCount + n > _pieces.Length) Array.Resize(ref _pieces, Math.Max(_pieces.Length * 2, _pieceCount + n));
                    pieces.CopyTo(_pieces.AsSpan(_pieceCount));
                    c.PieceStart = _pieceCount;
                    c.Pieces = n;
                    _pieceCount += n;
                    float left = 0;
                    foreach (var p in pieces) left += p.Area;
                    hidden += seen.Area - left;
                }
            }
            else if (_cover.Count > 0 && _cover.Hides(seen))
            {
                c.Pieces = 0;
                hidden += seen.Area;
            }
            if (c.Opaque) _cover.Add(seen);
        }
        LastHidden = hidden / Screen.Area;
    }

    /// <summary>
    /// A flat see-through box over the whole screen, of at least a tenth's strength. A fainter tint
    /// (a room's 4 % warmth) is drawn as it is: folded, it would move the colours that faint layers
    /// under it blend towards, and their rounding to whole levels would show as a shift of hue.
    /// </summary>
    private static bool IsVeil(in Command c) =>
        c.Kind == Kind.Quad && c.Banded && c.CA == c.CB && c.CA.A is >= MinVeil and < 255 && Screen.Inside(c.Bounds);

    private const byte MinVeil = 26;

    /// <summary>Adds a veil under those already folded: what lies under it is mixed with its colour by its alpha first.</summary>
    private void Fold(Rgba veil)
    {
        float a = veil.A / 255f;
        (_kr, _kg, _kb) = (_kr + _m * veil.R * a, _kg + _m * veil.G * a, _kb + _m * veil.B * a);
        _m *= 1 - a;
    }

    /// <summary>A colour as it shows under the veils folded so far (its alpha, its weight in the mix, kept).</summary>
    private Rgba Veiled(Rgba c) => _m >= 1 ? c : new Rgba(Channel(_kr + _m * c.R), Channel(_kg + _m * c.G), Channel(_kb + _m * c.B), c.A);

    private static byte Channel(float v) => (byte)Math.Clamp(MathF.Round(v), 0, 255);

    private static ScreenBox Clip(in ScreenBox b) =>
        new(MathF.Max(b.Left, 0), MathF.Max(b.Top, 0), MathF.Min(b.Right, Screen.Right), MathF.Min(b.Bottom, Screen.Bottom));

    private void Send(in Command c)
    {
        switch (c.Kind)
        {
            case Kind.Quad:
                _shading.Shapes();
                Vertices(c.A, c.B, c.C, c.D, c.CA, c.CB, c.CC, c.CD);
                break;
            case Kind.Round:
                _shading.Shapes();
                RoundQuad(c.Bounds, c.Uv, c.CA);
                break;
            default:
                _shading.Textured();
                var font = c.Bold ? _fonts.Bold : _fonts.Regular;
                Bind(font.Texture.Id);
                _counts.TextRuns++;
                foreach (char ch in c.Text.AsSpan(c.Start, c.Length))
                    if (!char.IsWhiteSpace(ch)) _counts.Glyphs++;
                _fonts.Draw(c.Bold ? _fonts.Bold : _fonts.Regular, c.Text.AsSpan(c.Start, c.Length), c.A, c.Size, new Color(c.CA.R, c.CA.G, c.CA.B, c.CA.A));
                break;
        }
        _sent += Clip(c.Bounds).Area;
    }

    /// <summary>A piece of a banded box: its colours at the piece's top and bottom are read off the box's own.</summary>
    private void Band(in Command c, ScreenBox piece)
    {
        Rgba top = c.CA, bottom = c.CB;
        if (top != bottom)
        {
            float height = c.Bounds.Bottom - c.Bounds.Top;
            (top, bottom) = (Mix(c.CA, c.CB, (piece.Top - c.Bounds.Top) / height), Mix(c.CA, c.CB, (piece.Bottom - c.Bounds.Top) / height));
        }
        _shading.Shapes();
        Vertices(new Vector2(piece.Left, piece.Top), new Vector2(piece.Left, piece.Bottom), new Vector2(piece.Right, piece.Bottom), new Vector2(piece.Right, piece.Top),
                 top, bottom, bottom, top);
        _sent += piece.Area;
    }

    private static Rgba Mix(Rgba a, Rgba b, float t) => new(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0, 255);

    /// <summary>Counts a change of the texture raylib's batch draws with (each starts a draw call of its own).</summary>
    private void Bind(uint texture)
    {
        if (texture != _texture) _counts.TextureSwitches++;
        _texture = texture;
    }

    private void Vertices(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba ca, Rgba cb, Rgba cc, Rgba cd)
    {
        _counts.Quads++;
        Bind(_shapesTexture);
        Rlgl.SetTexture(_shapesTexture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Color4ub(cc.R, cc.G, cc.B, cc.A);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.Color4ub(cd.R, cd.G, cd.B, cd.A);
        Rlgl.Vertex2f(d.X, d.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void RoundQuad(ScreenBox b, Vector4 uv, Rgba colour)
    {
        _counts.Quads++;
        Bind(_shapesTexture);
        Rlgl.SetTexture(_shapesTexture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        // Corners in raylib's own order for a rectangle: top left, bottom left, bottom right, top right.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(b.Left, b.Top);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(b.Left, b.Bottom);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(b.Right, b.Bottom);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(b.Right, b.Top);
        // Shapes that set no coordinates of their own must not inherit round ones.
        Rlgl.TexCoord2f(0, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}

/// <summary>
/// What a frame sent to the GL, for the bench: quads of shapes, glyphs and runs of text, the
/// switches between the shape shader and the text's (each sends raylib's batch to the GL), the
/// changes of texture (each a draw call of its own within the batch) and the early flushes.
/// </summary>
internal struct DrawCounts
{
    public int Quads, Glyphs, TextRuns, ShaderSwitches, TextureSwitches, Flushes;

    public override readonly string ToString() =>
        $"{Quads} quads, {Glyphs} glyphs in {TextRuns} runs, {ShaderSwitches} shader switches, {TextureSwitches} texture changes, {Flushes} early flushes";
}
