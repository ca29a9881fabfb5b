namespace SilentTail.Game;

/// <summary>
/// The train's shared door flag. Nothing here sets <see cref="Door_Time"/>: the level drives it,
/// for instance from a clip of the train that keys the field while the doors stand open.
/// </summary>
public sealed class Train_AI : Script
{
    public bool Door_Time;
    public int Random_Raftar;
}
