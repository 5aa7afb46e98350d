using Lanternfall.Content;

namespace Lanternfall.Playthrough;

/// <summary>
/// The story's routes, one per ending, chosen by the entries the responses lead to so they play
/// the same in every language. A new ending of the story gets a route here.
/// </summary>
public static class StoryRoutes
{
    /// <summary>Chapter 1 cleared through the fuse, chapter 2 bought with its reward and ended by burning the lantern.</summary>
    public static readonly StoryRoute LanternEnding = new("lantern-ending", player =>
    {
        StartUpToMainMenu(player);
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayChapter(player, (1101, 4), (1102, 4));
        player.WaitForScene("StageClearScene");
        player.Host.RunFrames(5);
        player.Tap("Next Stage");
        player.WaitForScene("R1_CP02");
        PlayChapter(player, (1201, 5), (1202, 3));
        player.WaitForScene("EndingScene");
        BackToMainMenu(player);
    });

    /// <summary>Chapter 2 ended by opening the last machine: the death ending.</summary>
    public static readonly StoryRoute MachineDeathEnding = new("machine-death-ending", player =>
    {
        StartUpToMainMenu(player);
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayChapter(player, (1101, 4), (1102, 4));
        player.WaitForScene("StageClearScene");
        player.Host.RunFrames(5);
        player.Tap("Next Stage");
        player.WaitForScene("R1_CP02");
        PlayChapter(player, (1201, 4), (1202, 4));
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>The torch in chapter 1: game over, nothing opens.</summary>
    public static readonly StoryRoute TorchGameOver = new("torch-game-over", player =>
    {
        StartUpToMainMenu(player);
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayChapter(player, (1101, 5), (1102, 5));
        player.WaitForScene("GameOverScene");
        BackToMainMenu(player);
    });

    /// <summary>Hiding under the stairs: the one-time promotion, skipped to the stage clear.</summary>
    public static readonly StoryRoute HidingPromotion = new("hiding-promotion", player =>
    {
        StartUpToMainMenu(player);
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        PlayChapter(player, (1101, 5), (1102, 6));
        player.WaitForScene("PromotionScene");
        player.Host.RunFrames(3);
        player.Tap("Skip");
        player.WaitForScene("StageClearScene");
        BackToMainMenu(player);
    });

    public static readonly IReadOnlyList<StoryRoute> All = [LanternEnding, MachineDeathEnding, TorchGameOver, HidingPromotion];

    /// <summary>From the logo through the start screen (and the sign-in when it asks) to the main menu, answering the consent dialog.</summary>
    public static void StartUpToMainMenu(Player player)
    {
        player.Host.LoadScene(GameScenes.Logo);
        player.WaitForScene("InitialiseScene", 400);
        player.WaitForScene("AppIntroScene", 200);
        player.WaitForScene("StartScreenScene_TapTap", 600);
        player.Host.RunFrames(2);
        player.Tap("Start");
        if (player.Scene != "MainMenuScene")
        {
            player.Tap("Sign In");
        }

        player.WaitForScene("MainMenuScene", 50);
        player.Host.RunFrames(2);
        player.AnswerConsent();
    }

    /// <summary>Taps the title card, then reads on and takes each response (conversation, entry) in turn.</summary>
    public static void PlayChapter(Player player, params (int Conversation, int Entry)[] choices)
    {
        player.Host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        foreach (var (conversation, entry) in choices)
        {
            player.ChooseEntry(conversation, entry);
            player.ReadOn();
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
