/*
 * Plays the start of chapter 1 through a headless host and a scripted player, and checks that the
 * tap hint, the paid response help and the mini-game help appear at the right moment. PlayOpening
 * brings each test to the point where the corridor is free, and ChapterRoutes goes on from there.
 * Calling PlayOpening again loads the scene anew while the seen marks stay in Preferences, which
 * is how the tests show that help does not come back. An open tutorial holds the time scale at 0,
 * so it has to be closed before the story can go on.
 */
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Tests.Playthrough;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Tests.Settings;

/// <summary>The first-time help of chapter 1 as a new player meets it, once, from a fresh data folder.</summary>
public sealed class TutorialPlaythroughTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public TutorialPlaythroughTests()
    {
        // Answers are picked by their English text, so the language is set before anything is
        // shown.
        CurrentLanguage.Set("en");
        // A frame lasts 0.05 s, so RunFrames(10) is half a second of play.
        host = new HeadlessHost(GameScenes.Create(), 1f / 20f);
        player = new Player(host);
    }

    /// <summary>
    /// Looked up at each read, because PlayOpening loads the scene again and an object kept from
    /// before would be stale.
    /// </summary>
    private Text ExploreHint => host.World.FindObject("Explore Hint")!.GetComponent<Text>()!;

    private TutorialHelperController PaidTutorial => Tutorial("Paid Response Tutorial");

    /// <summary>
    /// Picks by scene object name among the tutorials in the world. A name that matches none gives
    /// null despite the return type, and the caller then fails on its first use.
    /// </summary>
    private TutorialHelperController Tutorial(string name)
    {
        var all = new List<TutorialHelperController>();
        host.World.FindComponents(all);
        return all.Find(t => t.SceneObject.Name == name)!;
    }

    [Fact]
    public void The_first_free_look_around_shows_the_tap_hint_once_and_the_next_conversation_hides_it()
    {
        PlayOpening();
        host.RunSeconds(1f);
        Assert.True(ExploreHint.Color.A > 0.4f, "the tap hint does not show when the corridor is free to explore");
        Assert.Equal(1, Preferences.GetInt(ChapterTutorials.ExploreKey));

        player.TapStageObject("sneaker");
        host.RunSeconds(1f);
        Assert.True(ExploreHint.Color.A < 0.05f, "the tap hint stays over the next conversation");

        // The second visit must leave the alpha at exactly 0, so even a hint that only began to
        // fade in would fail.
        PlayOpening();
        host.RunSeconds(1f);
        Assert.Equal(0f, ExploreHint.Color.A);
    }

    [Fact]
    public void The_first_answer_for_jade_pauses_on_two_pages_that_page_back_and_forth_and_never_come_again()
    {
        PlayOpening();
        ChapterRoutes.CorridorToStairs(player);
        host.RunFrames(10);
        Assert.True(PaidTutorial.IsShowing);
        Assert.Equal(0f, host.World.Time.TimeScale);
        var view = host.World.FindComponent<TutorialHelperView>()!;
        // The pattern fails for an absent object as well as an inactive one, so either counts as
        // no way back on the first page.
        Assert.False(host.World.FindObject("Paid Response Tutorial Previous") is { ActiveInHierarchy: true });

        player.Tap("Paid Response Tutorial Next");
        host.RunFrames(15);
        Assert.Equal(1, view.currentPageIndex);
        // Page 1 is shown by moving the parent one page width to the left: a width of 600 gives X
        // = -600, compared to one decimal place.
        Assert.Equal(-view.collectionPageWidth, view.collectionParent!.AnchoredPosition.X, 1);
        Assert.False(player.HasButton("Paid Response Tutorial Next"));
        player.Tap("Paid Response Tutorial Previous");
        host.RunFrames(15);
        Assert.Equal(0f, view.collectionParent.AnchoredPosition.X, 1);

        player.Tap("Close Tutorial");
        host.RunFrames(10);
        Assert.False(PaidTutorial.IsShowing);
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.Equal(1, Preferences.GetInt(ChapterTutorials.PaidResponseKey));
        Assert.Equal(4, player.ResponseLabels().Count);

        PlayOpening();
        ChapterRoutes.CorridorToStairs(player);
        host.RunFrames(10);
        Assert.False(PaidTutorial.IsShowing);
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void The_first_mini_game_is_introduced_before_its_start_panel_once()
    {
        PlayOpening();
        ChapterRoutes.CorridorToStairs(player);
        host.RunFrames(10);
        player.Tap("Close Tutorial");
        host.RunFrames(10);
        player.Choose("Hide under the stairs and wait.");
        // Reads on for at most 10 rounds of 5 frames. The tutorial is checked again after the
        // frames have run, so that no tap lands on one that has just opened.
        for (var i = 0; i < 10 && !Tutorial("Minigame Tutorial").IsShowing; i++)
        {
            host.RunFrames(5);
            if (!Tutorial("Minigame Tutorial").IsShowing && player.Line is not null)
            {
                player.TapAt(player.Dialogue!.subtitlePanel!.SceneObject);
            }
        }

        Assert.True(host.RunUntil(() => Tutorial("Minigame Tutorial").IsShowing, 200), "the first mini-game came without its tutorial");
        Assert.Equal(0f, host.World.Time.TimeScale);
        player.Tap("Close Tutorial");
        host.RunFrames(10);
        Assert.Equal(1, Preferences.GetInt(ChapterTutorials.MinigameKey));
        Assert.Equal(1f, host.World.Time.TimeScale);
    }

    private void PlayOpening()
    {
        host.LoadScene("R1_CP01");
        host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose("Call out for Wei.");
        player.ReadOn();
    }
}
