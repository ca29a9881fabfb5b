namespace SilentTail.Game;

// The @ keeps the scenes' all-lower-case name clear of the compiler's reserved-word warning.
/// <summary>Scrolls its renderer's texture sideways at Speed texture widths per second.</summary>
public sealed class @materiyal : Script
{
    [Found] public Renderer _Renderer;
    public float Speed;
    public float Plass;

    protected override void OnStart() => _Renderer = Owner.Get<Renderer>()!;

    protected override void OnFrame()
    {
        Plass += Speed * DeltaTime;
        _Renderer.TextureOffset = new Vector2(Plass, 0);
    }
}
