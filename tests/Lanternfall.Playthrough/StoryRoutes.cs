using Lanternfall.Content;
using Lanternfall.Content.Data;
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
        PlayToTheFourthFloor(player);
        ChapterRoutes.LobbyToBedroom(player, (1401, 5));
        ChapterRoutes.FaceTheWardrobe(player);
        player.ChooseEntry(1403, 6);
        player.Host.RunFrames(2);
        player.Tap("Confirm");
        player.Host.RunFrames(2);
        player.ChooseEntry(1403, 6);
        player.ReadOn();
        player.ChooseEntry(1403, 5);
        player.ReadOn();
        player.WaitForScene("StageClearScene");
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

    /// <summary>Chapter 5: the whole call heard after Uncle Tak's advice, the lantern's receipt taken, the pipe mended: the stage clear.</summary>
    public static readonly StoryRoute BoilerStageClear = new("boiler-stage-clear", player =>
    {
        OpenTheBoilerRoom(player);
        ChapterRoutes.BasementToPhone(player, (1600, 5), (1601, 3));
        ChapterRoutes.ListenIn(player);
        ChapterRoutes.BoilerRoomToPipe(player, takeTheLantern: true);
        ChapterRoutes.MendThePipe(player);
        player.WaitForScene("StageClearScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 5: the receiver put down after two lines, and the line hears Lin: game over.</summary>
    public static readonly StoryRoute LineGameOver = new("line-game-over", player =>
    {
        OpenTheBoilerRoom(player);
        ChapterRoutes.BasementToPhone(player, (1600, 6));
        ChapterRoutes.ListenIn(player, linesToHear: 2);
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 5: the call heard, then the water in the boiler room left to rise: the death ending.</summary>
    public static readonly StoryRoute DrownedDeathEnding = new("drowned-death-ending", player =>
    {
        OpenTheBoilerRoom(player);
        ChapterRoutes.BasementToPhone(player, (1600, 5));
        ChapterRoutes.ListenIn(player);
        ChapterRoutes.BoilerRoomToPipe(player, takeTheLantern: false);
        ChapterRoutes.MendThePipe(player, inTime: false);
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    public static readonly IReadOnlyList<StoryRoute> All = [LanternEnding, MachineDeathEnding, TorchGameOver, HidingPromotion, DarkStageClear, WardrobeDeathEnding, BoilerStageClear, LineGameOver, DrownedDeathEnding];

    /// <summary>From a new game to chapter 5, opened as its scene: no chapter before it makes it available yet.</summary>
    public static void OpenTheBoilerRoom(Player player)
    {
        player.StartUpToMainMenu();
        player.Host.LoadScene(Round1Chapter5.Definition.SceneName);
        player.WaitForScene(Round1Chapter5.Definition.SceneName);
    }

    /// <summary>From a new game: the lantern ending of chapter 2, then chapter 3 bought from its node on the chapter graph.</summary>
    public static void PlayToTheFourthFloor(Player player)
    {
        LanternEnding.Play(player);
        player.Tap("Chapters");
        player.Host.RunFrames(2);
        var view = player.Host.World.FindComponent<ChapterSelectionView>()!;
        player.TapAt(view.mainStoryChapterSelectionNodes.First(n =>
            n.ChapterNodeModel?.nodeType == ChapterNodeModel.ChapterNodeType.Main && Round1.FourthFloor.Id.Equals(n.ChapterNodeModel.chapterID)).SceneObject);
        player.Host.RunFrames(2);
        player.Tap("Confirm");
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

    private static void BackToMainMenu(Player player)
    {
        player.Host.RunFrames(3);
        player.Tap("Main Menu");
        player.WaitForScene("MainMenuScene");
        player.Host.RunFrames(2);
    }
}
