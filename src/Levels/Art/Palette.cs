/*
 * Holds the shared colours that the art recipes read by name, so changing one value here recolours
 * every shape drawn with it. The fields are readonly; recipes derive softer or darker variants at
 * the point of use through WithAlpha and Mix.
 */
namespace SilentTail.Levels.Art;

/// <summary>
/// The game's limited palette: a city at night. Cold blues for the world, warm amber for light
/// sources and things to look at, one red for danger and locks. See docs/art.md.
/// </summary>
public static class Palette
{
    public static readonly Rgba SkyTop = Rgba.Hex(0x070A1C);
    public static readonly Rgba SkyBottom = Rgba.Hex(0x1C2347);
    public static readonly Rgba FarCity = Rgba.Hex(0x141A36);
    public static readonly Rgba MidCity = Rgba.Hex(0x1E2648);
    public static readonly Rgba NearWall = Rgba.Hex(0x2A3358);
    public static readonly Rgba Stone = Rgba.Hex(0x3A4468);
    public static readonly Rgba StoneLight = Rgba.Hex(0x56608A);
    public static readonly Rgba Floor = Rgba.Hex(0x232A45);
    public static readonly Rgba FloorEdge = Rgba.Hex(0x4A5580);
    public static readonly Rgba Window = Rgba.Hex(0xFFD27F);
    public static readonly Rgba WindowDim = Rgba.Hex(0x8A6A3C);
    public static readonly Rgba Amber = Rgba.Hex(0xF6AD55);
    public static readonly Rgba Teal = Rgba.Hex(0x4FD1C5);
    public static readonly Rgba Red = Rgba.Hex(0xE5484D);
    /// <summary>
    /// Also the colour that PeopleArt.Dim mixes towards, so a change here shifts the coats, legs,
    /// skin and hair of shaded passers-by, not just the shapes drawn in it.
    /// </summary>
    public static readonly Rgba Ink = Rgba.Hex(0x0B0E1C);
    public static readonly Rgba Text = Rgba.Hex(0xECE8E1);
    public static readonly Rgba TextDim = Rgba.Hex(0x9AA3C7);
    public static readonly Rgba Skin = Rgba.Hex(0xE0B392);
    public static readonly Rgba Hair = Rgba.Hex(0x1A1422);
    public static readonly Rgba Coat = Rgba.Hex(0x3B4F7A);
    public static readonly Rgba CoatDark = Rgba.Hex(0x24324F);
    public static readonly Rgba Trousers = Rgba.Hex(0x1B2033);
    /// <summary>
    /// PeopleArt.Leg draws this without Dim, so shoes keep this colour at any shade while the legs
    /// above them change.
    /// </summary>
    public static readonly Rgba Shoes = Rgba.Hex(0x0E0F16);
    /// <summary>
    /// Key icons paint this over the bow to look like a hole, so it should stay close to the
    /// inventory background.
    /// </summary>
    public static readonly Rgba Panel = Rgba.Hex(0x121733, 235);
    public static readonly Rgba PanelEdge = Rgba.Hex(0x4A5A92);
    public static readonly Rgba ButtonFace = Rgba.Hex(0x1E2750, 220);
    public static readonly Rgba ButtonLit = Rgba.Hex(0x33408A, 240);
    public static readonly Rgba Moon = Rgba.Hex(0xF3EBD3);
}
