using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>Stations 6 and 7 of the showcase street: a film the hero walks into, an outfit rail and a wardrobe.</summary>
public static partial class Showcase
{
    private const float FilmX = 378;

    /// <summary>The wardrobe room lies off the street; only the wardrobe's camera looks at it.</summary>
    private const float RoomX = 700;


    /// <summary>Station 6: walking onto the marker plays a short film; Enter skips it.</summary>
    private static void Film(Street st)
    {
        var s = st.S;
        var kit = st.Kit;
        st.Kit.Sign("Sign6", x: 364, "6  A film", "Walk on to the marker to play it;", "Enter skips.");

        var film = Films.Build(s, "Film_All", length: 8f, new Vector3(FilmX - 2, 5, 0), new Vector3(FilmX + 2, 14, -10));
        st.Kit.DressedAsHero(film.HeroDouble);
        film.HeroMoves.AddState("walk");
        film.HeroMoves.AddState("idle");
        var car = Place.Prop(s, "Film_Car", x: FilmX + 60, y: 2.6f, StreetArt.Car, w: 12, h: 5.5f, order: 40, parent: film.Container);
        film.Clip
            .Position(film.HeroDouble, (0f, new Vector3(FilmX - 2, 5, 0)), (4f, new Vector3(FilmX + 16, 5, 0)))
            .Event(at: 4f, () => film.HeroMoves.Play("idle"))
            .Position(film.CameraDouble, (0f, new Vector3(FilmX + 2, 14, -10)), (5f, new Vector3(FilmX + 20, 14, -10)))
            .Position(car, (0f, new Vector3(FilmX + 60, 2.6f, 0)), (3.2f, new Vector3(FilmX + 60, 2.6f, 0)),
                (5.5f, new Vector3(FilmX + 30, 2.6f, 0)));
        // The play controls step aside while the film plays; the return to play shows them again.
        film.Clip.Active(kit.Controls.Root, (0f, false));
        Films.Caption(s, film, "Film_Caption1", "Midnight. The street holds its breath.", from: 0.4f, to: 3.6f);
        Films.Caption(s, film, "Film_Caption2", "A car without lights. A window opens an inch.", from: 4f, to: 7.8f);

        var box = st.Kit.Reach("Film_Box", x: FilmX, w: 3);
        var marker = Place.Prop(s, "Film_Marker", x: 0, y: -4.2f, WorldArt.Hint, w: 3, h: 3, order: 8, parent: box);
        film.Clip.Active(marker, (0f, false));
        st.Kit.FilmBox(box, film, seconds: 8f, "btn_skip_film");
    }

    /// <summary>
    /// Station 7: a rail holding outfit 2, where the hero swaps his coat for the one hanging
    /// there, and a wardrobe where all five can be chosen.
    /// </summary>
    private static void Outfits(Street st)
    {
        var s = st.S;
        var kit = st.Kit;
        st.Kit.Sign("Sign7", x: 436, "7  Outfits", "Swap coats at the rail (O); the wardrobe", "(W) has all five.");

        st.Kit.OutfitRail(x: 425, outfit: 2, st.Fade, "Swap coat");

        var room = kit.FittingRoomAt(x: RoomX, WorldArt.Interior, WorldArt.Floor);
        kit.Wardrobe(x: 450, room, st.Fade, "Back to street");
    }
}
