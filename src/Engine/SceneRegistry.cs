namespace SilentTail.Engine;

/// <summary>Scene names to the builders that lay the scenes out.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    /// <summary>Registers a scene; a name registered twice is an authoring fault, never a silent replacement.</summary>
    public SceneRegistry Add(string name, Action<Scene> build)
    {
        if (!_builders.TryAdd(name, build))
            throw new InvalidOperationException($"The scene \"{name}\" is registered twice.");
        _order.Add(name);
        return this;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    public IReadOnlyList<string> Names => _order;

    internal void Build(string name, Scene scene) => _builders[name](scene);
}
