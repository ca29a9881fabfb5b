using System.Collections;

namespace SilentTail.Engine;

/// <summary>
/// The active scripts of one type in a scene, walked in the order they were added (see
/// <see cref="Scene.FindAll{T}"/>). foreach takes the struct enumerator, so walking it allocates
/// nothing; LINQ and the like see an ordinary sequence.
/// </summary>
public readonly struct ScriptsOf<T> : IEnumerable<T> where T : Script
{
    private readonly List<Script> _scripts;

    internal ScriptsOf(List<Script> scripts) => _scripts = scripts;

    public Enumerator GetEnumerator() => new(_scripts);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Reads the scene's list as it is at each step, as the walk before it did (a script added meanwhile is met).</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly List<Script> _scripts;
        private int _index;

        internal Enumerator(List<Script> scripts)
        {
            _scripts = scripts;
            _index = -1;
            Current = null!;
        }

        public T Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++_index < _scripts.Count)
                if (_scripts[_index] is T t && t.Owner.ActiveInHierarchy)
                {
                    Current = t;
                    return true;
                }
            return false;
        }

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }
}
