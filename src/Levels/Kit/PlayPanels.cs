using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// The panels every level shows over play: the inventory (three key slots, keys 1 and 2
/// selectable by click and by the 1 and 2 keys, the facing caption), the dialogue box with its
/// dark backdrop, and the outfit bookkeeper with the hero's five outfit looks.
/// </summary>
public static class PlayPanels
{
    public sealed record Parts(Tasvir Inventory, SceneObject InventoryObject, Get_TXT Dialogue, Mother_Box Outfits, Lebas Look);

    public static Parts Build(Scene s, HeroPrefab.Parts hero, SceneObject hud)
    {
        var inv = Place.Ui(s, "Tasvir", x: 0, y: 0, hud);
        var tasvir = inv.Script<Tasvir>();
        Place.Ui(s, "InventoryBack", x: 175, y: 66, inv, PanelArt.InventoryBack, w: 300, h: 110, order: 140);
        for (int k = 1; k <= 3; k++)
        {
            float x = 80 + (k - 1) * 95;
            var slot = Place.Ui(s, $"slot{k}", x, y: 60, inv, PanelArt.Slot, w: 80, h: 80, order: 141);
            var icon = Place.Ui(s, $"key{k}_icon", x: 0, y: 0, slot, PanelArt.KeyIcon(k), w: 64, h: 64, order: 143).Hidden();
            var frame = Place.Ui(s, $"key{k}_select_icon", x: 0, y: 0, slot, PanelArt.SelectFrame, w: 86, h: 86, order: 144).Hidden();
            var nemad = Place.Ui(s, $"key{k}_nemad", x: 28, y: 28, slot, PanelArt.UseMark, w: 26, h: 26, order: 145).Hidden();
            SetKeyParts(tasvir, k, icon, frame, nemad);
            if (k < 3)
            {
                var b = slot.Add(new Button { Size = new Vector2(80, 80), Action = k == 1 ? "first key" : "second key", KeyHint = k.ToString(System.Globalization.CultureInfo.InvariantCulture) });
                b.OnPress(tasvir, k == 1 ? nameof(Tasvir.key1_use) : nameof(Tasvir.key2_use));
                slot.Script<SlotKey>(sk => { sk.Button = b; sk.Icon = icon; sk.KeyAction = b.Action!; sk.Key = b.KeyHint!; });
            }
        }
        tasvir.Zare_Bin = Place.Ui(s, "Zare_Bin", x: 352, y: 60, inv, PanelArt.Magnifier, w: 40, h: 40, order: 142);
        // Which way the hero faces: a small eye with an arrow under the magnifier (what he examines is that way).
        tasvir.Txt_Rast = Place.Ui(s, "Txt_Rast", x: 352, y: 98, inv, PanelArt.Facing(right: true), w: 64, h: 24, order: 142);
        tasvir.Txt_Chap = Place.Ui(s, "Txt_Chap", x: 352, y: 98, inv, PanelArt.Facing(right: false), w: 64, h: 24, order: 142).Hidden();

        // The box sits on the pavement between the walk buttons and the examine button: below the
        // hero's feet and below whatever he looks at, which stand on the street above it.
        var siyah = Place.Ui(s, "Siyah", x: 640, y: 640, art: PanelArt.Backdrop, w: 1280, h: 160, order: 160).Hidden();
        var box = Place.Ui(s, "Txt_Box", x: 640, y: 638, art: PanelArt.DialogueBox, w: 620, h: 100, order: 161).Hidden();
        box.Add(new SoundDuck()); // the music makes room for the line
        var line = Place.Text(s, "Txt_Asli", x: 0, y: 2, "", size: 26, box, Palette.Text, wrap: 580, order: 162);
        line.Reading = true;
        var dialogue = s.Create("Get_TXT").Script<Get_TXT>(d => { d.Txt_Asli = line; d.Txt_Box = box; d.Siyah = siyah; });

        var outfits = s.Create("Mother_Box").Script<Mother_Box>();
        var looks = new SceneObject[5];
        for (int i = 0; i < 5; i++) looks[i] = s.Create($"L_{i + 1}", hero.Body).Hidden();
        var look = hero.Body.Script<Lebas>(l => { l.L_1 = looks[0]; l.L_2 = looks[1]; l.L_3 = looks[2]; l.L_4 = looks[3]; l.L_5 = looks[4]; });
        return new Parts(tasvir, inv, dialogue, outfits, look);
    }

    private static void SetKeyParts(Tasvir t, int k, SceneObject icon, SceneObject frame, SceneObject nemad)
    {
        switch (k)
        {
            case 1: t.key1_icon = icon; t.key1_select_icon = frame; t.key1_nemad = nemad; break;
            case 2: t.key2_icon = icon; t.key2_select_icon = frame; t.key2_nemad = nemad; break;
            default: t.key3_icon = icon; t.key3_select_icon = frame; t.key3_nemad = nemad; break;
        }
    }
}
