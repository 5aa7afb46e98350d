/*
 * Provides the data shapes that the JSON tests write and read. A record holds lists of chapter and
 * ending models, and each model carries a round and chapter pair as its identity.
 */
namespace Lanternfall.Engine.Tests.Serialization;

// A record shaped like the game's chapter progress: statics, maps and a callback beside the saved lists.
[Serializable]
public class ShapeChapterId
{
    public int round;
    public int chapter;

    /// <summary>
    /// The chapterID initializers call this constructor, and the one with two arguments would
    /// otherwise suppress the implicit default.
    /// </summary>
    public ShapeChapterId()
    {
    }

    public ShapeChapterId(int round, int chapter)
    {
        this.round = round;
        this.chapter = chapter;
    }
}

[Serializable]
public class ShapeChapterModel
{
    public ShapeChapterId chapterID = new();
    public bool isAvailable;
    public bool isUnlock;
    public bool isFinish;
}

[Serializable]
public class ShapeEndModel
{
    public ShapeChapterId chapterID = new();
    public int id;
    public bool isUnlock;
}

[Serializable]
public class ShapeChapterRecord
{
    public static int maxRound = 3;
    public static int maxChapter = 8;
    /// <summary>
    /// Declaration order from here on sets the key order in the expected JSON, so moving a list
    /// breaks the exact text comparison.
    /// </summary>
    public List<ShapeChapterModel> chapterRecordModels = new();
    public List<ShapeEndModel> chapterEndRecordModel = new();
    public List<ShapeEndModel> chapterDeathEndRecordModel = new();
    public Dictionary<string, ShapeEndModel> chapterEndRecordModelDictionary = new();
    public Action<ShapeChapterId>? OnChapterRecordUnlock;
}
