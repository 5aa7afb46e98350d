using Lanternfall.Engine.Data;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;
using Lanternfall.Game.Selection;

namespace Lanternfall.Content.Data;

/// <summary>Round 1, "Lantern Court": its chapters, prices, ending conversations and ending cards.</summary>
public static class Round1
{
    public static readonly ChapterID Corridor = new(0, 0);
    public static readonly ChapterID Laundry = new(0, 1);

    public const int LaundryPrice = 10;

    public const string CorridorStageClear = "R1_CP01_End_StageClear";
    public const string CorridorGameOver = "R1_CP01_End_GameOver";
    public const string CorridorPromotion = "R1_CP01_End_Promotion";
    public const string LaundryEnding = "R1_CP02_End_Lantern";
    public const string LaundryDeathEnding = "R1_CP02_End_Machine";

    /// <summary>The chapters in story order; the first is open from the start.</summary>
    public static ChapterRecord CreateChapterRecord() => new(
        new[]
        {
            new ChapterRecordModel(Corridor, isAvailable: true, isUnlock: true),
            new ChapterRecordModel(Laundry),
        },
        new[] { new ChapterEndRecordModel(Laundry, 0) },
        new[] { new ChapterEndRecordModel(Laundry, 0) });

    /// <summary>Every player response of the round (conversation, destination entry): remembered once chosen.</summary>
    public static IEnumerable<DialogueResponseModel> TrackedResponses() =>
    [
        new(1101, 4), new(1101, 5),
        new(1102, 4), new(1102, 5), new(1102, 6), new(1102, 7),
        new(1201, 4), new(1201, 5),
        new(1202, 3), new(1202, 4), new(1202, 5),
    ];

    /// <summary>The stairwell's paid response: the back of Wei's drawing tells how to slip past her.</summary>
    public const int DrawingResponsePrice = 5;

    /// <summary>The shrine's paid response: the talisman is the building's lease, paid in children.</summary>
    public const int TalismanResponsePrice = 5;

    /// <summary>Responses bought with jade (conversation, response entry, price).</summary>
    public static IEnumerable<IAPDialogueResponseModel> PaidResponses() =>
    [
        new(1102, 7, DrawingResponsePrice),
        new(1202, 5, TalismanResponsePrice),
    ];

    public static List<ChapterSelectionModel> ChapterPrices() =>
    [
        DataAssets.GetOrCreate("Price_R1_CP02", static () => new ChapterSelectionModel { chapterID = Laundry, jadeToUnlock = LaundryPrice }),
    ];

    public static List<ChapterEndingFlowData> EndingFlows() =>
    [
        Flow(CorridorStageClear, ChapterEndingFlowType.StageClear, data => data.chapterToUnlock.Add(Laundry)),
        Flow(CorridorGameOver, ChapterEndingFlowType.GameOver, null),
        Flow(CorridorPromotion, ChapterEndingFlowType.PromotionScene, data => data.chapterToUnlock.Add(Laundry)),
        Flow(LaundryEnding, ChapterEndingFlowType.ReachEnding, data => data.chapterEndingToUnlock.Add(new ChapterEndingID(Laundry, 0))),
        Flow(LaundryDeathEnding, ChapterEndingFlowType.GameOver, data => data.chapterDeathEndingToUnlock.Add(new ChapterEndingID(Laundry, 0))),
    ];

    public static List<ChapterEndingData> EndingCards() =>
    [
        DataAssets.GetOrCreate("EndingCard_R1_CP02", static () => new ChapterEndingData
        {
            id = new ChapterSceneID(Laundry.Round, Laundry.Chapter),
            endingName = "R1_CP02_ENDING_NAME",
            followUpText = "R1_CP02_ENDING_FOLLOW_UP",
        }),
    ];

    private static ChapterEndingFlowData Flow(string conversation, ChapterEndingFlowType type, Action<ChapterEndingFlowData>? opens) =>
        DataAssets.GetOrCreate("Flow_" + conversation, () =>
        {
            var data = new ChapterEndingFlowData { endingConversation = conversation, flowType = type };
            opens?.Invoke(data);
            return data;
        });
}
