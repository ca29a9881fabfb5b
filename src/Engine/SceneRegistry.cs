namespace SilentTail.Engine;

/// <summary>Scene names to the builders that lay the scenes out.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    public SceneRegistry Add(string name, Action<Scene> build)
    {
        if (!_builders.ContainsKey(name)) _order.Add(name);
        _builders[name] = build;
        return this;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    public IReadOnlyList<string> Names => _order;

    internal void Build(string name, Scene scene) => _builders[name](scene);
}
