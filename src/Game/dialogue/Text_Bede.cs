namespace SilentTail.Game;

/// <summary>A caption that cycles through its lines for as long as it is shown: 1 s on, 0.5 s off.</summary>
public sealed class Text_Bede : Script
{
    public bool E_text;
    public SceneObject Txt_Box;
    public float just_txt_num;
    public int Namber;
    public string[] MyTxt = Array.Empty<string>();
    [Found] public Get_TXT _Get_txt;

    protected override void OnStart()
    {
        _Get_txt = Find<Get_TXT>()!;
        StartRoutine(nameof(Bede));
    }

    protected override void OnFrame()
    {
        if (E_text) StartRoutine(nameof(Bede));
    }

    public IEnumerator<Wait> Bede()
    {
        E_text = false;
        if (NextText.Step(MyTxt, ref Namber, _Get_txt.Txt_Asli))
        {
            Txt_Box.SetActive(false);
            Txt_Box.SetActive(true);
        }
        yield return Wait.Seconds(1f);
        Txt_Box.SetActive(false);
        yield return Wait.Seconds(0.5f);
        // The next frame step starts the following cycle.
        E_text = true;
    }
}
