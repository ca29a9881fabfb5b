namespace SilentTail.Game;

// The @ keeps the scenes' all-lower-case name clear of the compiler's reserved-word warning.
/// <summary>Marks an object for the level author; it has no fields and no operations.</summary>
public sealed class @rigi : Script
{
}
