using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Bench;

/// <summary>
/// A street crowd as the game lays one out: the crowd spawner sending out passers-by from
/// sixteen templates, each walking over a flight of stairs and down another to an "End" area
/// where it is removed. What it allocates per frame is the people it makes, and nothing else.
/// </summary>
public static class StreetCrowd
{
    public const string Name = "street-crowd";

    public static void Build(Scene s)
    {
        var loc = s.Create("loc");
        loc.Position = new Vector3(-40, 0, 0);
        var crowd = s.Create("Crowd").Add(new Npc_Down { loc = loc });
        foreach (var f in typeof(Npc_Down).GetFields())
            if (f.FieldType == typeof(Template)) f.SetValue(crowd, Person(f.Name));
        Zone(s, "up", "pelehaup", -20, 6);
        Zone(s, "down", "peleha", 0, 6);
        Zone(s, "End", "End", 40, 4);
    }

    private static Template Person(string name) => new(name, s =>
    {
        var o = s.Create(name);
        o.Tag = "NPC";
        o.Add(Area.Box(1, 3));
        var anim = o.Add(new AnimationController("walk"));
        anim.AddState("walk");
        anim.AddState("stairs");
        anim.AddTransition("walk", "stairs", ("tell", true));
        anim.AddTransition("stairs", "walk", ("tell", false));
        o.Add(new Npc_Cod { Self = anim, Speed = 12 });
        return o;
    });

    private static void Zone(Scene s, string name, string tag, float x, float width)
    {
        var o = s.Create(name);
        o.Tag = tag;
        o.Position = new Vector3(x, 0, 0);
        o.Add(Area.Box(width, 40));
    }
}
