using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// What a frame draws, in the order it is drawn: the world's renderers and texts, then the
/// interface's, each layer by Order and then by creation. Kept in reused arrays, so gathering a
/// frame makes no garbage.
/// </summary>
internal sealed class DrawOrder
{
    /// <summary>A thing to draw: a renderer or a text element, with its layer order and creation rank.</summary>
    public readonly record struct Item(Component Part, int Order, int Rank) : IComparable<Item>
    {
        // Sorting through the item's own comparison keeps the sort free of per-frame garbage.
        public int CompareTo(Item other) => Order != other.Order ? Order.CompareTo(other.Order) : Rank.CompareTo(other.Rank);
    }

    /// <summary>True for interface art as large as the screen: a dim, a veil, a fade.</summary>
    public static bool IsScreenful(Item item) =>
        item.Part is Renderer r && r.Size.X >= SceneDrawer.VirtualWidth && r.Size.Y >= SceneDrawer.VirtualHeight;

    private Item[] _world = new Item[64];
    private Item[] _ui = new Item[64];
    private int _worldCount, _uiCount;

    public ReadOnlySpan<Item> World => _world.AsSpan(0, _worldCount);
    public ReadOnlySpan<Item> Ui => _ui.AsSpan(0, _uiCount);

    /// <summary>Gathers and sorts what the scene shows now: visible renderers and non-empty texts on active objects.</summary>
    public void Collect(Scene scene)
    {
        _worldCount = _uiCount = 0;
        var renderers = scene.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Visible && r.Owner.ActiveInHierarchy) Add(new Item(r, r.Order, i), r.Owner.IsUi);
        }
        var texts = scene.Texts;
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (t.Text.Length > 0 && t.Owner.ActiveInHierarchy) Add(new Item(t, t.Order, renderers.Count + i), t.Owner.IsUi);
        }
        _world.AsSpan(0, _worldCount).Sort();
        _ui.AsSpan(0, _uiCount).Sort();
    }

    private void Add(Item item, bool ui)
    {
        if (ui) Push(ref _ui, ref _uiCount, item);
        else Push(ref _world, ref _worldCount, item);
    }

    private static void Push(ref Item[] items, ref int count, Item item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }
}
