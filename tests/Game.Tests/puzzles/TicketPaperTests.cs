/*
 * Walks through a two-part gate: taking a ticket brings in a paper spot, and taking the paper
 * clears the way. Gate builds both spots at the same place with the paper spot hidden, and the one
 * test plays them in order, since the paper's object is switched on by the ticket. Both scripts
 * hold the game in InCutsean during their sequence, hide their own spot at the end and hand play
 * back.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class TicketPaperTests
{
    /// <summary>
    /// The metro gate: the ticket spot at x = 20 and, at the same place, the paper spot that the
    /// ticket brings in. Each spot is its own <c>self</c>.
    /// </summary>
    private static Simulation Gate() => Simulation.Of(s =>
    {
        Kit.Manager(s);
        var kiven = Kit.Hero(s).Owner.Get<AnimationController>()!;
        // The states are added by hand so that StateOf can show which animation a press started.
        kiven.AddState("Blit");
        kiven.AddState("Kagaz");
        var machine = Kit.Obj(s, "Machine").Add(new AnimationController());
        machine.AddState("idle");
        machine.AddState("Blit");

        // Built before the ticket, because the ticket needs this spot's object for KagazGP.
        var paper = Kit.Box(s, "Paper_Spot", 20, new Kagaz
        {
            Kiven = kiven,
            btn_Kagaz = Kit.Obj(s, "btn_Kagaz", active: false),
            Paper = Kit.Obj(s, "Paper"),
            wall = Kit.Obj(s, "wall"),
            Box = Kit.Obj(s, "Kagaz_Box", active: false),
            Key_UI = Kit.Obj(s, "Key_UI", active: false),
            search_UI = Kit.Obj(s, "search_UI"),
        });
        // self is the object that the script hides at its end; it is set here because the box must
        // exist first.
        paper.self = paper.Owner;
        paper.Owner.SetActive(false);

        var ticket = Kit.Box(s, "Ticket_Spot", 20, new Ticket
        {
            Box = Kit.Obj(s, "Blit_Box", active: false),
            Kiven = kiven,
            blit_Anim = machine,
            btn_Blit = Kit.Obj(s, "btn_Blit", active: false),
            KagazGP = paper.Owner,
            kagaz_btn = Kit.Obj(s, "kagaz_btn", active: false),
        });
        ticket.self = ticket.Owner;
        Kit.Button(s, "Take_Ticket", ticket, nameof(Ticket.Touch_Blit));
        // Both scripts name their press method Touch_Blit, so the target object decides which one
        // runs.
        Kit.Button(s, "Take_Paper", paper, nameof(Kagaz.Touch_Blit));
    }).Step();

    private static string StateOf(Simulation sim, string name) => sim.Object(name).Get<AnimationController>()!.State;

    [Fact]
    public void The_ticket_brings_in_the_paper_and_the_paper_opens_the_way()
    {
        var sim = Gate();
        sim.MoveTo("Kiven", 20f);
        sim.Step();
        sim.AssertActive(true, "btn_Blit");

        sim.Click("Take_Ticket");
        Assert.Equal(GameState.InCutsean, sim.State());
        Assert.Equal("Blit", StateOf(sim, "Kiven"));
        sim.AssertActive(true, "Blit_Box");
        sim.AssertActive(false, "btn_Blit");
        // 3.8 s and then 4.1 s bracket the end of the ticket's sequence; until then the paper spot
        // has to stay hidden.
        sim.Seconds(3.8f);
        Assert.Equal(GameState.InCutsean, sim.State());
        sim.AssertActive(false, "Paper_Spot");

        sim.Seconds(0.3f);
        Assert.Equal(GameState.InGame, sim.State());
        Assert.Equal("Blit", StateOf(sim, "Machine"));
        sim.AssertActive(false, "Blit_Box", "Ticket_Spot");
        // Hiding its own spot must not cut the ticket short of the paper's button.
        sim.AssertActive(true, "Paper_Spot", "kagaz_btn");
        // The paper spot has just been switched on, so it needs a frame to notice the hero, who is
        // already standing there.
        sim.Step();
        sim.AssertActive(true, "btn_Kagaz"); // the paper spot meets the hero's view area

        sim.Click("Take_Paper");
        Assert.Equal(GameState.InCutsean, sim.State());
        Assert.Equal("Kagaz", StateOf(sim, "Kiven"));
        sim.AssertActive(true, "Kagaz_Box");
        sim.AssertActive(false, "btn_Kagaz");
        // Paper is created switched on, so this shows that it has not been taken yet; it goes
        // between 1.3 s and 1.5 s.
        sim.Seconds(1.3f);
        sim.AssertActive(true, "Paper");
        sim.Seconds(0.2f);
        sim.AssertActive(false, "Paper");
        sim.AssertActive(true, "wall", "search_UI");
        Assert.Equal(GameState.InCutsean, sim.State());

        // 3.5 s after the press the sequence is over, and the wall that still stood at 1.5 s is
        // gone.
        sim.Seconds(2f);
        Assert.Equal(GameState.InGame, sim.State());
        sim.AssertActive(true, "Key_UI");
        sim.AssertActive(false, "Kagaz_Box", "search_UI", "wall", "Paper_Spot");
        Assert.Empty(sim.Messages);
    }
}
