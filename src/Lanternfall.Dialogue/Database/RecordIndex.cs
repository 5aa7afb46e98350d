namespace Lanternfall.Dialogue.Database;

/// <summary>
/// Dictionary lookups over a record list that callers may also edit directly: the index is
/// rebuilt when the list changes length, and a hit is checked against the record now at its place before it is trusted.
/// </summary>
internal sealed class RecordIndex<TKey, TRecord>
    where TKey : notnull
    where TRecord : class
{
    private readonly Func<TRecord, TKey> keyOf;
    private readonly Dictionary<TKey, int> map;
    private List<TRecord>? indexedList;
    private int indexedCount = -1;

    public RecordIndex(Func<TRecord, TKey> keyOf, IEqualityComparer<TKey>? comparer = null)
    {
        this.keyOf = keyOf;
        map = new Dictionary<TKey, int>(comparer);
    }

    public TRecord? Find(List<TRecord> list, TKey key)
    {
        if (!ReferenceEquals(list, indexedList) || list.Count != indexedCount)
        {
            Rebuild(list);
        }

        if (map.TryGetValue(key, out var index) && index < list.Count && map.Comparer.Equals(keyOf(list[index]), key))
        {
            return list[index];
        }

        // The list was edited in place (same length): look it up the slow way and refresh.
        for (var i = 0; i < list.Count; i++)
        {
            if (map.Comparer.Equals(keyOf(list[i]), key))
            {
                Rebuild(list);
                return list[i];
            }
        }

        return null;
    }

    private void Rebuild(List<TRecord> list)
    {
        map.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            map.TryAdd(keyOf(list[i]), i);
        }

        indexedList = list;
        indexedCount = list.Count;
    }
}
