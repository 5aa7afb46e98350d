using System.Globalization;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Data.Chapters;

/// <summary>
/// Everything the game knows about one chapter, declared once in <see cref="ChapterTable"/>: the
/// scene, records, prices, ending flows, ending cards and graph nodes are all read from it. Its
/// title card, ending names, quest and conversations live in the dialogue file named like the scene.
/// A chapter without stages is a locked placeholder on the graph: no scene, no record.
/// </summary>
public sealed class ChapterDefinition
{
    private readonly string? opening;

    public ChapterDefinition(ChapterID id)
    {
        Id = id;
        SceneName = string.Create(CultureInfo.InvariantCulture, $"R{id.Round + 1}_CP{id.Chapter + 1:D2}");
    }

    public ChapterID Id { get; }

    /// <summary>"R1_CP01" for round 0, chapter 0; also the name of its quest, location record and dialogue file.</summary>
    public string SceneName { get; }

    /// <summary>The stages in order, with their objects worth tapping and their moves; the camera starts at the first.</summary>
    public IReadOnlyList<StageSpec> Stages { get; init; } = [];

    /// <summary>The conversation the title-card tap starts; "R1_CP01_Opening" unless set.</summary>
    public string OpeningConversation
    {
        get => opening ?? SceneName + "_Opening";
        init => opening = value;
    }

    /// <summary>Jade to unlock once available; 0 for a chapter that costs nothing.</summary>
    public int Price { get; init; }

    /// <summary>Available and unlocked in a fresh record (the first chapter).</summary>
    public bool IsOpenFromStart { get; init; }

    /// <summary>Available in a fresh record but still to be bought (a DLC chapter on sale from the start).</summary>
    public bool IsOnSaleFromStart { get; init; }

    /// <summary>Its first stage clear pays the one-time jade reward.</summary>
    public bool PaysStageClearReward { get; init; }

    /// <summary>
    /// The conversation whose first start pays the one-time jade gift of the game (once per save), so the
    /// player can buy the first paid response they meet; null when this chapter has none.
    /// </summary>
    public string? JadeGiftConversation { get; init; }

    public IReadOnlyList<ChapterEndingDefinition> Endings { get; init; } = [];

    public ChapterGraphPlace GraphPlace { get; init; } = ChapterGraphPlace.Main;

    /// <summary>The main chapter a side chapter hangs beside.</summary>
    public ChapterID? SideOf { get; init; }

    /// <summary>Scene objects this chapter adds to the common chapter scene (props, usable objects, mini-games).</summary>
    public IReadOnlyList<Action<ChapterScene>> Additions { get; init; } = [];

    public bool IsWritten => Stages.Count > 0;

    /// <summary>The chapter's endings by number (0, 1, ...), as unlocked by its ending conversations.</summary>
    public IEnumerable<int> EndingNumbers => Endings.Where(e => e.UnlocksEnding is not null).Select(e => e.UnlocksEnding!.Value).Distinct().Order();

    public IEnumerable<int> DeathEndingNumbers => Endings.Where(e => e.UnlocksDeathEnding is not null).Select(e => e.UnlocksDeathEnding!.Value).Distinct().Order();

    /// <summary>A chapter reaching an ending shows an ending card with these text-table fields.</summary>
    public bool HasEndingCard => Endings.Any(e => e.Type == ChapterEndingFlowType.ReachEnding);

    public string EndingNameField => SceneName + "_ENDING_NAME";

    public string EndingFollowUpField => SceneName + "_ENDING_FOLLOW_UP";

    /// <summary>The location record of one of its endings: "R1_CP02_End_01", "R1_CP02_DeathEnd_01".</summary>
    public string EndingLocation(int number, bool death) =>
        string.Create(CultureInfo.InvariantCulture, $"{SceneName}_{(death ? "DeathEnd" : "End")}_{number + 1:D2}");

    public override string ToString() => SceneName;
}
