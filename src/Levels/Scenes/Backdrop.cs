/*
 * Night adds three objects to the given scene through Place, sky first, then the far and middle
 * skylines, with order and parallax rising together from layer to layer.
 */
using SilentTail.Levels.Art;

namespace SilentTail.Levels.Scenes;

/// <summary>The night sky and the city behind a scene, in layers that scroll at different rates.</summary>
public static class Backdrop
{
    public static void Night(Scene s, float centreX, float width)
    {
        Place(s, "Sky", x: centreX, y: 14, WorldArt.Sky, w: 90, h: 50, order: -30, parallax: 0f);
        // Both skylines widen with the scene while the sky stays 90 wide: a width of 100 gives 120
        // here and 140 for CityMid.
        Place(s, "CityFar", x: centreX, y: 8, WorldArt.Skyline(Palette.FarCity, windowChance: 0.14f, seed: 11), w: width * 1.2f, h: 36, order: -20, parallax: 0.25f);
        Place(s, "CityMid", x: centreX, y: 4, WorldArt.Skyline(Palette.MidCity, windowChance: 0.09f, seed: 47), w: width * 1.4f, h: 30, order: -10, parallax: 0.55f);
    }

    private static SceneObject Place(Scene s, string name, float x, float y, ArtRecipe art, float w, float h, int order, float parallax)
    {
        var o = s.Create(name);
        // Every layer shares z 20, so Order, not depth, tells them apart.
        o.LocalPosition = new Vector3(x, y, 20);
        o.Add(new Renderer(art) { Size = new Vector2(w, h), Order = order, Parallax = parallax });
        return o;
    }
}
