/*
 * Checks the layout checker by building tiny scenes and comparing what it reports with what was
 * planted. A row of the fixture table names a scene and the finding expected from it; Build turns
 * that name into objects, Check steps the scene and inspects it after every step, and the theory
 * compares the result. The helpers at the top place the panels, texts, buttons and figures, and
 * their draw orders decide what covers what. Further tests cover how findings are merged and
 * printed, the count in the game's report, and text widths measured without a window against those
 * of a real one.
 */
using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using SilentTail.Engine;
using Kind = SilentTail.Desktop.LayoutFindings.Kind;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// The layout check on small scenes that each hold one fault (and on ones that hold none): it
/// finds the fault by its kind and its two elements, once however many frames show it.
/// </summary>
public class LayoutCheckTests
{
    /// <summary>
    /// Full alpha matters: the button over an enemy is a fault in this colour and passes in the
    /// same colour at 0.3.
    /// </summary>
    private static readonly Rgba Opaque = new(30, 30, 50, 255);

    /// <summary>
    /// Drawn around the object's own origin, so the object's position is the middle of the box: 120
    /// by 60 at (600, 400) covers x 540 to 660 and y 370 to 430.
    /// </summary>
    private static readonly ArtRecipe Box = (c, r) => c.Rect(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, Opaque);
    private static readonly ArtRecipe Faint = (c, r) => c.Rect(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, Opaque.WithAlpha(0.3f));
    /// <summary>
    /// Ignores the renderer's size: it reaches 640 and 360 each way from its origin, so it fills
    /// the 1280 by 720 view only when its object stands at (640, 360).
    /// </summary>
    private static readonly ArtRecipe Veil = (c, r) => c.Rect(-640, -360, 1280, 720, Rgba.Black.WithAlpha(0.8f));
    /// <summary>
    /// A stroke 3 thick and 400 long through the object's middle, also fixed whatever the
    /// renderer's size. It covers a text with a thin line where Box would hide it whole.
    /// </summary>
    private static readonly ArtRecipe Crossing = (c, r) => c.Line(-200, 0, 200, 0, 3, Rgba.White);

    /// <summary>
    /// Positions are in view pixels with y growing downwards, but count from the parent when there
    /// is one. Without art the object gets no renderer, which is how the texts are made.
    /// </summary>
    private static SceneObject Ui(Scene s, string name, float x, float y, ArtRecipe? art = null, float w = 100, float h = 100, int order = 100, SceneObject? parent = null)
    {
        var o = s.CreateUi(name, parent);
        o.LocalPosition = new Vector3(x, y, 0);
        if (art is not null) o.Add(new Renderer(art) { Size = new Vector2(w, h), Order = order });
        return o;
    }

    /// <summary>
    /// The default order of 130 lies above panels (100) and buttons (120), so a text is covered
    /// only where a fixture gives something a higher order.
    /// </summary>
    private static TextElement Text(Scene s, string name, float x, float y, string text, SceneObject? parent = null, int order = 130) =>
        Ui(s, name, x, y, parent: parent).Add(new TextElement { Text = text, FontSize = 20, Order = order });

    /// <summary>
    /// The pressed area and the drawn art are both 120 by 60; keep the two in step, or a fixture's
    /// overlap of areas no longer matches what is seen.
    /// </summary>
    private static Button ButtonAt(Scene s, string name, float x, float y, ArtRecipe art) =>
        Ui(s, name, x, y, art, 120, 60, 120).Add(new Button { Size = new Vector2(120, 60) });

    /// <summary>A world figure standing at (x, y) in units, its hit area tagged as an enemy.</summary>
    private static void Enemy(Scene s, float x, float y)
    {
        var body = s.Create("Gunman");
        body.LocalPosition = new Vector3(x, y, 0);
        body.Add(new Renderer(Box) { Size = new Vector2(6, 12), Order = 40 });
        // The tag sits on the child, while the finding is expected to name the parent, Gunman.
        s.Create("Gunman_Hit", body).Tag = "Enemy";
    }

    /// <summary>A board with big painted print on it.</summary>
    private static readonly ArtRecipe Painted = (c, r) =>
    {
        // The print is drawn by the art recipe itself, not by a TextElement, so this is the
        // fixture for words that are part of a picture.
        c.Rect(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, Rgba.White);
        c.Text("SHED 12", 0, 0, 2, Rgba.Black, TextAlign.Center);
    };

    /// <summary>
    /// 45 units fill the 720 pixels of height, so one unit is 16 pixels; the pixel sums in the
    /// fixtures below rest on this.
    /// </summary>
    private static void Camera(Scene s) => s.Create("Camera").Add(new CameraView { ViewHeight = 45 });

    /// <summary>
    /// Columns are the fixture's name, the kind, and the first and second element; an empty kind
    /// means the scene must give no finding. Names are matched as text in Build, so a row and its
    /// case have to change together.
    /// </summary>
    public static TheoryData<string, string, string, string> Fixtures() => new()
    {
        { "clean", "", "", "" },
        { "text over text", nameof(Kind.TextOverText), "A", "B" },
        { "text off the view", nameof(Kind.TextCut), "Edge", "view" },
        { "text out of its panel", nameof(Kind.TextCut), "Panel/Long", "Panel" },
        { "text under a later panel", nameof(Kind.TextCovered), "Under", "Lid" },
        { "text under a line", nameof(Kind.TextCovered), "Under", "Wire" },
        { "buttons over each other", nameof(Kind.ButtonOverButton), "btn_a", "btn_b" },
        { "button over an enemy", nameof(Kind.ButtonOverEnemy), "btn_fire", "Gunman" },
        { "translucent button over an enemy", "", "", "" },
        { "texts behind a veil", "", "", "" },
        { "a key shown that presses nothing", nameof(Kind.KeyDoesNotPress), "btn_take", "key C presses nothing" },
        { "two shown buttons on one key", nameof(Kind.KeyShared), "btn_a (G)", "btn_b (G)" },
        { "one key on two buttons, one under a panel", "", "", "" },
        { "bubble at the side of the view", nameof(Kind.TextCut), "Bubble", "view" },
        { "bubble that keeps inside the view", "", "", "" },
        { "backdrop print under a prompt", "", "", "" },
        { "world print under a prompt", nameof(Kind.TextCovered), "Shed", "Prompt" },
        { "grey words on a grey panel", nameof(Kind.TextContrast), "Card/Words", "Card" },
        { "dark words on the night", nameof(Kind.TextContrast), "Hint", "clear colour" },
        { "dark words on a pale sky", "", "", "" },
        { "pale words on a pale sky", nameof(Kind.TextContrast), "Hint", "Sky" },
        { "dark words fading in on the night", "", "", "" },
        { "grey words on a faint band over a pale panel", nameof(Kind.TextContrast), "Card/Words", "Band" },
        { "a see-through button's key tag on a pale sky", "", "", "" },
    };

    private static void Build(Scene s, string fixture)
    {
        Camera(s);
        // There is no default case: a misspelt name builds a scene with just the camera, and a row
        // that expects no finding would then pass without testing anything.
        switch (fixture)
        {
            case "clean":
                // A panel holding its title and a button, a text beside it, a line clear of every text.
                var panel = Ui(s, "Panel", 640, 360, Box, 400, 300);
                // Counted from the panel's middle, this lands at (640, 260), inside the panel's
                // 210 to 510.
                Text(s, "Title", 0, -100, "Inside its panel", panel);
                ButtonAt(s, "btn_ok", 640, 460, Box);
                Text(s, "Aside", 1000, 100, "Far from it all");
                Ui(s, "Wire", 640, 650, Crossing, 400, 10, order: 200);
                Enemy(s, -10, 5);
                ButtonAt(s, "btn_fire", 1150, 600, Box);
                break;
            case "text over text":
                Text(s, "A", 640, 300, "Two lines in one place");
                // Ten pixels right and five down from A: far less than a line of 20-pixel text is
                // long or high, so the two must collide.
                Text(s, "B", 650, 305, "drawn over each other");
                break;
            case "text off the view":
                Text(s, "Edge", 1270, 300, "Half of this is off the screen");
                break;
            case "text out of its panel":
                var small = Ui(s, "Panel", 640, 360, Box, 120, 60);
                Text(s, "Long", 0, 0, "A line far wider than its small panel", small);
                break;
            case "text under a later panel":
                Text(s, "Under", 640, 300, "Hidden by the lid", order: 130);
                Ui(s, "Lid", 640, 300, Box, 300, 80, order: 140);
                break;
            case "text under a line":
                Text(s, "Under", 640, 300, "Crossed out", order: 130);
                Ui(s, "Wire", 640, 300, Crossing, 400, 10, order: 140);
                break;
            case "buttons over each other":
                ButtonAt(s, "btn_a", 600, 400, Box);
                // Covers x 600 to 720 and y 390 to 450, so it shares a patch of 60 by 40 pixels
                // with btn_a.
                ButtonAt(s, "btn_b", 660, 420, Box);
                break;
            case "button over an enemy":
            case "translucent button over an enemy":
                // The camera looks at (0, 0): a world point (x, y) lands at (640 + 16x, 360 - 16y).
                Enemy(s, 5, 0);
                // Centred on the enemy, which lands at 640 + 16 * 5 = 720. The first word of the
                // fixture's name picks the art, so renaming the fixture can change what it builds.
                ButtonAt(s, "btn_fire", 720, 360, fixture.StartsWith("translucent", StringComparison.Ordinal) ? Faint : Box);
                break;
            case "a key shown that presses nothing":
                // The button answers to T but displays C, so a player following the hint would
                // press a key that does nothing here.
                var take = ButtonAt(s, "btn_take", 640, 400, Box);
                (take.Keys, take.KeyHint) = (new[] { "T" }, "C");
                break;
            case "two shown buttons on one key":
            case "one key on two buttons, one under a panel":
                // No KeyHint is set on this one, yet the finding is expected to list it with its
                // G, as it does btn_b.
                ButtonAt(s, "btn_a", 300, 400, Box).Keys = new[] { "G" };
                var b = ButtonAt(s, "btn_b", 900, 400, Box);
                (b.Keys, b.KeyHint) = (new[] { "G" }, "G");
                // The lid spans x 200 to 400 and y 350 to 450, all of btn_a, and is set to block
                // the pointer. With btn_a out of reach, G is left to btn_b and there is nothing to
                // report.
                if (fixture.StartsWith("one key", StringComparison.Ordinal))
                    Ui(s, "Lid", 300, 400, Box, 200, 100, order: 140).Get<Renderer>()!.BlocksPointer = true;
                break;
            case "bubble at the side of the view":
            case "bubble that keeps inside the view":
                // A world bubble reaching past the right side (x = 38 lands at 1248 px; it is 24 units, 384 px, wide).
                var bubble = s.Create("Bubble");
                bubble.LocalPosition = new Vector3(38, 10, 0);
                // Unshifted, the box runs from 1248 - 192 = 1056 to 1440, which is 160 pixels past
                // the right side. KeepInView is the sole difference between the faulty scene and
                // the good one.
                bubble.Add(new Renderer(Box) { Size = new Vector2(24, 4), Order = 60, KeepInView = fixture.Contains("keeps", StringComparison.Ordinal) });
                bubble.Add(new TextElement { Text = "You want out? Come and get the key.", FontSize = 1.4f, WrapWidth = 22, Order = 61 });
                break;
            case "backdrop print under a prompt":
            case "world print under a prompt":
                // A shed with its number painted on, behind the ground (scenery) or on it (a sign to read).
                var shed = s.Create("Shed");
                // The order's sign separates the two cases: -5 is scenery whose print may be
                // covered, 5 is a sign whose print may not.
                shed.Add(new Renderer(Painted) { Size = new Vector2(12, 6), Order = fixture.StartsWith("backdrop", StringComparison.Ordinal) ? -5 : 5 });
                // Spans 490 to 790 by 300 to 420, enough to hide the whole shed, which is 192 by
                // 96 pixels around the same middle.
                Ui(s, "Prompt", 640, 360, Box, 300, 120, order: 300);
                break;
            case "grey words on a grey panel":
                var card = Ui(s, "Card", 640, 360, (c, r) => c.Rect(-150, -40, 300, 80, new Rgba(110, 110, 110)), 300, 80);
                Text(s, "Words", 0, 0, "Hard to read", card).Color = new Rgba(150, 150, 150);
                break;
            case "dark words on the night":
            case "dark words fading in on the night":
                // Both fixtures use the same dark colour; at alpha 90 of 255 the words count as
                // still fading and are let off, at 255 they are judged. Nothing is drawn behind
                // them, hence the "clear colour" in the expected finding.
                Text(s, "Hint", 640, 360, "Walk on").Color = new Rgba(40, 40, 70, (byte)(fixture.Contains("fading", StringComparison.Ordinal) ? 90 : 255));
                break;
            case "dark words on a pale sky":
            case "pale words on a pale sky":
                // The sky is the backdrop (behind the ground): the words stand on it all the same.
                s.Create("Sky").Add(new Renderer((c, r) => c.Rect(-100, -100, 200, 200, new Rgba(200, 220, 240))) { Size = new Vector2(200, 200), Order = -10 });
                Text(s, "Hint", 640, 360, "Walk on").Color = fixture.StartsWith("dark", StringComparison.Ordinal) ? new Rgba(20, 20, 30) : Rgba.White;
                break;
            case "a see-through button's key tag on a pale sky":
                // Faded over what moves under it, the button keeps its tag whole: white on its own dark plate.
                s.Create("Sky").Add(new Renderer((c, r) => c.Rect(-100, -100, 200, 200, new Rgba(200, 220, 240))) { Size = new Vector2(200, 200), Order = -10 });
                var fire = ButtonAt(s, "btn_fire", 640, 360, (c, r) => c.Rect(-60, -30, 120, 60, new Rgba(230, 230, 230)));
                (fire.Keys, fire.KeyHint) = (new[] { "F" }, "F");
                // Fades the button's art to about a third, so the pale sky shows through it; the
                // tag must still be judged against its own plate and not against that mix.
                fire.Owner.Get<Renderer>()!.Opacity = 0.35f;
                break;
            case "grey words on a faint band over a pale panel":
                var pale = Ui(s, "Card", 640, 360, (c, r) => c.Rect(-150, -40, 300, 80, new Rgba(230, 230, 230)), 300, 80, order: 100);
                // Black at alpha 40 over the card's 230 gives about 230 * (1 - 40/255) = 194,
                // still pale behind words of 170. The finding names the band, the nearest thing
                // under the words, though they belong to the card.
                Ui(s, "Band", 640, 360, (c, r) => c.Rect(-150, -20, 300, 40, new Rgba(0, 0, 0, 40)), 300, 40, order: 105);
                Text(s, "Words", 0, 0, "Still too pale", pale, order: 110).Color = new Rgba(170, 170, 170);
                break;
            case "texts behind a veil":
                Text(s, "A", 640, 300, "Two lines in one place", order: 130);
                Text(s, "B", 650, 305, "drawn over each other", order: 130);
                // Order 300 puts the veil over both texts. They overlap and the dialog at 310 lies
                // across them, but dimmed words are not there to be read, so neither may be
                // reported.
                Ui(s, "Dim", 640, 360, Veil, 1280, 720, order: 300);
                Ui(s, "Dialog", 640, 300, Box, 300, 100, order: 310);
                break;
        }
    }

    private static LayoutFindings Check(string fixture, int frames = 1)
    {
        var runtime = new Runtime(new SceneRegistry().Add("fixture", s => Build(s, fixture)));
        runtime.Begin("fixture");
        // Estimated glyph widths stand in for the regular and bold fonts, so no font files or
        // window are needed. Printed lines are dropped; the test reads the findings object
        // instead.
        var check = new LayoutCheck(new TextMetrics(GlyphMetrics.Estimate(), GlyphMetrics.Estimate()), TextWriter.Null);
        for (int i = 0; i < frames; i++)
        {
            // Step comes before the check, so the first look at the scene is at frame 1, the
            // number the theory expects for most faults.
            runtime.Step(1 / 60f);
            check.Check(runtime.Scene!, runtime.Frame, 1f);
        }
        return check.Findings;
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Each_fault_is_found_by_its_kind_and_its_two_elements(string fixture, string kind, string first, string second)
    {
        // Three frames show a lasting fault again and again, so the single finding demanded below
        // also proves that repeats are merged.
        var found = Check(fixture, frames: 3).All;

        if (kind.Length == 0) Assert.Empty(found);
        else
        {
            var f = Assert.Single(found);
            // A button over an enemy counts from its second frame there (a script answers on the
            // next frame), and a text at the screen's edge once it stands still there.
            long firstFrame = kind == nameof(Kind.ButtonOverEnemy) || second == "view" ? 2 : 1;
            // The frame is compared too: it must be that of the first sighting, not of the last of
            // the three.
            Assert.Equal((Enum.Parse<Kind>(kind), first, second, firstFrame), (f.Kind, f.First, f.Second, f.Frame));
        }
    }

    [Fact]
    public void Findings_print_once_and_a_pair_in_either_order_is_one()
    {
        var output = new StringWriter();
        var findings = new LayoutFindings(output);

        findings.Add("4-Street", 10, Kind.TextOverText, "CableNote", "CodeNote");
        // The same scene, kind and pair with the names swapped: dropped, and the printed line
        // keeps frame 10. The next two calls differ in kind and in scene, so they count anew,
        // which makes three of four.
        findings.Add("4-Street", 11, Kind.TextOverText, "CodeNote", "CableNote");
        findings.Add("4-Street", 12, Kind.TextCovered, "CodeNote", "CableNote");
        findings.Add("5-2 Station", 3, Kind.TextOverText, "CableNote", "CodeNote");

        Assert.Equal(3, findings.Count);
        Assert.Equal(new[]
        {
            "layout: 4-Street frame 10: text over text: CableNote / CodeNote",
            "layout: 4-Street frame 12: text covered: CodeNote / CableNote",
            "layout: 5-2 Station frame 3: text over text: CableNote / CodeNote",
        }, output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_report_counts_the_findings_only_when_asked_to_check()
    {
        string dir = TempFolder.Make();
        var (status, output, _) = OptionsTests.Run("--headless", "--frames", "5", "--scene", "sandbox", "--data-dir", dir, "--report", "--check-layout");
        var (_, plain, _) = OptionsTests.Run("--headless", "--frames", "5", "--scene", "sandbox", "--data-dir", dir, "--report");

        Assert.Equal(0, status);
        using var report = JsonDocument.Parse(output);
        // Any count will do, so changes to the sandbox scene don't break this; GetProperty throws
        // if the entry is missing, and that is the real test.
        Assert.True(report.RootElement.GetProperty("layout").GetInt32() >= 0);
        using var without = JsonDocument.Parse(plain);
        // Unasked, the entry must be absent rather than 0, which would read as a check that found
        // nothing.
        Assert.False(without.RootElement.TryGetProperty("layout", out _));
    }
}

/// <summary>The text widths the layout check uses, measured without a window, against the window's own fonts.</summary>
[Collection(InProcessWindow.Name)]
public class TextWidthTests
{
    /// <summary>Read from the fonts' data without a window, the widths are raylib's own for the fonts it loads.</summary>
    [DisplayFact]
    public void Widths_without_a_window_are_the_window_fonts_widths()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The log level and the hidden flag have to be set before InitWindow, which reads them as
        // it opens the window.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "widths");
        try
        {
            var headless = TextMetrics.Load(TextWriter.Null);
            // Loading fonts needs the open window. Being scoped to the try block, the fonts are
            // disposed before the finally closes it.
            using var fonts = FontBook.Load(TextWriter.Null);
            // The samples take in an accented letter, curly quotes, a dash and an ellipsis, so
            // characters outside plain ASCII have to be measured alike as well.
            foreach (var text in new[] { "The code is on your phone.", "Cable: a red and a blue wire (6 and 7)", "Café “quotes” – dash…", "W" })
                foreach (float size in new[] { 18f, 26f, 28f * 1.5f })
                {
                    // Compared to two decimals of a pixel, for the regular and the bold font at
                    // 18, 26 and 42.
                    Assert.Equal(fonts.Measure(fonts.Regular, text, size).X, headless.Regular.Width(text, size), 2);
                    Assert.Equal(fonts.Measure(fonts.Bold, text, size).X, headless.Bold.Width(text, size), 2);
                }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
