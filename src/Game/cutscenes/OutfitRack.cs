namespace SilentTail.Game;

/// <summary>
/// What both outfit racks do: the hero swaps the outfit he wears with the one hanging here. The
/// swap button shows while the hero looks at the rack; half a second into the fade the rack takes
/// his outfit and he takes the rack's. The racks differ only in whether a stored 0 (a fresh store)
/// counts as an outfit.
/// </summary>
public abstract class OutfitRack : LevelScript
{
    /// <summary>The lowest stored value the rack treats as an outfit.</summary>
    protected abstract int LowestOutfit { get; }

    [Found] public Mother_Box _Mother_Box;
    public SceneObject Lax1;
    public SceneObject Lax2;
    public SceneObject Lax3;
    public SceneObject Lax4;
    public SceneObject Lax5;
    public SceneObject Btn_Change;
    public SceneObject seda_change;
    public int My_Lebas;
    public AnimationController Black;
    public int Your_Lebas;

    protected override void OnStart()
    {
        _Mother_Box = Find<Mother_Box>()!;
        // A rack hung with 0 shows its first picture only where 0 counts as an outfit.
        if (My_Lebas != 0 || LowestOutfit == 0) OutfitLooks.Show(My_Lebas, Lax1, Lax2, Lax3, Lax4, Lax5);
    }

    /// <summary>True while the rack is bare: what it held is what the hero has on.</summary>
    private bool _bare;

    protected override void OnFrame()
    {
        Your_Lebas = Store.Get("Lebas");
        // What he wears is on him, not on the rack too: while the rack's outfit is the one he has
        // on, the rack hangs bare and offers no swap (a swap would change nothing).
        bool bare = Wearing(My_Lebas);
        if (bare == _bare) return;
        _bare = bare;
        if (bare)
        {
            OutfitLooks.Hide(Lax1, Lax2, Lax3, Lax4, Lax5);
            Btn_Change.SetActive(false);
        }
        else if (My_Lebas != 0 || LowestOutfit == 0)
        {
            OutfitLooks.Show(My_Lebas, Lax1, Lax2, Lax3, Lax4, Lax5);
        }
    }

    /// <summary>Whether this outfit is the one the hero has on now (0, a fresh store, is the first where it counts).</summary>
    private bool Wearing(int outfit)
    {
        int worn = _Mother_Box.Lebas_Change;
        if (outfit < LowestOutfit || outfit > 5 || worn < LowestOutfit || worn > 5) return false;
        return Math.Max(outfit, 1) == Math.Max(worn, 1);
    }

    protected override void OnContactBegin(SceneObject other) => ShowWhileViewed(other, Btn_Change, !_bare && !Wearing(My_Lebas));

    protected override void OnContactEnd(SceneObject other) => ShowWhileViewed(other, Btn_Change, false);

    public void Change_it()
    {
        // Dropping "bia" first restarts a fade that is still up; the sound restarts the same way.
        Black.SetBool("bia", false);
        Black.SetBool("bia", true);
        StartRoutine(nameof(changing));
        Btn_Change.SetActive(false);
        seda_change.SetActive(false);
        seda_change.SetActive(true);
    }

    public IEnumerator<Wait> changing()
    {
        yield return Wait.Seconds(0.5f);
        if (Your_Lebas >= LowestOutfit && Your_Lebas <= 5)
        {
            OutfitLooks.Show(Your_Lebas, Lax1, Lax2, Lax3, Lax4, Lax5);
            _Mother_Box.Lebas_Change = My_Lebas;
        }
        // The rack takes the hero's value even when it is no outfit.
        My_Lebas = Your_Lebas;
        Black.SetBool("bia", false);
    }
}
