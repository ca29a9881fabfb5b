namespace SilentTail.Game;

/// <summary>
/// Key 1 used at the right place: a line in this reader's own box, then key 1 leaves the
/// inventory and the obstacle gives way to what lies behind it.
/// </summary>
public sealed class Key_User_Text1 : Script
{
    [Found] public Tasvir _Tasvir;
    [Found] public Player _Player;
    [Found] public Get_TXT _Get_txt;
    public SceneObject Text_box;
    public SceneObject self;
    public SceneObject Done;
    [Optional] public TextElement Txt_Asli;
    public int Namber;
    public string[] MyTxt = Array.Empty<string>();

    protected override void OnStart()
    {
        _Tasvir = Find<Tasvir>()!;
        _Get_txt = Find<Get_TXT>()!;
        _Player = Find<Player>()!;
    }

    /// <summary>Started by the place's use button.</summary>
    public IEnumerator<Wait> Stefade_key1()
    {
        if (!NextText.Step(MyTxt, ref Namber, _Get_txt.Txt_Asli)) yield break;
        Text_box.SetActive(false);
        Text_box.SetActive(true);
        yield return Wait.Seconds(0.2f);
        // The hero has no key-using routine of this name yet; the request is kept for when he does.
        _Player.StartRoutine("Use_keys");
        yield return Wait.Seconds(1.5f);
        Text_box.SetActive(false);
        _Tasvir.key1 = false;
        yield return Wait.Seconds(1f);
        self.SetActive(false);
        Done.SetActive(true);
    }
}
