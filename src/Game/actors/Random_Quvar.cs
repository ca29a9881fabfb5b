namespace SilentTail.Game;

/// <summary>
/// Shows one of two looks of the companion, drawn when the level starts from the runtime's seeded
/// random source: 1 shows <see cref="Quvar1"/>, 2 shows <see cref="Quvar2"/>. Both are hidden in the scene.
/// </summary>
public sealed class Random_Quvar : Script
{
    public int Random_Raftar;
    public SceneObject Quvar1;
    public SceneObject Quvar2;

    protected override void OnStart() => StartRoutine(nameof(Raftar));

    public IEnumerator<Wait> Raftar()
    {
        Random_Raftar = Runtime.Random.Range(1, 3);
        if (Random_Raftar == 1) Quvar1.SetActive(true);
        if (Random_Raftar == 2) Quvar2.SetActive(true);
        yield return Wait.Seconds(1f);
    }
}
