namespace SilentTail.Game;

/// <summary>
/// A waypoint of the chase (on an object with a trigger area). It shows its on-screen hint when
/// it starts; when the hero's body ("Player") reaches it, it reveals the next waypoint if
/// Next_Dar is on and hides its hint and itself. While something tagged "Hess" is inside it,
/// its pointer is hidden. Next is needed only with Next_Dar, flesh only where "Hess" objects
/// come by.
/// </summary>
public sealed class Mision_InGame : Script
{
    public bool Next_Dar;
    [Optional] public SceneObject flesh;
    public SceneObject Self;
    [Optional] public SceneObject Next;
    public SceneObject Ui;

    protected override void OnStart() => Ui.SetActive(true);

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player")
        {
            if (Next_Dar) Next.SetActive(true);
            Ui.SetActive(false);
            Self.SetActive(false);
        }
        if (other.Tag == "Hess") flesh.SetActive(false);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "Hess") flesh.SetActive(true);
    }
}
