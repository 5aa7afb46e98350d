using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>
/// The lines of the story the player has already read, in a file of its own ("readLines.dat"): skipping
/// read lines asks it, and it is kept apart from the progress so a damaged or missing one costs no progress.
/// </summary>
[Serializable]
public sealed class ReadLinesRecord
{
    public const string FileName = "readLines.dat";

    [Saved]
    private List<ReadLineID> readLines = new();

    [NonSerialized]
    private HashSet<long>? index;

    public int Count => readLines.Count;

    public bool IsRead(int conversationId, int entryId) => Index.Contains(Key(conversationId, entryId));

    /// <summary>Marks a line read; false when it was read before.</summary>
    public bool MarkRead(int conversationId, int entryId)
    {
        if (!Index.Add(Key(conversationId, entryId)))
        {
            return false;
        }

        readLines.Add(new ReadLineID(conversationId, entryId));
        return true;
    }

    /// <summary>The record in the data folder; empty when there is none (a damaged one is kept aside and reported).</summary>
    public static ReadLinesRecord Load()
    {
        var loaded = SaveLoadController.Load<ReadLinesRecord>(FileName) ?? new ReadLinesRecord();
        loaded.readLines ??= new List<ReadLineID>();
        loaded.readLines.RemoveAll(static line => line is null);
        return loaded;
    }

    public bool Save() => SaveLoadController.Save(this, FileName);

    private static long Key(int conversationId, int entryId) => ((long)conversationId << 32) | (uint)entryId;

    private HashSet<long> Index
    {
        get
        {
            if (index is null)
            {
                index = new HashSet<long>();
                foreach (var line in readLines)
                {
                    index.Add(Key(line.ConversationId, line.EntryId));
                }
            }

            return index;
        }
    }
}
