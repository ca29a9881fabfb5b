namespace SilentTail.Game;

/// <summary>
/// Connecting the red and the blue wire. Both use buttons (`Key_Use_Abi` for blue, then
/// `Key_Use_Red`) show while the hero's view area (tag "View") overlaps this object's trigger
/// area, also for a wire already connected. `Put_Red` / `Put_Blue` hold the game while the
/// hero's "bt" is up: after 2 s the connected wire comes in and the loose wire, its use button
/// and its item button go; half a second later the count `Add_done` goes up, the wire's
/// highlight goes and play returns. While the count is exactly 2 every frame hands over to the
/// follow-on scene `All`: it is shown, the camera, the hero and the inventory panel are hidden,
/// and the game is held. The level provides: a trigger area here, the hero's parameter "bt",
/// and buttons bound to `Put_Red` and `Put_Blue`; `All` takes over from there.
/// </summary>
public sealed class Gp_Simha : LevelScript
{
    public SceneObject Camera;
    public SceneObject kiven;
    public SceneObject All;
    public SceneObject tasvir;
    public int Add_done;
    public AnimationController Kiven;
    public SceneObject Red_select;
    public SceneObject Blue_select;
    public SceneObject Key_Use_Abi;
    public SceneObject Key_Use_Red;
    public SceneObject Ax_Red;
    public SceneObject Ax_blue;
    public SceneObject Sim_Red;
    public SceneObject Sim_Blue;
    public SceneObject User_Red;
    public SceneObject User_Blue;
    [Found] public GameManager _GameManager;

    protected override void OnStart() => _GameManager = Single<GameManager>();

    // The hand-over is repeated every frame at 2, holding the game for the follow-on scene. Its
    // routine only waits after this step, so the frame does the step itself rather than start a
    // new routine each frame.
    protected override void OnFrame()
    {
        if (Add_done == 2) HandOver();
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "View") return;
        Key_Use_Abi.SetActive(true);
        Key_Use_Red.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag != "View") return;
        Key_Use_Abi.SetActive(false);
        Key_Use_Red.SetActive(false);
    }

    public void Put_Red() => StartRoutine(nameof(Reding));

    public void Put_Blue() => StartRoutine(nameof(Bluing));

    public IEnumerator<Wait> Reding()
    {
        Kiven.SetBool("bt", true);
        TakeScreen(_GameManager, Kiven);
        yield return Wait.Seconds(2f);
        Sim_Red.SetActive(true);
        Ax_Red.SetActive(false);
        Key_Use_Red.SetActive(false);
        User_Red.SetActive(false);
        yield return Wait.Seconds(0.5f);
        Add_done++;
        Red_select.SetActive(false);
        GiveScreen(_GameManager);
        Kiven.SetBool("bt", false);
    }

    public IEnumerator<Wait> Bluing()
    {
        Kiven.SetBool("bt", true);
        TakeScreen(_GameManager, Kiven);
        yield return Wait.Seconds(2f);
        Sim_Blue.SetActive(true);
        Ax_blue.SetActive(false);
        Key_Use_Abi.SetActive(false);
        User_Blue.SetActive(false);
        yield return Wait.Seconds(0.5f);
        Add_done++;
        Blue_select.SetActive(false);
        GiveScreen(_GameManager);
        Kiven.SetBool("bt", false);
    }

    public IEnumerator<Wait> go_next()
    {
        HandOver();
        yield return Wait.Seconds(2f);
        yield return Wait.Seconds(0.5f);
    }

    private void HandOver()
    {
        All.SetActive(true);
        Camera.SetActive(false);
        kiven.SetActive(false);
        tasvir.SetActive(false);
        _GameManager.GetState(GameState.InCutsean);
    }
}
