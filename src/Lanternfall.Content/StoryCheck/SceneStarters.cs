/*
 * Lists, as fixed data, which conversations scene code starts, keyed by the chapter's scene name
 * and by the shown object or gained item that leads to them. StoryChecker.WriteFindings passes the
 * table to Check, which picks out for each written chapter the rows whose chapter string equals
 * its scene name and hands them to ChapterActions. The subjects of the WhenShown rows also go to
 * ConversationWalker as the objects to watch for. A row whose chapter string matches no written
 * chapter takes no part in the exploration.
 */
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.Scenes.Minigames;

namespace Lanternfall.Content.StoryCheck;

/// <summary>
/// The conversations chapter scenes start outside stage objects and links. A mini-game or item reaction
/// added to a chapter belongs here too, or the story check cannot reach what it starts.
/// </summary>
public static class SceneStarters
{
    /// <summary>
    /// Built once when the type is first used. Check filters by chapter, so rows of different
    /// chapters may stand in any order, as R1_CP11 before R1_CP08 does. A chapter may have several
    /// rows: R1_CP06 has three shown games and one gained item. WhenShown takes any number of
    /// outcomes, while WhenGained takes exactly one conversation.
    /// </summary>
    public static IReadOnlyList<SceneStarter> All { get; } =
    [
        SceneStarter.WhenShown("R1_CP01", ChapterMinigames.HidingGame, "R1_CP01_End_Promotion", "R1_CP01_End_GameOver"),
        SceneStarter.WhenGained("R1_CP02", Round1Stages.BurningTalisman, "R1_CP02_埸景描述_Fire"),
        SceneStarter.WhenShown("R1_CP02", ChapterMinigames.LanternPullGame, "R1_CP02_End_Lantern", ChapterMinigames.PulledEnding),
        SceneStarter.WhenGained("R1_CP04", Round1Chapter4Stages.WetTowel, Round1Chapter4Stages.WetTowelConversation),
        SceneStarter.WhenShown("R1_CP04", Chapter4Minigames.SmokeDoorGame, Chapter4Minigames.DoorHeldConversation, Chapter4Minigames.HandsEnding),
        SceneStarter.WhenShown("R1_CP04", Chapter4Minigames.StairClimbGame, Chapter4Minigames.HomeEnding, Chapter4Minigames.SmokeEnding),
        // The spy phone plays the call itself, heard or not, before its verdict.
        SceneStarter.WhenShown("R1_CP05", Chapter5Minigames.SpyPhoneGame, Chapter5Minigames.CallConversation, Chapter5Minigames.CallHeard, Chapter5Minigames.LineEnding),
        SceneStarter.WhenShown("R1_CP05", Chapter5Minigames.PipeGame, Chapter5Minigames.ClearEnding, Chapter5Minigames.DrownedEnding),
        SceneStarter.WhenShown("R1_CP06", Chapter6Minigames.MaidGame, Chapter6Minigames.MaidAwake),
        SceneStarter.WhenShown("R1_CP06", Chapter6Minigames.VaseGame, Chapter6Minigames.VaseBroken),
        SceneStarter.WhenShown("R1_CP06", Chapter6Minigames.LockGame, Chapter6Minigames.LockOpen, Chapter6Minigames.LockEnding),
        SceneStarter.WhenGained("R1_CP06", Round1Chapter6Stages.BlankLantern, "R1_CP06_埸景描述_BlankLantern"),
        SceneStarter.WhenShown("R1_CP11", SideChapterMinigames.CounterHidingGame, SideChapterMinigames.PassedConversation, SideChapterMinigames.FoundEnding),
        SceneStarter.WhenShown("R1_CP08", Chapter8Minigames.SkyPullGame, Chapter8Minigames.FinalEnding, Chapter8Minigames.PulledEnding),
        SceneStarter.WhenGained("R1_CP08", Round1Chapter8Stages.InkedBrush, Lanternfall.Content.Data.Round1Chapter8.InkedConversation),
        SceneStarter.WhenShown("R10_CP01", DlcChapter1Minigames.LanternCallGame, DlcChapter1Minigames.FreeConversation, DlcChapter1Minigames.CalledEnding),
        SceneStarter.WhenShown("R1_CP07", Chapter7Minigames.OfficeDoorGame, Chapter7Minigames.DoorOpens, Chapter7Minigames.LanternsArrive),
        SceneStarter.WhenShown("R1_CP07", Chapter7Minigames.LatchGame, Chapter7Minigames.DoorBarred, Chapter7Minigames.BoltFalls),
    ];
}
