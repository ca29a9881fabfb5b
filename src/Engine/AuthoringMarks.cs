namespace SilentTail.Engine;

// Marks on a script's fields and class that tell the scene check what a field holds, so the
// check reads what the script says of itself and never needs to know a script's names.

/// <summary>Marks a level-author field that may stay unset (no operation uses it in that scene).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalAttribute : Attribute { }

/// <summary>
/// Marks a reference the script finds itself, in its start step (the scene's single instance of
/// a script, a component of its own object): not the level author's to fill in. The scene check
/// reports one that is still empty once the script has started.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FoundAttribute : Attribute { }

/// <summary>Marks a text field that holds the name of a scene to load; the scene check reports a name no scene answers to.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneNameAttribute : Attribute { }

/// <summary>
/// A routine name this script is asked for although it has no such routine, on purpose: asking
/// for it does nothing, as its design says. The scene check lists every other name that no
/// routine of the script answers.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class NoOpRoutineAttribute : Attribute
{
    public NoOpRoutineAttribute(string name) => Name = name;

    public string Name { get; }
}
