/*
 * Drives a headless copy of the game through chapter 1 and checks the gallery, profile and
 * achievement records it leaves, then what the menu shows of them. Each test taps through a Player
 * wrapped around a HeadlessHost and reads the results from the static GameData records or from
 * objects in the host's world. Two tests quit the first host and call Relaunch, which starts a
 * second one on the same data folder, so later checks rest on what was saved. Quit has to come
 * before Relaunch, which replaces both the host and the player.
 */
using Lanternfall.Content.Data;
using Lanternfall.Content.Scenes.Collections;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Statics;
using Lanternfall.Game.Collections;
using Lanternfall.Game.Data;
using Lanternfall.Game.UI;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// The collections as a player meets them, tapped through from a fresh data folder: chapter 1
/// shows its pictures, opens its people and earns achievements (one announced), and after a
/// restart the menu's gallery, characters and achievements show them.
/// </summary>
public sealed class CollectionsPlaythroughTests : TestBase
{
    /// <summary>
    /// The host advances by this step each frame, so RunFrames(60) is 60 / 20 = 3 seconds of game
    /// time and RunFrames(10) is half a second.
    /// </summary>
    private const float Step = 1f / 20f;

    /// <summary>
    /// Not readonly, because Relaunch swaps in a new pair. The player holds on to the host it was
    /// built with, so the two must be replaced together.
    /// </summary>
    private HeadlessHost host;
    private Player player;

    public CollectionsPlaythroughTests()
    {
        // Set before the scenes are built. The choices, names and titles the tests look for are
        // English text.
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), Step);
        player = new Player(host);
    }

    /// <summary>
    /// Looked up through GameData on each call, so after Relaunch the checks see the record then
    /// loaded and not one kept from the first run.
    /// </summary>
    private static GalleryRecord Gallery => GameData.Gallery.galleryRecord;

    private static CharacterProfileRecord Profiles => GameData.CharacterProfiles.characterProfileRecord;

    private static AchievementRecord Achievements => GameData.Achievements.achievementRecord;

    [Fact]
    public void Chapter_1_unlocks_pictures_people_and_achievements_that_the_menu_shows_after_a_restart()
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        host.RunFrames(3);
        player.Tap("Title Card");

        // The corridor's first line shows its picture over the stage and keeps it in the gallery.
        host.RunFrames(10);
        Assert.True(host.World.FindObject("Picture 1-1-1")!.GetComponent<Lanternfall.Game.Conversation.CGPictureBehaviour>()!.isShowing);
        Assert.True(Gallery.isUnlock(new GalleryRecordID(0, 0, 1)));
        player.ReadOn();
        player.Choose("Call out for Wei.");
        player.ReadOn();

        // Entering the stairwell is a story achievement: it is announced while its first lines show.
        ChapterRoutes.CorridorToStairs(player);
        Assert.True(Achievements.isUnlock(CollectionsContent.Stairwell));
        var notice = host.World.FindComponent<AchievementNoticeController>()!;
        Assert.True(notice.achievementNoticeCanvas!.Enabled);
        Assert.Equal("The Back Stairs", notice.achievementName!.Value);
        player.Choose("Pull the fuse and climb in the dark.");
        player.ReadOn();
        player.WaitForScene("StageClearScene");
        host.RunFrames(3);

        Assert.True(Achievements.isUnlock(CollectionsContent.CorridorCleared));
        // This achievement belongs to the torch on the stairs, the choice the game over test
        // makes, so the fuse route must leave it locked.
        Assert.False(Achievements.isUnlock(CollectionsContent.Faceless));
        Assert.True(Profiles.isUnlock(CollectionsContent.Lin));
        Assert.True(Profiles.isUnlock(CollectionsContent.LanternLady));
        Assert.False(Profiles.isUnlock(CollectionsContent.Wei));
        // Looks are counted from 0, so index 1 is the second look. It has its own lock: knowing
        // the character does not by itself prove that this look is open.
        Assert.True(Profiles.GetRecordModel(CollectionsContent.Lin)!.OutlookRecordModels[1].IsUnlock, "the stage clear opens Lin's look in the dark");
        Assert.Contains("Unlocked achievement ACH_CORRIDOR Out of the Corridor", Logs.TextsAt(LogLevel.Information));
        player.Tap("Main Menu");
        player.WaitForScene("MainMenuScene");
        host.Quit();

        // From here on the first run's memory is gone, and the menu can only show what was written
        // to the data folder.
        Relaunch();
        player.StartUpToMainMenu();
        Assert.False(player.AnswerConsent(), "the stored consent is not asked for again");
        player.Tap("Collections");
        host.RunFrames(60);
        // The total comes from the content, so adding a picture does not break this check, while
        // the 3 is what this route unlocks. A change to the route's pictures must change it.
        Assert.Equal($"3 / {CollectionsContent.Pictures.Length}", CountOn("Gallery Panel"));

        // The gallery: the corridor's first picture is uncovered and zooms when tapped.
        var gallery = host.World.FindComponent<UIGalleryView>()!;
        Assert.True(gallery.galleryCanvas!.Enabled);
        var first = gallery.galleryItemsList[0];
        Assert.False(first.lockedCover!.ActiveSelf);
        // The control for the check above: a picture this route did not find keeps its cover, so
        // uncovering the whole list would fail here.
        Assert.True(gallery.galleryItemsList[3].lockedCover!.ActiveSelf);
        player.TapAt(first.SceneObject);
        host.RunFrames(12);
        Assert.IsType<UIOverlayDefault>(UIManager.PeekOverlay());
        // Same compares references, so the zoom must show the very sprite of the tapped item and
        // not a look-alike.
        Assert.Same(first.cgImage!.Sprite, gallery.zoomCGBehaviour!.zoomedCGImage!.Sprite);
        host.PressBack();
        host.RunFrames(5);
        Assert.Null(UIManager.PeekOverlay());
        player.Tap("To Characters");
        host.RunFrames(60);

        // The characters: Lin's card opens with her two looks, both found.
        Assert.Equal($"2 / {CollectionsContent.Characters().Count}", CountOn("Characters Panel"));
        var profiles = host.World.FindComponent<UICharacterProfileView>()!;
        Assert.True(profiles.characterProfileCanvas!.Enabled);
        // Index 1 of this list is Wei, yet the button named "Character 1" below opens Lin. The
        // list index and the number in the button's name do not match, so one cannot stand in for
        // the other.
        Assert.True(profiles.characterInfoSelectionItems[1]!.lockLayer!.ActiveSelf, "Wei is met in chapter 2");
        player.Tap("Character 1");
        host.RunFrames(10);
        var card = profiles.characterInfoViewBehaviour!;
        Assert.Equal("Lin", card.nameText!.Value);
        // Checked before the covers, because Assert.All passes on an empty collection and would
        // hide a card with no looks.
        Assert.Equal(2, card.activeOutlookAchievementPool.Count);
        Assert.All(card.activeOutlookAchievementPool, look => Assert.False(look.lockCover!.ActiveSelf));
        host.PressBack();
        host.RunFrames(5);

        // The achievements: the two earned show their names, the others are hidden.
        player.Tap("To Achievements");
        host.RunFrames(60);
        Assert.Equal("Out of the Corridor", NameOf("Achievement ACH_CORRIDOR"));
        Assert.Equal("The Back Stairs", NameOf("Achievement ACH_STAIRWELL"));
        Assert.Equal(AchievementButtonBehaviour.LockedName, NameOf("Achievement ACH_FACELESS"));
        // Relaunch attaches the same Logs, so these two checks cover the first run as well as the
        // restarted one.
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    /// <summary>
    /// Makes the opposite choice at both forks: staying quiet instead of calling for Wei, and the
    /// torch instead of the fuse. The chapter counts as finished although the run ends in
    /// GameOverScene, so the finish flag and the cleared achievement have to be checked apart.
    /// </summary>
    [Fact]
    public void A_game_over_opens_the_next_chapter_but_earns_no_chapter_achievement()
    {
        player.StartUpToMainMenu();
        player.Tap("New Game");
        player.WaitForScene("R1_CP01");
        host.RunFrames(3);
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose("Stay quiet and listen.");
        player.ReadOn();
        ChapterRoutes.CorridorToStairs(player);
        player.Choose("Shine the torch up the stairs.");
        player.ReadOn();
        player.WaitForScene("GameOverScene");

        Assert.True(GameData.ChapterRecord.data.isChapterFinish(Round1.Corridor.Id));
        Assert.False(Achievements.isUnlock(CollectionsContent.CorridorCleared));
        Assert.True(Achievements.isUnlock(CollectionsContent.Faceless), "meeting her is its own achievement");
        Assert.True(Achievements.isUnlock(CollectionsContent.Humming), "holding the breath found the secret");
        Assert.True(Profiles.GetRecordModel(CollectionsContent.LanternLady)!.OutlookRecordModels[1].IsUnlock);
    }

    [Fact]
    public void A_damaged_gallery_file_is_kept_aside_and_the_other_records_still_load()
    {
        player.StartUpToMainMenu();
        // One entry is unlocked directly in each of three records. The gallery's file is then
        // damaged, and the other two show that its failure does not spread.
        Achievements.Unlock(CollectionsContent.Stairwell);
        Profiles.Unlock(CollectionsContent.Wei);
        Gallery.Unlock(new GalleryRecordID(0, 1, 2));
        host.Quit();
        // Written after Quit, so that a save by the first run cannot replace it. The JSON breaks
        // off in the middle of a value and cannot be parsed.
        File.WriteAllText(DataFile(GameDataController.GalleryRecordFile), "{\"galleryRecordModels\":[{\"galleryID\":");

        Relaunch();
        player.StartUpToMainMenu();

        Assert.True(Achievements.isUnlock(CollectionsContent.Stairwell));
        Assert.True(Profiles.isUnlock(CollectionsContent.Wei));
        Assert.False(Gallery.isUnlock(new GalleryRecordID(0, 1, 2)), "the gallery starts from its authored state");
        // Single fails on no match and on several, so the damaged file must have been set aside
        // exactly once.
        Assert.Single(Directory.GetFiles(DataFolder, GameDataController.GalleryRecordFile + ".corrupt-*"));
        Assert.Contains(Logs.TextsAt(LogLevel.Error), l => l.Contains(GameDataController.GalleryRecordFile + " cannot be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// The child is looked up inside the named panel, since the panels use the same name for their
    /// count. A missing panel or child ends in a null reference exception, not in a failed
    /// assertion.
    /// </summary>
    private string CountOn(string panel) =>
        host.World.FindObject(panel)!.FindChild(CollectionPanels.CountName)!.GetComponent<Text>()!.Value;

    private string NameOf(string entry) => host.World.FindObject(entry)!.GetComponent<AchievementButtonBehaviour>()!.nameText!.Value;

    /// <summary>
    /// Stands in for closing and reopening the game within one test process. Static state is
    /// cleared first, so the log sink, data path and language set after it hold for the new run,
    /// and all of them are in place before the new host is built. DataFolder is unchanged, which is
    /// how saved files carry over.
    /// </summary>
    private void Relaunch()
    {
        StaticState.ResetAll();
        Log.SetSinks(Logs);
        AppInfo.ConfigureDataPath(DataFolder);
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), Step);
        player = new Player(host);
    }
}
