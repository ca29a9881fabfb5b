namespace SilentTail.Game;

/// <summary>
/// An ammunition pickup: the first time its object is active it adds two rounds to the second
/// gun, with no cap. The level activates it (for example when the hero reaches it).
/// </summary>
public sealed class Reloader : Script
{
    [Found] public Tir_Taz2 _tir_taz;

    protected override void OnStart() => _tir_taz.Add_tir2 += 2;
}
