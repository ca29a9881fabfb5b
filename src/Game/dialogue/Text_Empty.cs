namespace SilentTail.Game;

/// <summary>A line shown for two seconds in the reader's own box when the scene starts its routine.</summary>
public sealed class Text_Empty : Script
{
    [Found] public Player _Player;
    [Optional] public TextElement Txt_Asli;
    public SceneObject Txt_Box;
    [Found] public Get_TXT _Get_txt;
    public int Namber;
    public string[] MyTxt = Array.Empty<string>();

    protected override void OnStart()
    {
        _Get_txt = Find<Get_TXT>()!;
        _Player = Find<Player>()!;
    }

    /// <summary>Started by the level (an animation event, for instance).</summary>
    public IEnumerator<Wait> Begoo()
    {
        Txt_Box.SetActive(false);
        Txt_Box.SetActive(true);
        if (!NextText.Step(MyTxt, ref Namber, _Get_txt.Txt_Asli)) yield break;
        yield return Wait.Seconds(2f);
        Txt_Box.SetActive(false);
    }
}
