namespace SilentTail.Game;

/// <summary>A simpler use button: hides one key picture and its selection mark and shows a line.</summary>
public sealed class Text_Useles2 : Script
{
    public bool In_side_view;
    [Found, Optional] public Tasvir _Tasvir;
    [Found, Optional] public Player _Player;
    [Found] public Get_TXT _Get_txt;
    [Found, Optional] public Key_User_Text1 _key_user_text1;
    public SceneObject Key;
    public SceneObject Key_select;
    public SceneObject Red;
    public SceneObject Txt_Box;
    [Optional] public TextElement Txt_Asli;
    public int Namber;
    public string[] MyTxt = Array.Empty<string>();

    protected override void OnStart()
    {
        _Tasvir = Find<Tasvir>()!;
        _Get_txt = Find<Get_TXT>()!;
        _Player = Find<Player>()!;
        _key_user_text1 = Find<Key_User_Text1>()!;
    }

    public void Use_it()
    {
        Key.SetActive(false);
        Key_select.SetActive(false);
        StopRoutine(nameof(Begoo));
        StartRoutine(nameof(Begoo));
    }

    public IEnumerator<Wait> Begoo()
    {
        // Off and on again, so the box's own animation starts over.
        Txt_Box.SetActive(false);
        Txt_Box.SetActive(true);
        if (!NextText.Step(MyTxt, ref Namber, _Get_txt.Txt_Asli)) yield break;
        yield return Wait.Seconds(1f);
        Red.SetActive(false);
        yield return Wait.Seconds(1f);
        Txt_Box.SetActive(false);
    }
}
