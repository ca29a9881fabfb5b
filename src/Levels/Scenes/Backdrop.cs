using SilentTail.Levels.Art;

namespace SilentTail.Levels.Scenes;

/// <summary>The night sky and the city behind a scene, in layers that scroll at different rates.</summary>
public static class Backdrop
{
    public static void Night(Scene s, float centreX, float width)
    {
        Place(s, "Sky", centreX, 14, WorldArt.Sky, 90, 50, -30, parallax: 0f);
        Place(s, "CityFar", centreX, 8, WorldArt.Skyline(Palette.FarCity, 0.14f, 11), width * 1.2f, 36, -20, parallax: 0.25f);
        Place(s, "CityMid", centreX, 4, WorldArt.Skyline(Palette.MidCity, 0.09f, 47), width * 1.4f, 30, -10, parallax: 0.55f);
    }

    private static SceneObject Place(Scene s, string name, float x, float y, ArtRecipe art, float w, float h, int order, float parallax)
    {
        var o = s.Create(name);
        o.LocalPosition = new Vector3(x, y, 20);
        o.Add(new Renderer(art) { Size = new Vector2(w, h), Order = order, Parallax = parallax });
        return o;
    }
}
