using System.Collections;

namespace TavrelFramework;

/// <summary>Walks every pair of a multimap, keys ascending, and shows the pair that the walk stands on.</summary>
public abstract class PairVisitor<T, K>(IEnumerable<KeyValuePair<T, K>> pairs)
{
    private IEnumerator? mOwnWalk;

    /// <summary>The pair that any of this visitor's walks reached last.</summary>
    public KeyValuePair<T, K> Current { get; private set; }

    /// <summary>Advances the visitor's own walk, which is the one a foreach over the map takes.</summary>
    public bool MoveNext() => (mOwnWalk ??= GetEnumerator()).MoveNext();

    public IEnumerator GetEnumerator()
    {
        foreach (var pair in pairs)
            yield return Current = pair;
    }
}

/// <summary>The visitor of a <see cref="MultiMap{T, K}"/>.</summary>
public class MultiMapVisitor<T, K>(MultiMap<T, K> multiMap) : PairVisitor<T, K>(multiMap.Pairs())
    where T : notnull;

/// <summary>The visitor of a <see cref="MultiMapSet{T, K}"/>.</summary>
public class MultiMapSetVisitor<T, K>(MultiMapSet<T, K> multiMapSet) : PairVisitor<T, K>(multiMapSet.Pairs())
    where T : notnull;
