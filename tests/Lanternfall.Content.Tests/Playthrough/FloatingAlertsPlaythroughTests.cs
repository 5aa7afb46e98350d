/*
 * Checks when floating alerts appear and vanish by stepping a headless host and reading which
 * alert objects are active. One test taps a locked chapter node in two languages, and the other
 * plays chapter 1 to its stage clear and collects the reward notes as they come up. The
 * constructor leaves the language alone, so each test sets it before starting the game.
 */
using Lanternfall.Content.Scenes.Results;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Selection;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>Floating alerts where a player needs them, tapped through from a fresh data folder.</summary>
public sealed class FloatingAlertsPlaythroughTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public FloatingAlertsPlaythroughTests()
    {
        host = new HeadlessHost(GameScenes.Create(), 1f / 20f);
        player = new Player(host);
    }

    [Theory]
    [InlineData("en", "Still locked: reach it in the story first.")]
    [InlineData("zh-CN", "尚未解锁：先在故事里走到这一步。")]
    public void A_tapped_locked_chapter_says_why_and_opens_nothing(string language, string reason)
    {
        CurrentLanguage.Set(language);
        player.StartUpToMainMenu();
        player.Tap("Chapters");
        host.RunFrames(2);
        var view = host.World.FindComponent<ChapterSelectionView>()!;
        var locked = view.mainStoryChapterSelectionNodes.Find(n => n.lockImage!.SceneObject.ActiveInHierarchy)!;
        var alert = host.World.FindComponent<LockedButtonAlert>()!.alert!;
        // Hidden before the tap, so the alert seen afterwards must come from the tap.
        Assert.False(alert.SceneObject.ActiveSelf);

        // Remembers where the log stood, so "Pushed" lines written on the way to the chapter list
        // are not counted against the tap.
        var before = Logs.Lines.Count;
        player.TapAt(locked.SceneObject);
        host.RunFrames(2);

        Assert.True(alert.SceneObject.ActiveInHierarchy);
        Assert.Equal(reason, alert.alertText!.Value);
        Assert.Equal("MainMenuScene", player.Scene);
        Assert.DoesNotContain(Logs.Lines.Skip(before), l => l.Text.StartsWith("Pushed", StringComparison.Ordinal));

        // It drifts up, then goes; a second tap shows it again for its whole time.
        host.RunSeconds(3f);
        // Three seconds after this tap, about six after the first, the alert must still show. Two
        // seconds later it must be gone, so it lasts between three and five seconds, and only a
        // restarted time explains the first check.
        player.TapAt(locked.SceneObject);
        host.RunSeconds(3f);
        Assert.True(alert.SceneObject.ActiveInHierarchy);
        host.RunSeconds(2f);
        Assert.False(alert.SceneObject.ActiveInHierarchy);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void A_first_clear_floats_notes_on_what_its_jade_is_for_one_after_another()
    {
        CurrentLanguage.Set("en");
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        StoryRoutes.PlayCorridor(player, (1101, 4), (1102, 4), pickUpTheDoll: false);
        player.WaitForScene("StageClearScene");

        var shown = new List<string>();
        // Looks at every frame for at most 120 / 20 = 6 seconds and stops early once all notes
        // were seen. Each text is kept once, in order of first appearance. If time runs out, the
        // comparison below fails on the shorter list.
        for (var i = 0; i < 120 && shown.Count < StageClearScene.RewardNoteKeys.Length; i++)
        {
            host.RunFrames(1);
            // Includes inactive notes in the search, so the ActiveSelf test below decides which
            // are showing.
            foreach (var note in host.World.FindObject(StageClearScene.RewardNotesName)!.GetComponentsInChildren<AlertTextBehaviour>(includeInactive: true))
            {
                if (note.SceneObject.ActiveSelf && !shown.Contains(note.alertText!.Value))
                {
                    shown.Add(note.alertText.Value);
                }
            }
        }

        Assert.Equal(["Jade for your first clear", "Jade opens chapters and paid answers", "Stuck in a chapter? Ask for a hint"], shown);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }
}
