using Raylib_cs;
using SilentTail.Engine;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// The frame kept whole before it is drawn leaves out what later opaque boxes paint over and folds
/// screen-wide veils into the colours under them. What it may never do is change the picture: the
/// same art drawn at once, shape by shape, must give the same pixels (to a level or two of rounding).
/// </summary>
public class CoverTests
{
    private static readonly ScreenBox Wall = new(100, 100, 500, 400);

    public static TheoryData<string, float[], float> Shown => new()
    {
        { "wholly under the wall", [150, 150, 450, 350], 0 },
        { "clear of the wall", [600, 100, 700, 200], 100 * 100 },
        { "the wall's hole cut out of a box round it", [0, 0, 600, 500], 600 * 500 - 400 * 300 },
        { "reaching out on one side", [400, 200, 700, 300], 200 * 100 },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void What_shows_of_a_box_is_what_the_cover_leaves_and_none_of_it_under_the_cover(string what, float[] edges, float area)
    {
        var box = new ScreenBox(edges[0], edges[1], edges[2], edges[3]);
        var cover = new Cover();
        cover.Add(Wall);
        int n = cover.Visible(box, out var pieces);

        Assert.True(n >= 0, what);
        float sum = 0;
        foreach (var p in pieces)
        {
            Assert.False(p.Empty, what);
            Assert.True(p.Inside(box), $"{what}: a piece reaches out of the box");
            Assert.False(p.Overlaps(Wall), $"{what}: a piece lies under the wall");
            sum += p.Area;
        }
        Assert.Equal(area, sum, 1f);
        Assert.Equal(area == 0, cover.Hides(box));
    }

    [Fact]
    public void Strips_side_by_side_hide_together_what_none_hides_alone()
    {
        // A veil's plain strips: rows of one width, each too small to keep on its own, and a run split in two.
        var cover = new Cover();
        for (int row = 0; row < 10; row++) cover.Add(new ScreenBox(0, row * 20, 1280, row * 20 + 20));
        cover.Add(new ScreenBox(0, 200, 600, 220));
        cover.Add(new ScreenBox(600, 200, 1280, 220));

        Assert.True(cover.Hides(new ScreenBox(10, 5, 1270, 215)));
        Assert.False(cover.Hides(new ScreenBox(10, 5, 1270, 225)), "hides past the last strip");
    }

    [Fact]
    public void Pieces_sent_never_overlap_so_a_see_through_box_cut_by_covers_blends_once()
    {
        var cover = new Cover();
        cover.Add(new ScreenBox(100, 100, 300, 300));
        cover.Add(new ScreenBox(250, 250, 500, 500));
        cover.Add(new ScreenBox(0, 550, 1280, 600));
        int n = cover.Visible(new ScreenBox(0, 0, 640, 720), out var pieces);

        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                Assert.False(pieces[i].Overlaps(pieces[j]), $"pieces {pieces[i]} and {pieces[j]} overlap");
    }
}

[Collection(InProcessWindow.Name)]
public class DrawListTests
{
    private const int Width = 1280, Height = 720;

    [DisplayFact]
    public void A_frame_kept_whole_looks_as_drawn_shape_by_shape_with_the_hidden_fill_left_out()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 180, "draw list");
        Assert.True(Raylib.IsWindowReady(), "no window");
        try
        {
            using var fonts = FontBook.Load(TextWriter.Null);
            var shading = new ShapeShading();
            Assert.True(shading.CutsRound, "no shape shader: the list draws at once anyway");
            var kept = new DrawList(shading, fonts);
            var once = new DrawList(shading, fonts) { Deferred = false };

            var picture = Draw(kept, fonts, shading);
            var reference = Draw(once, fonts, shading);

            int worst = 0, wx = 0, wy = 0;
            for (int y = 0; y < Height; y += 2)
                for (int x = 0; x < Width; x += 2)
                {
                    Color a = picture[x, y], b = reference[x, y];
                    int d = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.A - b.A)), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                    if (d > worst) (worst, wx, wy) = (d, x, y);
                }
            Assert.True(worst <= 3, $"the kept frame differs by {worst} levels at ({wx}, {wy}): {picture[wx, wy]} against {reference[wx, wy]}");
            // The sky behind the wall, the text and disc under it and the two veils were left out.
            Assert.True(kept.LastHidden > 2.2f, $"only {kept.LastHidden:F2} screenfuls left out");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// A small scene in layers: the clear, a sky over most of it, a see-through gradient cut by the wall after it, a disc and
    /// a line of text under the wall, the wall with a window of sky, a dim and a warm tint over
    /// everything, and a panel and its text above them.
    /// </summary>
    private static void Scene(RaylibCanvas c)
    {
        c.SetFrame(0, 0, 1, 1);
        c.RectGradientV(0, 0, 1280, 680, new Rgba(40, 60, 140), new Rgba(200, 120, 80)); // the clear shows below it
        c.RectGradientV(0, 300, 1280, 300, new Rgba(250, 250, 250, 60), new Rgba(10, 200, 30, 200));
        c.Circle(500, 400, 80, new Rgba(255, 230, 120, 200));
        c.Text("under the wall", 420, 380, 30, new Rgba(255, 255, 255, 255));
        c.Rect(300, 200, 700, 450, new Rgba(70, 64, 60));
        c.Rect(700, 250, 200, 150, new Rgba(120, 160, 220, 128));
        c.RectCorners(100, 50, 300, 200, new Rgba(255, 0, 0, 200), new Rgba(0, 255, 0, 50), new Rgba(0, 0, 255, 250), new Rgba(255, 255, 0, 0));
        c.Rect(0, 0, 1280, 720, new Rgba(0, 0, 0, 150));
        c.Rect(0, 0, 1280, 720, new Rgba(255, 170, 60, 30));
        c.RoundedRect(400, 500, 480, 160, 0.3f, new Rgba(20, 22, 30, 235));
        c.Text("a panel", 450, 540, 40, new Rgba(240, 240, 240, 255));
    }

    private static Color[,] Draw(DrawList list, FontBook fonts, ShapeShading shading)
    {
        var canvas = new RaylibCanvas(fonts, shading, null, list);
        var target = Raylib.LoadRenderTexture(Width, Height);
        Raylib.BeginTextureMode(target);
        Rlgl.DisableDepthMask();
        // Blended as the game blends: alpha adds up towards opaque.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        list.Clear(new Rgba(10, 20, 30));
        Scene(canvas);
        if (list.Deferred) list.Draw();
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Raylib.EndTextureMode();
        return TargetPixels.ReadAndUnload(target, Width, Height);
    }
}
