namespace SilentTail.Engine;

/// <summary>A recipe that builds a fresh object tree in a scene; spawning builds a copy.</summary>
public sealed class Template
{
    private readonly Func<Scene, SceneObject> _build;

    public Template(string name, Func<Scene, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal SceneObject Build(Scene scene) => _build(scene);
}
