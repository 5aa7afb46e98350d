using System.Globalization;
using System.Text;
using Lanternfall.Dialogue.Database;

namespace Lanternfall.Content.StoryCheck;

/// <summary>
/// What a player can have at one point of a chapter: variables, item quantities, quest and entry
/// states, and the chapter's own facts (objects picked up, stage moves opened, conversations finished
/// that something waits on). Two states with the same <see cref="Key"/> are the same point.
/// </summary>
public sealed class StoryState
{
    public StoryState(
        IReadOnlyDictionary<string, DialogueValue> variables,
        IReadOnlyDictionary<string, int> items,
        IReadOnlyDictionary<string, QuestState[]> quests,
        IReadOnlyCollection<string> marks)
    {
        Variables = new SortedDictionary<string, DialogueValue>(variables.ToDictionary(), StringComparer.Ordinal);
        Items = new SortedDictionary<string, int>(items.ToDictionary(), StringComparer.Ordinal);
        Quests = new SortedDictionary<string, QuestState[]>(quests.ToDictionary(), StringComparer.Ordinal);
        Marks = new SortedSet<string>(marks, StringComparer.Ordinal);
        Key = BuildKey();
    }

    public IReadOnlyDictionary<string, DialogueValue> Variables { get; }

    public IReadOnlyDictionary<string, int> Items { get; }

    /// <summary>Per quest: its own state first, then its entries' states (entry 1 at index 1).</summary>
    public IReadOnlyDictionary<string, QuestState[]> Quests { get; }

    public IReadOnlySet<string> Marks { get; }

    public string Key { get; }

    public int Quantity(string item) => Items.GetValueOrDefault(item);

    public bool Has(string mark) => Marks.Contains(mark);

    public StoryState WithQuantity(string item, int quantity)
    {
        var items = new Dictionary<string, int>(Items, StringComparer.Ordinal) { [item] = quantity };
        return new StoryState(Variables, items, Quests, (IReadOnlyCollection<string>)Marks);
    }

    public StoryState WithMark(string mark, bool present = true)
    {
        var marks = new SortedSet<string>(Marks, StringComparer.Ordinal);
        if (present)
        {
            marks.Add(mark);
        }
        else
        {
            marks.Remove(mark);
        }

        return new StoryState(Variables, Items, Quests, marks);
    }

    private string BuildKey()
    {
        var key = new StringBuilder();
        foreach (var (name, value) in Variables)
        {
            key.Append("v:").Append(name).Append('=').Append(value.Type).Append(':').Append(value.ToString()).Append('\n');
        }

        foreach (var (name, quantity) in Items)
        {
            if (quantity != 0)
            {
                key.Append("i:").Append(name).Append('=').Append(quantity.ToString(CultureInfo.InvariantCulture)).Append('\n');
            }
        }

        foreach (var (name, states) in Quests)
        {
            key.Append("q:").Append(name).Append('=').AppendJoin(',', states.Select(s => (int)s)).Append('\n');
        }

        foreach (var mark in Marks)
        {
            key.Append("m:").Append(mark).Append('\n');
        }

        return key.ToString();
    }
}
