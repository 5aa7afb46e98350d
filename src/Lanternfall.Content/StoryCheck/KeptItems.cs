using System.Globalization;
using Lanternfall.Dialogue.Database;

namespace Lanternfall.Content.StoryCheck;

/// <summary>
/// The persistent items ("Is Persistent") a player can carry out of the chapters explored so far. A
/// later chapter is explored from a fresh start with each distinct set of them, and with none when
/// it is open from the start or some path carries nothing out; at most <see cref="MostStarts"/> starts.
/// </summary>
internal sealed class KeptItems
{
    private const int MostStarts = 16;

    private readonly HashSet<string> persistent;
    private readonly Dictionary<string, Dictionary<string, int>> sets = new(StringComparer.Ordinal);
    private bool emptyHanded;

    public KeptItems(DialogueDatabase database)
    {
        persistent = database.Items.Where(i => i.IsItem && i.LookupBool(Item.IsPersistentField)).Select(i => i.Name).ToHashSet(StringComparer.Ordinal);
    }

    public void Add(IEnumerable<StoryState> endStates)
    {
        foreach (var state in endStates)
        {
            var held = state.Items.Where(i => i.Value > 0 && persistent.Contains(i.Key)).ToDictionary(i => i.Key, i => i.Value, StringComparer.Ordinal);
            emptyHanded |= held.Count == 0;
            if (held.Count > 0 && sets.Count < MostStarts - 1)
            {
                sets.TryAdd(string.Join(",", held.OrderBy(i => i.Key, StringComparer.Ordinal).Select(i => i.Key + "=" + i.Value.ToString(CultureInfo.InvariantCulture))), held);
            }
        }
    }

    public IEnumerable<StoryState> Starts(StoryState fresh, bool openFromStart)
    {
        if (openFromStart || emptyHanded || sets.Count == 0)
        {
            yield return fresh;
        }

        foreach (var held in sets.Values)
        {
            var start = fresh;
            foreach (var (item, quantity) in held)
            {
                start = start.WithQuantity(item, quantity);
            }

            yield return start;
        }
    }
}
