using Lanternfall.Content.Data.Chapters;
using Lanternfall.Engine.Data;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;
using Lanternfall.Game.Selection;

namespace Lanternfall.Content.Data;

/// <summary>
/// Every chapter of the game, each declared once; the scene catalog, the chapter record, prices,
/// ending flows, ending cards and the chapter graphs are read from here. Add a chapter by
/// declaring it in its round and listing it below, and by adding its dialogue file.
/// </summary>
public static class ChapterTable
{
    /// <summary>In story order: the main chain of the graph follows it.</summary>
    public static readonly IReadOnlyList<ChapterDefinition> All =
    [
        Round1.Corridor,
        Round1.Laundry,
        Round1.FourthFloor,
        Round1Chapter4.Definition,
        Round1Chapter5.Definition,
        Round1Chapter6.Definition,
        Round1Chapter7.Definition,
        Round1Chapter8.Definition,
        Round1SideChapter.Definition,
        DlcChapter1.Definition,
    ];

    /// <summary>The chapters with a scene.</summary>
    public static IEnumerable<ChapterDefinition> Written => All.Where(c => c.IsWritten);

    public static ChapterDefinition Get(ChapterID id) =>
        All.FirstOrDefault(c => c.Id.Equals(id)) ?? throw new KeyNotFoundException($"Chapter table: no chapter {id}");

    /// <summary>A fresh chapter record: every written chapter, its endings and death endings, the first chapters open, DLC chapters on sale.</summary>
    public static ChapterRecord CreateChapterRecord() => new(
        Written.Select(c => new ChapterRecordModel(c.Id, isAvailable: c.IsOpenFromStart || c.IsOnSaleFromStart, isUnlock: c.IsOpenFromStart)).ToList(),
        Written.SelectMany(c => c.EndingNumbers.Select(n => new ChapterEndRecordModel(c.Id, n))).ToList(),
        Written.SelectMany(c => c.DeathEndingNumbers.Select(n => new ChapterEndRecordModel(c.Id, n))).ToList());

    /// <summary>The prices of the chapters that cost jade.</summary>
    public static List<ChapterSelectionModel> ChapterPrices() =>
        Written.Where(c => c.Price > 0)
            .Select(c => DataAssets.GetOrCreate("Price_" + c.SceneName, () => new ChapterSelectionModel { chapterID = c.Id, jadeToUnlock = c.Price }))
            .ToList();

    /// <summary>The flow data of every ending conversation.</summary>
    public static List<ChapterEndingFlowData> EndingFlows() =>
        Written.SelectMany(c => c.Endings.Select(e => Flow(c, e))).ToList();

    /// <summary>What the ending card shows, per chapter that reaches an ending.</summary>
    public static List<ChapterEndingData> EndingCards() =>
        Written.Where(c => c.HasEndingCard)
            .Select(c => DataAssets.GetOrCreate("EndingCard_" + c.SceneName, () => new ChapterEndingData
            {
                id = new ChapterSceneID(c.Id.Round, c.Id.Chapter),
                endingName = c.EndingNameField,
                followUpText = c.EndingFollowUpField,
            }))
            .ToList();

    /// <summary>The chapters whose first stage clear pays the one-time jade reward.</summary>
    public static List<ChapterID> StageClearRewardChapters() => Written.Where(c => c.PaysStageClearReward).Select(c => c.Id).ToList();

    private static ChapterEndingFlowData Flow(ChapterDefinition chapter, ChapterEndingDefinition ending) =>
        DataAssets.GetOrCreate("Flow_" + ending.Conversation, () =>
        {
            var data = new ChapterEndingFlowData { endingConversation = ending.Conversation, flowType = ending.Type };
            data.chapterToUnlock.AddRange(ending.MakesAvailable);
            if (ending.UnlocksEnding is { } number)
            {
                data.chapterEndingToUnlock.Add(new ChapterEndingID(chapter.Id, number));
            }

            if (ending.UnlocksDeathEnding is { } death)
            {
                data.chapterDeathEndingToUnlock.Add(new ChapterEndingID(chapter.Id, death));
            }

            return data;
        });
}
