namespace SilentTail.Game;

/// <summary>
/// Opening the car to reach the battery, once. The open button `btn_bazkon` shows while the
/// hero's view area (tag "View") overlaps this object's trigger area and the car is still shut.
/// `Open_it` holds the game for 1 s while the car's "1" is up, then marks the car open, hides the
/// button, gives play back and removes this object. The level provides: a trigger area here, the
/// car's parameter "1", and a button bound to `Open_it`.
/// </summary>
public sealed class Car_battry : LevelScript
{
    public SceneObject btn_bazkon;
    public bool Baz_Shod;
    [Found] public GameManager _GameManager;
    public AnimationController Car;

    protected override void OnStart() => _GameManager = Single<GameManager>();

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "View" && !Baz_Shod) btn_bazkon.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "View" && !Baz_Shod) btn_bazkon.SetActive(false);
    }

    public void Open_it() => StartRoutine(nameof(bazkardan));

    public IEnumerator<Wait> bazkardan()
    {
        TakeScreen(_GameManager);
        Car.SetBool("1", true);
        yield return Wait.Seconds(1f);
        GiveScreen(_GameManager);
        Baz_Shod = true;
        btn_bazkon.SetActive(false);
        Destroy(Owner);
    }
}
