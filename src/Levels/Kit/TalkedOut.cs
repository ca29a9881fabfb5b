namespace SilentTail.Levels.Kit;

/// <summary>
/// A talker who has said all he has to say: once his last line is up, his lines become one short
/// closing line, so examining him again never starts his talk over from its first line.
/// </summary>
public sealed class TalkedOut : Script
{
    public Text_Show Talk = null!;
    public string Closing = "";

    private string _last = "";
    private bool _done;
    private Get_TXT? _box;

    protected override void OnStart() => _last = Talk.MyTxt.Length > 0 ? Talk.MyTxt[^1] : "";

    protected override void OnFrame()
    {
        if (_done || _last.Length == 0) return;
        var box = _box ??= Find<Get_TXT>();
        if (box is null || !box.Txt_Box.ActiveSelf || box.Txt_Asli.Text != _last) return;
        _done = true;
        Talk.MyTxt = new[] { Closing };
        Talk.Namber = 0;
    }
}
