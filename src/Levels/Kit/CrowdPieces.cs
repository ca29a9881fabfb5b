using System.Runtime.CompilerServices;
using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// Crowds: a spawner sending out the sixteen passers-by of <see cref="PeopleArt.Sixteen"/> without
/// end, each walking right at their own pace (riding stairs where the level tags them) to an
/// "End" area where they are removed.
/// </summary>
public sealed partial class LevelKit
{
    /// <summary>
    /// A crowd leaving from (fromX, feetY) and gone at toX. Size scales the people (a lane further
    /// back is a little smaller), shade darkens them, order draws them among the props. A crowd
    /// that goes down a flight of stairs on its way ends at another height (endFeetY).
    /// </summary>
    public Npc_Down Crowd(string name, float fromX, float toX, float feetY = 0, float size = 1f, float shade = 0.3f, int order = 40,
        float? endFeetY = null)
    {
        var loc = Scene.Create(name + "_loc");
        loc.LocalPosition = new Vector3(fromX, feetY, 0);
        var t = new Template[16];
        for (int i = 0; i < 16; i++) t[i] = Passerby(PeopleArt.Sixteen[i], size, shade, order, _outings[i]);
        var crowd = Scene.Create(name).Script<Npc_Down>(n => n.Cast(loc, t));
        Place.Zone(Scene, name + "_End", x: toX, y: (endFeetY ?? feetY) + PersonAreaY, w: 3, h: 4, "End");
        return crowd;
    }

    /// <summary>
    /// Where a person's trigger area sits, below the feet line: clear of everything placed at the
    /// hero's reach, so passers-by never set off what the hero does. Stairs, doors and "End"
    /// areas meant for them reach down to it.
    /// </summary>
    public const float PersonAreaY = -1f;

    /// <summary>How often each of the sixteen has stepped out in this level, over all its crowds.</summary>
    private readonly StrongBox<int>[] _outings = Enumerable.Range(0, 16).Select(_ => new StrongBox<int>()).ToArray();

    /// <summary>
    /// One passer-by: tagged "NPC", drawn from the look, walking at its pace. Each time the same
    /// one steps out again they come in another coat, hair and bag, so a street never shows two
    /// identical people at once.
    /// </summary>
    public static Template Passerby(PeopleArt.Look look, float size, float shade, int order, StrongBox<int> sent)
    {
        return new(look.Name, s =>
        {
            var worn = PeopleArt.Variant(look, n: sent.Value++);
            return Person(s, worn, PeopleArt.Person(worn, shade), size, order);
        });
    }

    private static SceneObject Person(Scene s, PeopleArt.Look look, ArtRecipe art, float size, int order)
    {
        var o = s.Create(look.Name);
        o.Tag = "NPC";
        o.Scale = new Vector3(size, size, 1);
        o.Add(new Renderer(art) { Size = new Vector2(6, look.Height + 1), Order = order });
        o.Add(Area.Box(width: 1f, height: 1f)).Offset = new Vector2(0, PersonAreaY / size);
        var anim = o.Add(new AnimationController("walk"));
        anim.AddState("walk");
        anim.AddState("stairs");
        anim.AddTransition("walk", "stairs", ("tell", true));
        anim.AddTransition("stairs", "walk", ("tell", false));
        o.Script<Npc_Cod>(n => { n.Self = anim; n.Speed = look.Speed; });
        return o;
    }
}
