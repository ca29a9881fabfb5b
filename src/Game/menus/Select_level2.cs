namespace SilentTail.Game;

/// <summary>
/// The selection marks of the level list: the chosen level's mark alone is shown. Level 15 has
/// no mark, so choosing it leaves the previous mark in place.
/// </summary>
public sealed class Select_level2 : Script
{
    private const int Marks = 14;

    public SceneObject i1;
    public SceneObject i2;
    public SceneObject i3;
    public SceneObject i4;
    public SceneObject i5;
    public SceneObject i6;
    public SceneObject i7;
    public SceneObject i8;
    public SceneObject i9;
    public SceneObject i10;
    public SceneObject i11;
    public SceneObject i12;
    public SceneObject i13;
    public SceneObject i14;
    [Found] public Select_level _Select_Level;

    protected override void OnStart() => _Select_Level = Find<Select_level>()!;

    protected override void OnFrame()
    {
        int chosen = _Select_Level.Add_Go_Level;
        if (chosen < 1 || chosen > Marks) return;
        for (int n = 1; n <= Marks; n++) Mark(n).SetActive(n == chosen);
    }

    private SceneObject Mark(int n) => n switch
    {
        1 => i1,
        2 => i2,
        3 => i3,
        4 => i4,
        5 => i5,
        6 => i6,
        7 => i7,
        8 => i8,
        9 => i9,
        10 => i10,
        11 => i11,
        12 => i12,
        13 => i13,
        _ => i14,
    };
}
