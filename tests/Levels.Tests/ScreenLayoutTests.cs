using System.Numerics;
using SilentTail.Engine;
using SilentTail.Levels;

namespace SilentTail.Levels.Tests;

/// <summary>
/// Every scene's texts, buttons and pictures, as the player sees them (on the topmost open panel),
/// lie on the screen, and texts and buttons lie clear of each other: no label half off screen, no button over another, no line
/// of text running into another or into a button it does not belong to. Text widths are
/// estimated from the font size (half an em a letter, a little narrower than the game's font),
/// so what this finds overlaps for certain.
/// </summary>
public class ScreenLayoutTests
{
    private const float Width = 1280, Height = 720, Slack = 2;

    /// <summary>What travels across the screen on purpose (the closing film's rolling credits).</summary>
    private static readonly string[] Travelling = { "Credits" };

    public static TheoryData<string> Scenes() => SceneCheckTests.Scenes();

    private readonly record struct Box(string Name, float X, float Y, float W, float H)
    {
        public bool Overlaps(Box o) => X + Slack < o.X + o.W && o.X + Slack < X + W && Y + Slack < o.Y + o.H && o.Y + Slack < Y + H;
        public bool Inside(Box o) => X >= o.X - Slack && Y >= o.Y - Slack && X + W <= o.X + o.W + Slack && Y + H <= o.Y + o.H + Slack;
        public bool OnScreen => X >= -Slack && Y >= -Slack && X + W <= Width + Slack && Y + H <= Height + Slack;
    }

    private static Box TextBox(TextElement t)
    {
        var p = t.Owner.Position;
        float longest = t.Text.Split('\n').Max(l => l.Length) * t.FontSize * 0.5f;
        float w = t.WrapWidth > 0 ? MathF.Min(longest, t.WrapWidth) : longest;
        int lines = t.Text.Split('\n').Sum(l => t.WrapWidth > 0 ? Math.Max(1, (int)MathF.Ceiling(l.Length * t.FontSize * 0.5f / t.WrapWidth)) : 1);
        float h = t.FontSize * (1 + 1.2f * (lines - 1));
        float x = p.X + t.Offset.X, y = p.Y + t.Offset.Y;
        return new Box(t.Owner.Name, x - w / 2, y - h / 2, w, h);
    }

    private static Box ButtonBox(Button b)
    {
        var (x, y, w, h) = b.ScreenRect;
        return new Box(b.Owner.Name, x, y, w, h);
    }

    private static bool Under(SceneObject o, SceneObject maybeAncestor)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (ReferenceEquals(p, maybeAncestor)) return true;
        return false;
    }

    /// <summary>What is wrong with the screen as it is now.</summary>
    private static IEnumerable<string> Problems(Scene scene, string moment)
    {
        var buttons = InputState.ButtonsInReach(scene);
        // A text or picture is seen unless a panel or veil drawn above it covers its middle.
        var covers = scene.Renderers.Where(r => r.Owner.IsUi && r.BlocksPointer && r.Visible && r.Owner.ActiveInHierarchy)
            .Select(r => (r.Order, Box: new Box(r.Owner.Name, r.Owner.Position.X - r.Size.X / 2, r.Owner.Position.Y - r.Size.Y / 2, r.Size.X, r.Size.Y)))
            .ToList();
        bool Seen(SceneObject o, int order) => !covers.Any(c => c.Order > order &&
            o.Position.X >= c.Box.X && o.Position.X <= c.Box.X + c.Box.W && o.Position.Y >= c.Box.Y && o.Position.Y <= c.Box.Y + c.Box.H);
        var texts = scene.Texts.Where(t => t.Owner.IsUi && t.Owner.ActiveInHierarchy && t.Text.Length > 0 && Seen(t.Owner, t.Order)).ToList();

        // Pictures too: a caption drawn by its art is as unreadable off screen as a text.
        var pictures = scene.Renderers.Where(r => r.Owner.IsUi && r.Visible && r.Owner.ActiveInHierarchy && Seen(r.Owner, r.Order))
            .Select(r => new Box(r.Owner.Name, r.Owner.Position.X - r.Size.X / 2, r.Owner.Position.Y - r.Size.Y / 2, r.Size.X, r.Size.Y));
        foreach (var b in buttons.Select(ButtonBox).Concat(texts.Select(TextBox)).Concat(pictures))
            if (!b.OnScreen && !Travelling.Contains(b.Name)) yield return $"{moment}: {b.Name} is drawn off the screen at ({b.X:0}, {b.Y:0}, {b.W:0} x {b.H:0})";
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                if (ButtonBox(buttons[i]).Overlaps(ButtonBox(buttons[j])))
                    yield return $"{moment}: buttons {buttons[i].Owner.Name} and {buttons[j].Owner.Name} lie over each other";
        for (int i = 0; i < texts.Count; i++)
        {
            var t = TextBox(texts[i]);
            for (int j = i + 1; j < texts.Count; j++)
                if (t.Overlaps(TextBox(texts[j])))
                    yield return $"{moment}: texts {t.Name} and {texts[j].Owner.Name} run into each other";
            foreach (var b in buttons)
            {
                var bb = ButtonBox(b);
                // A label on its own button (or laid wholly on it) belongs there.
                if (Under(texts[i].Owner, b.Owner) || t.Inside(bb) || !t.Overlaps(bb)) continue;
                yield return $"{moment}: text {t.Name} runs into button {b.Owner.Name}";
            }
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Texts_and_buttons_lie_on_the_screen_and_clear_of_each_other(string name)
    {
        var store = ProgressStore.InMemory(new[] { new KeyValuePair<string, int>("Save", 15), new("Tekrar", 1) });
        var sim = new Simulation(GameScenes.Registry(), name, store);
        var problems = new List<string>();
        sim.Step(2);
        problems.AddRange(Problems(sim.Scene, "at start"));
        sim.Seconds(3);
        problems.AddRange(Problems(sim.Scene, "after 3 s"));
        // Every panel the scene can open by its buttons, one at a time, from where it stands.
        foreach (var open in new[] { "btn_start", "btn_about", "btn_credits", "btn_exit", "btn_settings", "btn_pause", "btn_file" })
        {
            var before = sim.Scene;
            if (sim.Scene.FindObject(open) is not { ActiveInHierarchy: true }) continue;
            sim.Tap(open).Step(20);
            problems.AddRange(Problems(sim.Scene, "with " + open + " pressed"));
            if (open == "btn_start" && sim.Scene.FindObject("btn_levels") is { ActiveInHierarchy: true })
            {
                sim.Tap("btn_levels");
                problems.AddRange(Problems(sim.Scene, "in the level list"));
                sim.Back();
            }
            sim.Back().Step(20);
            if (sim.Scene != before) break;
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }
}
