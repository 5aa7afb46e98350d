/*
 * Checks the screens that follow a chapter: stage clear, game over, the ending scenes and the
 * promotion video. The constructor hands ChapterStage a composer for each of them and opens
 * R1_CP01, which makes (0, 0) the current chapter. A test may then move to another chapter or
 * change the wallet, record or language, before it opens a result scene and presses a button or
 * lets time pass. Records, wallet and texts belong to the test instance and survive scene loads,
 * while the components kept in fields are renewed when their scene is composed.
 */
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Engine.Video;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Results;
using Lanternfall.Game.Selection;
using Lanternfall.Game.Tests.Economy;

namespace Lanternfall.Game.Tests.Chapter;

public class ResultSceneTests : TestBase
{
    /// <summary>
    /// (0, 0) and (2, 7) are unlocked; (0, 1) and (0, 2) are available but still locked, which
    /// gives the tests a next chapter to buy and one without a price.
    /// </summary>
    private readonly ChapterRecordDataReference chapters = new()
    {
        Key = "chapters",
        data = new ChapterRecord(
        [
            new ChapterRecordModel(new ChapterID(0, 0), isAvailable: true, isUnlock: true),
            new ChapterRecordModel(new ChapterID(0, 1), isAvailable: true),
            new ChapterRecordModel(new ChapterID(0, 2), isAvailable: true),
            new ChapterRecordModel(new ChapterID(2, 7), isAvailable: true, isUnlock: true),
        ]),
    };

    /// <summary>
    /// Starts with 20 jade, from which the tests work out the balance after a purchase.
    /// </summary>
    private readonly PlayerDataReference wallet = new() { Key = "wallet", playerData = new PlayerData(20, string.Empty, 0) };
    private readonly FakeConfirmView confirmView = new();
    private readonly TextTable endingTexts = new("Endings");
    /// <summary>
    /// The order counts: the promotion test expects a clip by its index here, 0 for zh-TW, 1 for
    /// other languages and 2 for zh-CN.
    /// </summary>
    private readonly List<VideoClip> promotionClips =
    [
        VideoClip.Procedural("pv-zh-TW", 2, 2, 10, 10, (_, _, _, _) => { }),
        VideoClip.Procedural("pv-other", 2, 2, 10, 10, (_, _, _, _) => { }),
        VideoClip.Procedural("pv-zh-CN", 2, 2, 10, 10, (_, _, _, _) => { }),
    ];

    private readonly ChapterStage stage;
    /// <summary>
    /// Kept in a field so that composing the stage clear scene again can detach the previous one.
    /// </summary>
    private ConsumableConfirmation? confirmation;
    private StageClearBehaviour stageClear = null!;
    private Text jadeLabel = null!;
    private Text endingNumber = null!;
    private Text endingTitle = null!;
    private Text endingFollowUp = null!;

    public ResultSceneTests()
    {
        endingTexts.AddLanguage("en");
        // The ";" parts the number from the title, giving "Ending 1" and "Stay Forever".
        // END_BROKEN below lacks it on purpose, to reach the error path.
        endingTexts.SetFieldTextForLanguage("END_R1_CP01", "en", "Ending 1;Stay Forever");
        endingTexts.SetFieldTextForLanguage("END_R1_CP01_AFTER", "en", "Nobody left the hall.");
        endingTexts.SetFieldTextForLanguage("END_BROKEN", "en", "Ending 2 without a name");
        var scenes = new Dictionary<string, Action<Scene>>
        {
            ["StageClearScene"] = ComposeStageClear,
            ["GameOverScene"] = _ =>
            {
                var holder = new SceneObject("Game Over");
                var screen = holder.AddComponent<GameOverBehaviour>();
                screen.gameOverSFX = new AudioClip("death", 4f, 44100, 2);
                screen.restartButton = new SceneObject("Restart", holder, isInterface: true).AddComponent<Button>();
            },
            ["EndingScene"] = _ =>
            {
                var ending = new SceneObject("Ending").AddComponent<EndingSceneBehaviour>();
                ending.waitBeforeLoadMenu = 3f;
                ending.endingSFX = new AudioClip("ending", 10f, 44100, 2);
            },
            ["FinalEndingScene"] = ComposeEndingCard,
            ["PromotionScene"] = _ =>
            {
                var holder = new SceneObject("Promotion");
                var player = holder.AddComponent<VideoPlayer>();
                player.PlayOnAwake = false;
                var video = holder.AddComponent<VideoPlayerBehaviour>();
                video.videoPlayer = player;
                var promotion = holder.AddComponent<PromotionSceneBehaviour>();
                promotion.videoPlayerBehaviour = video;
                promotion.pvClips = [.. promotionClips];
            },
        };
        // Frames of 0.1 s make waits easy to count: three seconds are 30 frames.
        stage = new ChapterStage(scenes: scenes, fixedStep: 0.1f);
        // Opens the chapter first, so that its loader sets the current chapter the result screens
        // work from.
        stage.Open();
    }

    private ChapterRecord Record => chapters.data;

    /// <summary>
    /// From (0, 0) the next chapter is (0, 1), priced at 5. From (0, 1) it is (0, 2), which has no
    /// price entry, so -1 is logged and the label stays hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "5", true)]
    [InlineData(0, 1, "-1", false)]
    public void The_stage_clear_screen_shows_only_a_positive_price_of_a_locked_next_chapter(int round, int chapter, string logged, bool shown)
    {
        GoToChapter(round, chapter);

        stage.Open("StageClearScene");

        Assert.True(Logs.Contains(LogLevel.Information, "Jade to unlock " + logged));
        Assert.Equal(shown, jadeLabel.SceneObject.ActiveSelf);
        if (shown)
        {
            Assert.Equal("5", jadeLabel.Value);
        }
    }

    /// <summary>
    /// The chapter is unlocked before the screen opens, so no price is even looked up. The button
    /// then changes scene without touching the 20 jade.
    /// </summary>
    [Fact]
    public void An_unlocked_next_chapter_hides_the_price_and_loads_directly()
    {
        Record.UnlockChapter(new ChapterID(0, 1));
        stage.Open("StageClearScene");
        Assert.False(jadeLabel.SceneObject.ActiveSelf);
        Assert.DoesNotContain(Logs.Lines, l => l.Text.StartsWith("Jade to unlock", StringComparison.Ordinal));

        stageClear.nextStageButton!.Press();
        stage.Host.Step();

        Assert.Equal("R1_CP02", stage.ActiveScene);
        Assert.Equal(20, wallet.playerData.JadeQuantity);
    }

    /// <summary>
    /// The next chapter after (2, 7) is (2, 7) again, and the record has it unlocked, so there is
    /// no price to show.
    /// </summary>
    [Fact]
    public void After_the_last_chapter_the_next_chapter_is_itself_and_the_price_is_hidden()
    {
        ChapterSceneLoader.LoadChapter(2, 7);
        stage.Host.Step();

        stage.Open("StageClearScene");

        Assert.True(Logs.Contains(LogLevel.Information, "Round and Chapter reached max."));
        Assert.False(jadeLabel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Payment and unlocking happen within the press: 20 - 5 leaves 15 before the host steps. Only
    /// the scene change waits for the next step. The confirm view's count must stay 0.
    /// </summary>
    [Fact]
    public void The_next_stage_button_buys_a_locked_next_chapter_without_confirmation()
    {
        stage.Open("StageClearScene");
        var sound = stageClear.stageClearSound;
        Assert.NotNull(sound);
        Assert.Equal("clear on SFX", sound.SceneObject.Name);

        stageClear.nextStageButton!.Press();

        Assert.Equal(0, confirmView.ShowCount);
        Assert.Equal(15, wallet.playerData.JadeQuantity);
        Assert.True(Record.isChapterUnlock(new ChapterID(0, 1)));
        stage.Host.Step();
        Assert.Equal("R1_CP02", stage.ActiveScene);
    }

    /// <summary>
    /// Removing 18 leaves 2 jade, less than the price of 5. The press must then change nothing: not
    /// the scene, the record or the balance.
    /// </summary>
    [Fact]
    public void Too_little_jade_keeps_the_stage_clear_screen()
    {
        wallet.playerData.RemoveJade(18);
        stage.Open("StageClearScene");

        stageClear.nextStageButton!.Press();
        stage.Host.Step();

        Assert.Equal("StageClearScene", stage.ActiveScene);
        Assert.False(Record.isChapterUnlock(new ChapterID(0, 1)));
        Assert.Equal(2, wallet.playerData.JadeQuantity);
    }

    [Fact]
    public void The_main_menu_button_leaves_for_the_menu()
    {
        stage.Open("StageClearScene");

        stageClear.mainMenuButton!.Press();
        stage.Host.Step();

        Assert.Equal("MainMenuScene", stage.ActiveScene);
    }

    /// <summary>
    /// The restart goes to the current chapter, still R1_CP01 from the constructor, and the
    /// unchanged balance shows that replaying costs nothing.
    /// </summary>
    [Fact]
    public void Restarting_after_game_over_replays_the_chapter_for_free()
    {
        stage.Open("GameOverScene");

        stage.Host.World.FindComponent<GameOverBehaviour>()!.restartButton!.Press();
        stage.Host.Step();

        Assert.Equal("R1_CP01", stage.ActiveScene);
        Assert.Equal(20, wallet.playerData.JadeQuantity);
    }

    [Fact]
    public void The_ending_scene_returns_to_the_menu_after_its_wait_without_input()
    {
        // Changes scene with a single step instead of Open, whose two extra frames would use up
        // part of the wait being measured.
        SceneChanger.ChangeScene("EndingScene");
        stage.Host.Step();
        Assert.Equal("EndingScene", stage.ActiveScene);

        var frames = 0;
        // The counter grows only while the menu isn't active yet. Past 100 the condition turns
        // true anyway, so a screen that never leaves fails at the scene check below instead of
        // running on.
        Assert.True(stage.Host.RunUntil(() => stage.ActiveScene == "MainMenuScene" || frames++ > 100));

        // Three seconds of 0.1 s frames, counted from the screen's first frame.
        Assert.Equal("MainMenuScene", stage.ActiveScene);
        Assert.InRange(frames, 30, 32);
    }

    /// <summary>
    /// The current chapter (0, 0) matches the entry "end 0-0", whose text is split at the ";" into
    /// number and title; the follow-up comes from its own field.
    /// </summary>
    [Fact]
    public void The_ending_card_shows_the_chapters_ending_texts()
    {
        stage.Open("FinalEndingScene");

        Assert.Equal("Ending 1", endingNumber.Value);
        Assert.Equal("Stay Forever", endingTitle.Value);
        Assert.Equal("Nobody left the hall.", endingFollowUp.Value);
    }

    /// <summary>
    /// (0, 1) has no ending entry and is passed over silently. (0, 2) has one, but its text has no
    /// ";", so an error is logged. In both cases the title stays "authored".
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    public void An_ending_card_without_usable_texts_keeps_its_authored_texts(int round, int chapter, bool reported)
    {
        GoToChapter(round, chapter);

        stage.Open("FinalEndingScene");

        Assert.Equal("authored", endingTitle.Value);
        Assert.Equal(reported, Logs.Contains(LogLevel.Error, "Set ending text failed."));
    }

    /// <summary>
    /// An empty language shares the zh-TW clip, plain "zh" shares the zh-CN one, and the rest get
    /// the middle clip.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("zh-TW", 0)]
    [InlineData("en", 1)]
    [InlineData("ja", 1)]
    [InlineData("zh", 2)]
    [InlineData("zh-CN", 2)]
    public void The_promotion_plays_the_clip_of_the_language_group_and_leads_to_stage_clear(string language, int clip)
    {
        CurrentLanguage.Set(language);

        stage.Open("PromotionScene");
        var player = stage.Host.World.FindComponent<VideoPlayer>()!;
        Assert.Same(promotionClips[clip], player.Clip);
        Assert.True(player.IsPlaying);

        // Eleven more frames, 1.1 s, are enough for the clip to end and the change to stage clear
        // to be carried out.
        stage.Host.RunFrames(11);

        Assert.Equal("StageClearScene", stage.ActiveScene);
    }

    /// <summary>
    /// Makes a chapter current by really loading it, so its scene must be registered in
    /// ChapterStage; otherwise the loader falls back to the menu and keeps the old chapter. (0, 2),
    /// for example, needs R1_CP03.
    /// </summary>
    private void GoToChapter(int round, int chapter)
    {
        ChapterSceneLoader.LoadChapter(round, chapter);
        stage.Host.Step();
    }

    /// <summary>
    /// Runs on each load of the stage clear scene, also when the promotion leads there. It builds
    /// new components around the same record and wallet, so unlocks and payments carry over.
    /// </summary>
    private void ComposeStageClear(Scene scene)
    {
        var holder = new SceneObject("Stage Clear");
        var selection = holder.AddComponent<ChapterSelectionController>();
        selection.chapterRecordDataReference = chapters;
        // Only (0, 1) has a price, so any other locked chapter takes the path without one.
        selection.chapterSelectionModels =
        [
            new() { Key = "price 0-1", chapterID = new ChapterID(0, 1), jadeToUnlock = 5 },
        ];
        var wallets = holder.AddComponent<PlayerDataController>();
        wallets.playerDataReference = wallet;
        // Detaches the confirmation of an earlier load before attaching a new one, so only the one
        // tied to the current wallet controller stays attached. On the first load there is none
        // yet.
        confirmation?.Detach();
        confirmation = new ConsumableConfirmation(wallets, confirmView);
        confirmation.Attach();

        var canvas = new SceneObject("Canvas", holder, isInterface: true);
        stageClear = holder.AddComponent<StageClearBehaviour>();
        stageClear.chapterSelectionController = selection;
        stageClear.nextStageButton = new SceneObject("Next", canvas, isInterface: true).AddComponent<Button>();
        stageClear.mainMenuButton = new SceneObject("Menu", canvas, isInterface: true).AddComponent<Button>();
        jadeLabel = new SceneObject("Price", canvas, isInterface: true).AddComponent<Text>();
        stageClear.nextStageJadeLabel = jadeLabel;
        stageClear.stageClearSFX = new AudioClip("clear", 6f, 44100, 2);
    }

    private void ComposeEndingCard(Scene scene)
    {
        var holder = new SceneObject("Ending Card", null, isInterface: true);
        var card = holder.AddComponent<EndingClearBehaviour>();
        card.endingStrings = endingTexts;
        // Entries are matched by chapter ID. (0, 1) is left out and (0, 2) points to the broken
        // text, to give the two cases in which the card keeps its authored texts.
        card.chapterEndingDatas =
        [
            new() { Key = "end 0-0", id = new ChapterSceneID(0, 0), endingName = "END_R1_CP01", followUpText = "END_R1_CP01_AFTER" },
            new() { Key = "end 0-2", id = new ChapterSceneID(0, 2), endingName = "END_BROKEN", followUpText = "END_R1_CP01_AFTER" },
        ];
        endingNumber = new SceneObject("Number", holder, isInterface: true).AddComponent<Text>();
        endingTitle = new SceneObject("Title", holder, isInterface: true).AddComponent<Text>();
        endingFollowUp = new SceneObject("After", holder, isInterface: true).AddComponent<Text>();
        // A marker the tests look for: if it is still there after opening, the card didn't
        // overwrite the title.
        endingTitle.Value = "authored";
        card.endingNumberName = endingNumber;
        card.endingName = endingTitle;
        card.endingFollowUp = endingFollowUp;
        card.mainMenuButton = new SceneObject("Menu", holder, isInterface: true).AddComponent<Button>();
        card.endingSFX = new AudioClip("ending", 10f, 44100, 2);
    }
}
