namespace SilentTail.Game;

/// <summary>
/// The use button of a place. Where no key works, the selected key flashes red, every
/// selection is cleared and a line is shown in this reader's own box; at the place marked as
/// the right one, key 1 is used instead.
/// </summary>
public sealed class Text_Useles : Script
{
    public bool In_side_view;
    [Found] public Tasvir _Tasvir;
    [Found] public Player _Player;
    [Found] public Get_TXT _Get_txt;
    // Only the right place hands over to the key user; a place where no key works needs none.
    [Found, Optional] public Key_User_Text1 _key_user_text1;
    public SceneObject Key1;
    public SceneObject Key2;
    public SceneObject Khali;
    public SceneObject Red1;
    public SceneObject Red2;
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

    public override IEnumerable<string> AuthoringFaults()
    {
        if (In_side_view && Find<Key_User_Text1>() is null)
            yield return "the right place for key 1, with no key user (Key_User_Text1) in the scene to hand over to";
    }

    public void Use_it()
    {
        // The button is reachable here only where it makes sense, so the key is not checked.
        if (In_side_view)
        {
            _key_user_text1.StartRoutine(nameof(Key_User_Text1.Stefade_key1));
            return;
        }
        if (_Tasvir.key1_select)
        {
            Restart(Red1);
            Restart(Key1);
        }
        if (_Tasvir.key2_select)
        {
            Restart(Red2);
            Restart(Key2);
        }
        Khali.SetActive(true);
        _Tasvir.key1_select = false;
        _Tasvir.key2_select = false;
        _Tasvir.key3_select = false;
        StopRoutine(nameof(Begoo));
        StartRoutine(nameof(Begoo));
    }

    // Off and on again, so whatever the picture shows starts over.
    private static void Restart(SceneObject picture)
    {
        picture.SetActive(false);
        picture.SetActive(true);
    }

    public IEnumerator<Wait> Begoo()
    {
        Restart(Txt_Box);
        if (!NextText.Step(MyTxt, ref Namber, _Get_txt.Txt_Asli)) yield break;
        yield return Wait.Seconds(1f);
        Red1.SetActive(false);
        Red2.SetActive(false);
        yield return Wait.Seconds(1f);
        Txt_Box.SetActive(false);
    }
}
