/*
 * Plays the store review prompt through a headless run of the game's scenes, tapping its buttons
 * and reading the overlay stack and the saved trial record after each step. Both tests get there
 * through ClearChapter, which loads a chapter and then the stage clear scene. Chapters are indexed
 * from zero, so ClearChapter(1) is the second chapter, which asks, and ClearChapter(0) is the
 * first, which must not.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Tests.Playthrough;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Platform;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Tests.Economy;

/// <summary>The review prompt after round 1's second chapter: asked once, pleaded once, never again.</summary>
public sealed class StoreReviewPlaythroughTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public StoreReviewPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), 1f / 20f);
        player = new Player(host);
    }

    [Fact]
    public void The_prompt_shows_once_rating_alone_marks_nothing_and_declining_twice_ends_it()
    {
        ClearChapter(1);
        Assert.Equal("Review Prompt", UIManager.PeekOverlay()?.SceneObject.Name);
        Assert.Null(host.World.FindObject("Banner Area"));

        player.Tap("Rate");
        host.RunFrames(3);
        player.Tap("Rating 5");
        host.RunFrames(3);
        Assert.Equal(5, ((StandInStoreReview)StoreReview.Current).LastRating);
        // A rating reaches the store service but leaves the record unset; the flag turns true only
        // after the plea is left as well.
        Assert.False(GameData.Trial.trialRecord.IsReviewShown);

        player.Tap("Review Prompt Leave");
        // The voice is checked one frame after the tap, and the plea overlay only after ten more.
        host.RunFrames(1);
        Assert.True(host.World.FindComponent<StoreReviewBehaviour>()!.audioSource!.IsPlaying, "the plea is not voiced");
        host.RunFrames(10);
        Assert.Equal("Review Plea", UIManager.PeekOverlay()?.SceneObject.Name);
        Assert.False(GameData.Trial.trialRecord.IsReviewShown);

        player.Tap("Review Plea Leave");
        host.RunFrames(10);
        Assert.True(GameData.Trial.trialRecord.IsReviewShown);
        Assert.Empty(UIManager.OverlayStack);

        // The same clear that asked before now leaves the stack empty, because IsReviewShown is
        // set.
        ClearChapter(1);
        Assert.Empty(UIManager.OverlayStack);
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Another_chapter_clear_does_not_ask()
    {
        ClearChapter(0);
        // Other overlays may be open here, so only names starting with "Review" are rejected.
        Assert.DoesNotContain(UIManager.OverlayStack, o => o.SceneObject.Name.StartsWith("Review", StringComparison.Ordinal));
    }

    private void ClearChapter(int chapter)
    {
        ChapterSceneLoader.LoadChapter(0, chapter);
        host.RunFrames(3);
        host.LoadScene("StageClearScene");
        host.RunFrames(10);
    }
}
