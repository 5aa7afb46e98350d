/*
 * Plays chapter 1 on a headless host up to the point where a hint can be asked for, then follows
 * the hint button through its confirmation. One test has an active quest entry and reads its hint;
 * the other has none left and can only cancel. Both end by checking that the overlay stack is
 * empty again.
 */
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Economy;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Tests.Economy;

/// <summary>A hint asked for in chapter 1, tapped through as a player would, from a fresh data folder.</summary>
public sealed class HintPlaythroughTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public HintPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        // At 1/20 second a frame, each RunFrames(10) below gives the interface half a second to
        // settle before it is read.
        host = new HeadlessHost(GameScenes.Create(), 1f / 20f);
        player = new Player(host);
    }

    [Fact]
    public void The_hint_button_hides_during_the_talk_and_then_shows_the_active_quest_entry_for_free()
    {
        host.LoadScene("R1_CP01");
        host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        host.RunFrames(10);
        Assert.False(player.HasButton("Hints Button"), "the hint button shows during a conversation");

        // The opening ends and the corridor is free to explore: the button comes back.
        player.Choose("Call out for Wei.");
        player.ReadOn();
        host.RunFrames(10);
        Assert.False(ConversationEngine.IsConversationActive);
        player.Tap("Hints Button");
        host.RunFrames(10);
        Assert.Equal("Show a hint?", Find("Question").Value);
        player.Tap("Show Hint");
        host.RunFrames(10);

        Assert.Equal("Find out what is waiting in the back stairwell.", Find("Hint Text").Value);
        // Only the hint panel may be left on the stack: the confirmation has to be gone by now.
        Assert.Single(UIManager.OverlayStack);
        Assert.Equal(0, Content.Data.GameData.Player.playerData.JadeQuantity);
        player.Tap("Close Hint");
        host.RunFrames(10);
        Assert.Empty(UIManager.OverlayStack);
        Assert.Contains("Show hints panel", Logs.TextsAt(LogLevel.Information));
    }

    [Fact]
    public void With_every_quest_entry_done_the_confirmation_says_so_and_cannot_be_confirmed()
    {
        CurrentLanguage.Set("zh-TW");
        host.LoadScene("R1_CP01");
        host.RunFrames(3);
        player.Tap("Title Card");
        // The hint button hides during a conversation, so the opening is cut short rather than
        // played.
        ConversationEngine.StopConversation();
        // Entries count from 1; with all three done, no active entry remains to give a hint for.
        for (var n = 1; n <= 3; n++)
        {
            ConversationEngine.Quests.SetEntryState("R1_CP01", n, Dialogue.Database.QuestState.Success);
        }

        host.RunFrames(10);
        player.Tap("Hints Button");
        host.RunFrames(10);
        Assert.Equal("目前沒有提示。", Find("Question").Value);
        // The button still exists but does not react, so cancelling is the way out.
        Assert.False(host.World.FindObject("Show Hint")!.GetComponent<Button>()!.Interactable);
        player.Tap("Cancel Hint");
        host.RunFrames(10);
        Assert.Empty(UIManager.OverlayStack);
    }

    /// <summary>
    /// Throws if the object or its text is missing, so a panel that was never built fails the test
    /// here.
    /// </summary>
    private Text Find(string name) => host.World.FindObject(name)!.GetComponent<Text>()!;
}
