namespace Lanternfall.Dialogue.Database;

/// <summary>
/// An item the player can hold, or a quest: both share one list and <see cref="IsItem"/> tells them
/// apart. Items read their fields by name ("Quantity", "Is Persistent", "Display Name"...); quests
/// carry numbered entries.
/// </summary>
public sealed class Item : Asset
{
    public const string QuantityField = "Quantity";
    public const string IsPersistentField = "Is Persistent";
    public const string DisplayNameField = "Display Name";
    public const string DescriptionField = "Description";
    public const string PicturesField = "Pictures";
    public const string CraftingRecipeField = "Crafting Recipe";

    public bool IsItem { get; set; } = true;

    /// <summary>The quest's own starting state (quests only).</summary>
    public QuestState InitialState { get; set; } = QuestState.Unassigned;

    /// <summary>Quest entries in number order (quests only; empty for items).</summary>
    public List<QuestEntry> Entries { get; set; } = new();

    public int EntryCount => Entries.Count;

    /// <summary>The entry with a number (1-based), or null.</summary>
    public QuestEntry? GetEntry(int number)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Number == number)
            {
                return Entries[i];
            }
        }

        return null;
    }
}
