using System.Globalization;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>
/// The player's progress over every chapter and ending. The authored lists decide which chapters
/// and endings exist; play and loading only change their flags.
/// </summary>
[Serializable]
public sealed class ChapterRecord : ISavedRecord<ChapterRecord>
{
    private static readonly int maxRound = 3;
    private static readonly int maxChapter = 8;

    [Saved]
    private List<ChapterRecordModel> chapterRecordModels = new();

    [Saved]
    private List<ChapterEndRecordModel> chapterEndRecordModel = new();

    [Saved]
    private List<ChapterEndRecordModel> chapterDeathEndRecordModel = new();

    private Dictionary<ChapterID, ChapterRecordModel>? chapterRecordModelDictionary;
    private Dictionary<string, ChapterEndRecordModel>? chapterEndRecordModelDictionary;
    private Dictionary<string, ChapterEndRecordModel>? chapterDeathEndRecordModelDictionary;

    public ChapterRecord()
    {
    }

    public ChapterRecord(
        IEnumerable<ChapterRecordModel> chapters,
        IEnumerable<ChapterEndRecordModel>? endings = null,
        IEnumerable<ChapterEndRecordModel>? deathEndings = null)
    {
        chapterRecordModels = new List<ChapterRecordModel>(chapters);
        chapterEndRecordModel = endings is null ? new() : new List<ChapterEndRecordModel>(endings);
        chapterDeathEndRecordModel = deathEndings is null ? new() : new List<ChapterEndRecordModel>(deathEndings);
    }

    /// <summary>Raised by every <see cref="UnlockChapter"/>, also for a chapter already unlocked.</summary>
    public event Action<ChapterID>? OnChapterRecordUnlock;

    /// <summary>Highest zero-based round number.</summary>
    public static int MaxRound => maxRound - 1;

    /// <summary>Highest zero-based chapter number within a round.</summary>
    public static int MaxChapter => maxChapter - 1;

    public IReadOnlyList<ChapterRecordModel> ChapterRecordModels => chapterRecordModels;

    public IReadOnlyList<ChapterEndRecordModel> ChapterEndRecordModels => chapterEndRecordModel;

    public IReadOnlyList<ChapterEndRecordModel> ChapterDeathEndRecordModels => chapterDeathEndRecordModel;

    /// <summary>Round, chapter and ending number, each at least two digits, concatenated: 000301.</summary>
    public static string EndRecordKey(ChapterID chapterID, int endID) =>
        string.Create(CultureInfo.InvariantCulture, $"{chapterID.Round:D2}{chapterID.Chapter:D2}{endID:D2}");

    public bool isChapterAvailable(ChapterID chapterID) => GetRecordModel(chapterID)?.IsAvailable ?? false;

    public bool isChapterUnlock(ChapterID chapterID) => GetRecordModel(chapterID)?.IsUnlock ?? false;

    public bool isChapterFinish(ChapterID chapterID) => GetRecordModel(chapterID)?.IsFinish ?? false;

    public bool isChapterEndUnlock(ChapterID chapterID, int endID) =>
        GetChapterEndRecordModel(chapterID, endID)?.IsUnlock ?? false;

    public bool isChapterDeathEndUnlock(ChapterID chapterID, int endID) =>
        GetChapterDeathEndRecordModel(chapterID, endID)?.IsUnlock ?? false;

    /// <summary>True when the record holds the chapter; asks without the warning of a failed lookup.</summary>
    public bool HasChapter(ChapterID chapterID)
    {
        chapterRecordModelDictionary ??= BuildChapterMap();
        return chapterRecordModelDictionary.ContainsKey(chapterID);
    }

    public ChapterRecordModel? GetRecordModel(ChapterID chapterID)
    {
        chapterRecordModelDictionary ??= BuildChapterMap();
        if (chapterRecordModelDictionary.TryGetValue(chapterID, out var model))
        {
            return model;
        }

        Log.Warning(string.Format(
            CultureInfo.InvariantCulture,
            "Chapter Record: cannot find Id with [Round, Chapter]:[{0}, {1}]",
            chapterID.Round,
            chapterID.Chapter));
        return null;
    }

    public ChapterEndRecordModel? GetChapterEndRecordModel(ChapterID chapterID, int endID)
    {
        chapterEndRecordModelDictionary ??= BuildEndMap(chapterEndRecordModel);
        return FindEnd(chapterEndRecordModelDictionary, chapterID, endID, "Chapter End Record");
    }

    public ChapterEndRecordModel? GetChapterDeathEndRecordModel(ChapterID chapterID, int endID)
    {
        chapterDeathEndRecordModelDictionary ??= BuildEndMap(chapterDeathEndRecordModel);
        return FindEnd(chapterDeathEndRecordModelDictionary, chapterID, endID, "Chapter Death End Record");
    }

    /// <summary>
    /// The chapter before the first one that is not available, walking the authored order (the
    /// first chapter when that is at position 0 or 1); the last chapter when all are available;
    /// none when no chapter is authored.
    /// </summary>
    public ChapterID? GetLatestAvailableChapter()
    {
        if (chapterRecordModels.Count == 0)
        {
            return null;
        }

        for (var k = 0; k < chapterRecordModels.Count; k++)
        {
            if (!chapterRecordModels[k].IsAvailable)
            {
                return chapterRecordModels[Math.Max(k - 1, 0)].ChapterID;
            }
        }

        return chapterRecordModels[^1].ChapterID;
    }

    public void SetChaperAvailable(ChapterID chapterID)
    {
        var model = GetRecordModel(chapterID);
        if (model is not null)
        {
            model.IsAvailable = true;
        }
    }

    public void UnlockChapter(ChapterID chapterID)
    {
        var model = GetRecordModel(chapterID);
        if (model is null)
        {
            return;
        }

        model.IsUnlock = true;
        OnChapterRecordUnlock?.Invoke(chapterID);
    }

    public void FinishChapter(ChapterID chapterID)
    {
        var model = GetRecordModel(chapterID);
        if (model is not null)
        {
            model.IsFinish = true;
        }
    }

    public void UnlockChapterEnd(ChapterID chapterID, int endID) => GetChapterEndRecordModel(chapterID, endID)?.Unlock();

    public void UnlockChapterDeathEnd(ChapterID chapterID, int endID) =>
        GetChapterDeathEndRecordModel(chapterID, endID)?.Unlock();

    /// <summary>The state of a new game: only the first authored chapter reachable and playable.</summary>
    public void ResetRecord()
    {
        for (var i = 0; i < chapterRecordModels.Count; i++)
        {
            var model = chapterRecordModels[i];
            model.IsAvailable = i == 0;
            model.IsUnlock = i == 0;
            model.IsFinish = false;
        }

        foreach (var end in chapterEndRecordModel)
        {
            end.IsUnlock = false;
        }

        foreach (var end in chapterDeathEndRecordModel)
        {
            end.IsUnlock = false;
        }
    }

    /// <summary>
    /// Copies the flags of a record read from the save file onto the authored models, which stay the
    /// same objects. Chapters and endings the file lacks (added since it was written) keep their
    /// authored state; entries only in the file are ignored.
    /// </summary>
    public void Load(ChapterRecord? savedData)
    {
        if (savedData is null)
        {
            return;
        }

        foreach (var model in chapterRecordModels)
        {
            var saved = savedData.GetRecordModel(model.ChapterID);
            if (saved is not null)
            {
                model.IsAvailable = saved.IsAvailable;
                model.IsUnlock = saved.IsUnlock;
                model.IsFinish = saved.IsFinish;
            }
        }

        foreach (var end in chapterEndRecordModel)
        {
            var saved = savedData.GetChapterEndRecordModel(end.ChapterID, end.Id);
            if (saved is not null)
            {
                end.IsUnlock = saved.IsUnlock;
            }
        }

        foreach (var end in chapterDeathEndRecordModel)
        {
            var saved = savedData.GetChapterDeathEndRecordModel(end.ChapterID, end.Id);
            if (saved is not null)
            {
                end.IsUnlock = saved.IsUnlock;
            }
        }
    }

    private static ChapterEndRecordModel? FindEnd(
        Dictionary<string, ChapterEndRecordModel> map, ChapterID chapterID, int endID, string recordName)
    {
        if (map.TryGetValue(EndRecordKey(chapterID, endID), out var model))
        {
            return model;
        }

        // Each number in its own two-digit form: the same text as slicing the key, and still
        // readable when a number is negative or has three digits.
        Log.Warning(string.Create(
            CultureInfo.InvariantCulture,
            $"{recordName}: cannot find Id with [Round, Chapter, id]:[{chapterID.Round:D2}, {chapterID.Chapter:D2}. {endID:D2}]"));
        return null;
    }

    private static Dictionary<string, ChapterEndRecordModel> BuildEndMap(List<ChapterEndRecordModel> models)
    {
        var map = new Dictionary<string, ChapterEndRecordModel>(StringComparer.Ordinal);
        if (models is null)
        {
            return map;
        }

        foreach (var model in models)
        {
            // A read file may hold empty entries; a repeated ending is an authoring error, the first wins.
            if (model?.ChapterID is null)
            {
                continue;
            }

            map.TryAdd(EndRecordKey(model.ChapterID, model.Id), model);
        }

        return map;
    }

    private Dictionary<ChapterID, ChapterRecordModel> BuildChapterMap()
    {
        var map = new Dictionary<ChapterID, ChapterRecordModel>();
        if (chapterRecordModels is null)
        {
            return map;
        }

        foreach (var model in chapterRecordModels)
        {
            // A read file may hold empty entries; a repeated chapter is an authoring error, the first wins.
            if (model?.ChapterID is null)
            {
                continue;
            }

            map.TryAdd(model.ChapterID, model);
        }

        return map;
    }
}
