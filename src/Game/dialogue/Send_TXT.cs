namespace SilentTail.Game;

/// <summary>Hands the chosen keys to the hero 1.9 s after the level starts its routine.</summary>
public sealed class Send_TXT : Script
{
    public bool Im_Button;
    public bool Im_key1;
    public bool Im_key2;
    public bool Im_key3;
    public bool Just_Text;
    public bool Delete;
    public bool ok;
    [Optional] public SceneObject Self;
    [Optional] public SceneObject Active;
    [Optional] public SceneObject colider;
    public float Adad;
    public float just_txt_num;
    public int Namber;
    public string[] MyTxt = Array.Empty<string>();
    [Found] public Player _Player;
    [Found] public Tasvir _Tasvir;

    protected override void OnStart()
    {
        _Player = Find<Player>()!;
        _Tasvir = Find<Tasvir>()!;
    }

    /// <summary>Started by the level (an animation event, for instance). Keys already held stay held.</summary>
    public IEnumerator<Wait> Activison()
    {
        yield return Wait.Seconds(1.9f);
        if (Im_key1) _Tasvir.key1 = true;
        if (Im_key2) _Tasvir.key2 = true;
        if (Im_key3) _Tasvir.key3 = true;
    }
}
