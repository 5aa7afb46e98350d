using Lanternfall.Content;
using Lanternfall.Content.Data;
using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Game.Selection;

namespace Lanternfall.Playthrough;

/// <summary>
/// The story's routes, one per ending, chosen by the entries the responses lead to so they play
/// the same in every language. A new ending of the story gets a route here.
/// </summary>
public static class StoryRoutes
{
    // Hiding on the stairs leads into the hold-breath game before its ending.
    private static readonly (int Conversation, int Entry) HideUnderTheStairs = (1102, 6);

    /// <summary>Chapter 1 cleared through the fuse with Wei's doll, chapter 2 bought with its reward and ended by burning the lantern.</summary>
    public static readonly StoryRoute LanternEnding = new("lantern-ending", player =>
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayCorridor(player, (1101, 4), (1102, 4), pickUpTheDoll: true);
        player.WaitForScene("StageClearScene");
        player.Host.RunFrames(5);
        player.Tap("Next Stage");
        player.WaitForScene("R1_CP02");
        OpenChapter(player, (1201, 5));
        ChapterRoutes.LaundryToFire(player);
        ChapterRoutes.BurnTheLantern(player);
        player.WaitForScene("EndingScene");

        // The review prompt asks once per game after chapter 2; this player declines twice.
        player.Host.RunFrames(10);
        player.Tap("Review Prompt Leave");
        player.Host.RunFrames(10);
        player.Tap("Review Plea Leave");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 2 ended by opening the last machine: the death ending.</summary>
    public static readonly StoryRoute MachineDeathEnding = new("machine-death-ending", player =>
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayCorridor(player, (1101, 4), (1102, 4), pickUpTheDoll: false);
        player.WaitForScene("StageClearScene");
        player.Host.RunFrames(5);
        player.Tap("Next Stage");
        player.WaitForScene("R1_CP02");
        OpenChapter(player, (1201, 4));
        player.MoveTo(Round1Stages.ToShrine);
        player.TapStageObject("shrine_doors");
        player.ReadOn();
        player.ChooseEntry(1202, 4);
        player.ReadOn();
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>The torch in chapter 1: game over, nothing opens.</summary>
    public static readonly StoryRoute TorchGameOver = new("torch-game-over", player =>
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayCorridor(player, (1101, 5), (1102, 5), pickUpTheDoll: false);
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>Hiding under the stairs: the one-time promotion, skipped to the stage clear.</summary>
    public static readonly StoryRoute HidingPromotion = new("hiding-promotion", player =>
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayCorridor(player, (1101, 5), HideUnderTheStairs, pickUpTheDoll: false);
        player.WaitForScene("PromotionScene");
        player.Host.RunFrames(3);
        player.Tap("Skip");
        player.WaitForScene("StageClearScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 3 after the lantern ending: the look through the gap bought, the lamp switched off, the stage clear.</summary>
    public static readonly StoryRoute DarkStageClear = new("dark-stage-clear", player =>
    {
        ClearTheFourthFloorInTheDark(player);
        BackToMainMenu(player);
    });

    /// <summary>Chapter 3 after the lantern ending: the key from the mailbox used on the wardrobe, the death ending.</summary>
    public static readonly StoryRoute WardrobeDeathEnding = new("wardrobe-death-ending", player =>
    {
        PlayToTheFourthFloor(player);
        ChapterRoutes.LobbyToBedroom(player, (1401, 6));
        player.TapSlotOf(Round1Chapter3Stages.WardrobeKey);
        player.TapStageObject("wardrobe_gap");
        player.ReadOn();
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>
    /// Chapter 8 after the round so far: the abacus read and the Keeper asked about her daughter (both bought), the true
    /// names read with the ghost eye, Siu Yuet written on the last lantern and Wei held on to: the final ending.
    /// </summary>
    public static readonly StoryRoute EveryoneHomeFinalEnding = new("everyone-home-final-ending", player =>
    {
        PlayToTheLedger(player);
        OpenChapter(player, (1900, 5));
        player.TapStageObject("folding_stool");
        player.ReadOn();
        Buy(player, 1904, 3);
        player.ReadOn();
        ChapterRoutes.RoofToInkedBrush(player);
        ChapterRoutes.ReadTheTrueNames(player);
        ChapterRoutes.WriteOnTheLastLantern(player);
        Buy(player, 1912, 7);
        player.ReadOn();
        player.ChooseEntry(1912, 6);
        player.ReadOn();
        ChapterRoutes.StruggleFree(player);
        player.WaitForScene("FinalEndingScene");
        player.WaitForScene("MainMenuScene");
        player.Host.RunFrames(2);
    });

    /// <summary>Chapter 8: the brush lowered once, then Lin's own name written over Wei's: the death ending.</summary>
    public static readonly StoryRoute OwnNameDeathEnding = new("own-name-death-ending", player =>
    {
        PlayToTheLedger(player);
        OpenChapter(player, (1900, 6));
        ChapterRoutes.RoofToInkedBrush(player);
        ChapterRoutes.WriteOnTheLastLantern(player);
        player.ChooseEntry(1912, 8);
        player.ReadOn();
        ChapterRoutes.WriteOnTheLastLantern(player);
        player.ChooseEntry(1912, 5);
        player.ReadOn();
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 8: the true names read and Siu Yuet written, but Wei let go in the lanterns' pull: game over.</summary>
    public static readonly StoryRoute LetGoGameOver = new("let-go-game-over", player =>
    {
        PlayToTheLedger(player);
        OpenChapter(player, (1900, 5));
        ChapterRoutes.RoofToInkedBrush(player);
        ChapterRoutes.ReadTheTrueNames(player);
        ChapterRoutes.WriteOnTheLastLantern(player);
        player.ChooseEntry(1912, 6);
        player.ReadOn();
        ChapterRoutes.StruggleFree(player, giveIn: true);
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    public static readonly IReadOnlyList<StoryRoute> All =
        [LanternEnding, MachineDeathEnding, TorchGameOver, HidingPromotion, DarkStageClear, WardrobeDeathEnding, EveryoneHomeFinalEnding, OwnNameDeathEnding, LetGoGameOver];

    /// <summary>
    /// From a new game to chapter 8, bought on the chapter graph with the jade earned on the way: chapter 3 cleared in the
    /// dark, then every main chapter after it that is written and available played in turn. A chapter not written yet
    /// cannot make the next one available, so that link is made in the record as the missing chapter's clear would.
    /// </summary>
    public static void PlayToTheLedger(Player player)
    {
        ClearTheFourthFloorInTheDark(player);
        var record = GameData.ChapterRecord.data;
        var previousWritten = true;
        foreach (var chapter in ChapterTable.All.Where(c => c.GraphPlace == ChapterGraphPlace.Main && c.Id.Round == 0 && c.Id.Chapter > Round1.FourthFloor.Id.Chapter))
        {
            // Made on the result screen, before the menu builds its graph from the record.
            if (!previousWritten && record.HasChapter(chapter.Id) && !record.isChapterAvailable(chapter.Id))
            {
                record.SetChaperAvailable(chapter.Id);
            }

            previousWritten = chapter.IsWritten;
            if (!chapter.IsWritten)
            {
                continue;
            }

            BackToMainMenu(player);
            BuyOnTheGraph(player, chapter.Id);
            player.WaitForScene(chapter.SceneName);
            if (chapter.Id.Equals(Round1Chapter8.Definition.Id))
            {
                return;
            }

            throw new PlaythroughException($"{chapter.SceneName} is written but has no route to its clear in PlayToTheLedger");
        }
    }

    /// <summary>From a new game through chapter 3 to its stage clear: the look through the gap bought, the lamp switched off.</summary>
    public static void ClearTheFourthFloorInTheDark(Player player)
    {
        PlayToTheFourthFloor(player);
        ChapterRoutes.LobbyToBedroom(player, (1401, 5));
        ChapterRoutes.FaceTheWardrobe(player);
        Buy(player, 1403, 6);
        player.ReadOn();
        player.ChooseEntry(1403, 5);
        player.ReadOn();
        player.WaitForScene("StageClearScene");
    }

    /// <summary>Taps a main chapter's node on the chapter graph of the main menu, dragging the graph until it shows, and confirms its price.</summary>
    public static void BuyOnTheGraph(Player player, Lanternfall.Game.Data.ChapterID id)
    {
        var host = player.Host;
        player.Tap("Chapters");
        host.RunFrames(2);
        var view = host.World.FindComponent<ChapterSelectionView>()!;
        var node = view.mainStoryChapterSelectionNodes.First(n =>
            n.ChapterNodeModel?.nodeType == ChapterNodeModel.ChapterNodeType.Main && id.Equals(n.ChapterNodeModel.chapterID)).SceneObject;
        for (var drag = 0; drag < 20 && node.RectTransform!.ScreenRect.Center.Y is < 200f or > 760f; drag++)
        {
            // Later chapters stand higher up the graph: pull it down to bring them into view, or up to go back.
            var down = node.RectTransform.ScreenRect.Center.Y < 200f;
            var from = new System.Numerics.Vector2(270f, down ? 300f : 700f);
            host.PressAt(from);
            host.Step();
            for (var k = 1; k <= 8; k++)
            {
                host.MoveTo(from + new System.Numerics.Vector2(0f, (down ? 40f : -40f) * k));
                host.Step();
            }

            host.ReleaseAt(from + new System.Numerics.Vector2(0f, down ? 320f : -320f));
            host.RunFrames(20);
        }

        player.TapAt(node);
        host.RunFrames(2);
        player.Tap("Confirm");
    }

    /// <summary>Taps a paid response, confirms the price, and takes it.</summary>
    public static void Buy(Player player, int conversation, int entry)
    {
        player.ChooseEntry(conversation, entry);
        player.Host.RunFrames(2);
        player.Tap("Confirm");
        player.Host.RunFrames(2);
        player.ChooseEntry(conversation, entry);
    }

    /// <summary>From a new game: the lantern ending of chapter 2, then chapter 3 bought from its node on the chapter graph.</summary>
    public static void PlayToTheFourthFloor(Player player)
    {
        LanternEnding.Play(player);
        BuyOnTheGraph(player, Round1.FourthFloor.Id);
        player.WaitForScene("R1_CP03");
    }

    /// <summary>Taps the title card, reads the opening and takes its response (conversation, entry).</summary>
    public static void OpenChapter(Player player, (int Conversation, int Entry) choice)
    {
        player.Host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        player.ChooseEntry(choice.Conversation, choice.Entry);
        player.ReadOn();
    }

    /// <summary>The corridor's opening, perhaps Wei's doll, the key to the stairwell, and the choice on the stairs.</summary>
    public static void PlayCorridor(Player player, (int Conversation, int Entry) opening, (int Conversation, int Entry) stairs, bool pickUpTheDoll)
    {
        OpenChapter(player, opening);
        if (pickUpTheDoll)
        {
            player.TapStageObject("doll");
            player.ReadOn();
        }

        ChapterRoutes.CorridorToStairs(player);
        player.ChooseEntry(stairs.Conversation, stairs.Entry);
        player.ReadOn();
        if (stairs == HideUnderTheStairs)
        {
            ChapterRoutes.HoldBreathUnderTheStairs(player);
        }
    }

    public static void BackToMainMenu(Player player)
    {
        player.Host.RunFrames(3);
        player.Tap("Main Menu");
        player.WaitForScene("MainMenuScene");
        player.Host.RunFrames(2);
    }
}
