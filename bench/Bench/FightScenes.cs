using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels.Scenes;

namespace SilentTail.Bench;

/// <summary>
/// The busiest moment of each level's fight, held: the level as built, with every gun of the
/// fight armed at once, the hero's fire control held, and nobody able to die, so the rounds keep
/// flying for as long as the bench runs. Bytes per frame are the rounds' and their effects'.
/// </summary>
public static class FightScenes
{
    public static SceneRegistry Registry() => new SceneRegistry()
        .Add("6-2 Run shootout", s => Busiest(s, YardRun.Build, 140, "Ambush", "Guard1_Gun", "Voss_Gun", "Gunman2_Gun", "Gunman3_Gun"))
        .Add("6-4 Run shootout", s => Busiest(s, PierRun.Build, 150, "Brute1_Gun", "Brute2_Gun", "Behind", "Kaveh_Row", "Crew1_Gun", "Crew2_Gun"))
        .Add("8-End waves", s => Busiest(s, EndDepot.Build, 12, "Wave1_Guns", "Wave2", "Wave3", "BossGroup", "Marek_Row"));

    private static void Busiest(Scene s, Action<Scene> build, float heroX, params string[] show)
    {
        build(s);
        foreach (var name in show) s.FindObject(name)!.SetActive(true);
        s.FindObject("FightHud")!.SetActive(true);
        s.FindObject("Hero")!.LocalPosition = new Vector3(heroX, 5, 0);
        foreach (var o in s.Objects)
        {
            foreach (var c in o.Components)
            {
                switch (c)
                {
                    case Enemy_life e: e.AddDeath = 1_000_000; break;
                    case Life_Enemu_Pro p: p.AddDeath = 1_000_000; break;
                    case Shid_Enemy sh: sh.Shild_Life = 1_000_000; break;
                    case Life_Player l: l.Add_Life = 1_000_000; break;
                    case Life_Player2 l2: l2.Add_Life = 1_000_000; break;
                    case Tir_zan g: g.Tiring = true; g.Kiven.SetBool("shot", true); break;
                    case Tir_Taz2 t: t.Tiring = true; t.Kiven.SetBool("shot", true); break;
                }
            }
        }
    }
}
