namespace SilentTail.Game;

/// <summary>
/// The stairs ride: <see cref="Go_btn"/> blacks the screen (parameter "bia" of <see cref="Black"/>),
/// plays <see cref="Seda"/>, glides the scene's <see cref="Go_Pele"/> to the other floor behind the
/// black and shows the screen again, 2.5 seconds in all. <see cref="Add"/> is the hero's floor
/// (0 lower, 1 upper; the level sets where he starts) and picks the picture shown: the way up
/// (<see cref="Up_Ax"/>) or the way down (<see cref="Down_Ax"/>). Every press starts a ride of its
/// own. The level binds the stairs button to Go_btn and gives the overlay a state behind "bia".
/// </summary>
public sealed class Mother_pele : LevelScript
{
    public AnimationController Black;
    [Found] public Go_Pele _Go_Pele;
    public int Add;
    public SceneObject Up_Ax;
    public SceneObject Down_Ax;
    public SceneObject Seda;

    protected override void OnStart() => _Go_Pele = Single<Go_Pele>();

    protected override void OnFrame()
    {
        if (Add == 0)
        {
            Up_Ax.SetActive(true);
            Down_Ax.SetActive(false);
        }
        else if (Add == 1)
        {
            Up_Ax.SetActive(false);
            Down_Ax.SetActive(true);
        }
    }

    public void Go_btn() => StartRoutine(nameof(Lets_Go));

    public IEnumerator<Wait> Lets_Go()
    {
        Black.SetBool("bia", true);
        yield return Wait.Seconds(0.2f);
        Seda.SetActive(false);
        Seda.SetActive(true);
        yield return Wait.Seconds(0.8f);
        yield return Wait.Seconds(1f);
        if (Add == 0) _Go_Pele.Uping = true;
        if (Add == 1) _Go_Pele.Downing = true;
        yield return Wait.Seconds(0.5f);
        Black.SetBool("bia", false);
        if (Add == 1)
        {
            _Go_Pele.Downing = false;
            Add = 0;
        }
        else if (Add == 0)
        {
            Add = 1;
            _Go_Pele.Uping = false;
        }
        Seda.SetActive(false);
    }
}
