/*
 * Checks the two ways a player is given ten jade: clearing a listed chapter and starting a named
 * conversation, each paid once. The constructor describes a flow scene with the conversation
 * reward and a stage clear scene with the chapter reward. Both scenes use the same wallet and
 * trial references, so what was already paid is still known after a scene change. Tests open
 * scenes through ChapterStage and then read the wallet, the trial record and the interface.
 */
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;
using Lanternfall.Game.Economy;
using Lanternfall.Game.Tests.Chapter;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Tests.Economy;

public class TrialRewardTests : TestBase
{
    private readonly PlayerDataReference wallet = new() { Key = "wallet", playerData = new PlayerData(20, string.Empty, 0) };
    private readonly TrialDataReference trial = new() { Key = "trial" };
    private readonly ChapterStage stage;
    /// <summary>
    /// Assigned anew whenever the stage clear scene is built, so it refers to the overlay of the
    /// latest visit.
    /// </summary>
    private UIOverlay overlay = null!;
    private Canvas notice = null!;

    public TrialRewardTests()
    {
        var scenes = new Dictionary<string, Action<Scene>>
        {
            ["StageClearScene"] = _ =>
            {
                var holder = new SceneObject("Stage Clear");
                holder.AddComponent<PlayerDataController>().playerDataReference = wallet;
                overlay = new SceneObject("Reward", holder, isInterface: true).AddComponent<UIOverlay>();
                var reward = holder.AddComponent<TrialRewardJadeOnStageClear>();
                reward.trialDataReference = trial;
                // Chapter (0, 1) is left out on purpose: it is the one a test clears to show that
                // unlisted chapters pay nothing.
                reward.targetRewardChapter = [new ChapterID(0, 0), new ChapterID(0, 2)];
                reward.rewardUIOverlay = overlay;
                reward.rewardSFX = new AudioClip("coin", 1f, 44100, 1);
            },
        };
        stage = new ChapterStage(
            flow =>
            {
                flow.AddComponent<PlayerDataController>().playerDataReference = wallet;
                notice = new SceneObject("Notice", null, isInterface: true).AddComponent<Canvas>();
                // Hidden at the start, so finding it enabled later proves that the reward showed
                // it.
                notice.Enabled = false;
                var reward = flow.AddComponent<TrialRewardJadeOnSubtitle>();
                reward.trialDataReference = trial;
                reward.targetConversation = "Gift";
                reward.RewardNoticeCanvas = notice;
            },
            scenes);
    }

    [Fact]
    public void Clearing_a_target_chapter_twice_pays_ten_jade_once()
    {
        stage.Open();
        // Goes from chapter (0, 0), which is listed, to the stage clear scene: 20 + 10 = 30, the
        // chapter is recorded and the reward overlay is on top.
        stage.Open("StageClearScene");

        Assert.Equal(30, wallet.playerData.JadeQuantity);
        Assert.True(trial.trialRecord.isChapterRewarded(new ChapterID(0, 0)));
        Assert.Same(overlay, UIManager.PeekOverlay());

        // Clears the same chapter again. The record already holds it, so the wallet stays at 30
        // and the newly built overlay is not opened.
        stage.Open();
        stage.Open("StageClearScene");

        Assert.Equal(30, wallet.playerData.JadeQuantity);
        Assert.NotSame(overlay, UIManager.PeekOverlay());
    }

    [Fact]
    public void Clearing_another_chapter_pays_nothing()
    {
        stage.Open();
        // Moves on to the unlisted chapter; the step lets that load happen before the stage clear
        // scene is opened.
        ChapterSceneLoader.LoadChapter(0, 1);
        stage.Host.Step();
        stage.Open("StageClearScene");

        Assert.Equal(20, wallet.playerData.JadeQuantity);
        Assert.Empty(trial.trialRecord.RewardedChapter);
    }

    [Fact]
    public void Starting_the_target_conversation_twice_pays_once()
    {
        stage.Open();

        stage.PlayConversation("Gift");
        Assert.Equal(30, wallet.playerData.JadeQuantity);
        Assert.True(trial.trialRecord.IsFirstIAPDialogueResponseAwarded);
        Assert.True(notice.Enabled);

        // The flag set by the first start blocks a second payment, even though the conversation's
        // name matches again.
        stage.PlayConversation("Gift");
        Assert.Equal(30, wallet.playerData.JadeQuantity);
    }

    [Fact]
    public void A_conversation_differing_only_in_letter_case_pays_nothing()
    {
        stage.Open();

        // Names are compared with regard to case, so "gift" does not match "Gift": no jade, no
        // flag and no notice.
        stage.PlayConversation("gift");

        Assert.Equal(20, wallet.playerData.JadeQuantity);
        Assert.False(trial.trialRecord.IsFirstIAPDialogueResponseAwarded);
        Assert.False(notice.Enabled);
    }
}
