using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;
using Lanternfall.Game.Effects;
using Lanternfall.Game.UI;

namespace Lanternfall.Game.Economy;

/// <summary>On the stage-clear screen: pays 10 jade the first time one of the target chapters is cleared.</summary>
public class TrialRewardJadeOnStageClear : Component
{
    public const int RewardJadeQuantity = 10;

    public TrialDataReference? trialDataReference;
    public List<ChapterID> targetRewardChapter = new();
    public UIOverlay? rewardUIOverlay;
    public AudioClip? rewardSFX;

    /// <summary>Raised once the reward is paid and saved (the screen's floating notes on what jade is for).</summary>
    public AuthoredEvent OnRewarded = new();

    /// <summary>Saves once the jade is paid, so the reward is on disk while its notice shows.</summary>
    [Required]
    public GameDataController? gameDataController;

    private PlayerDataController? playerDataController;

    public void RewardJade()
    {
        var trialRecord = trialDataReference?.trialRecord;
        var chapter = new ChapterID(ChapterSceneLoader.CurrentRound, ChapterSceneLoader.CurrentChapter);
        if (trialRecord is null || !targetRewardChapter.Contains(chapter) || trialRecord.isChapterRewarded(chapter))
        {
            return;
        }

        // The reward is marked paid only once the jade is in the wallet.
        if (playerDataController is null || !playerDataController.AddJade(RewardJadeQuantity))
        {
            Log.Error($"Trial Reward: cannot pay the reward for chapter {chapter}: no player data controller");
            return;
        }

        trialRecord.AddRewardedChapter(chapter);
        if (gameDataController is null)
        {
            Log.Error($"Trial Reward: no game data controller; the reward for chapter {chapter} is not saved yet");
        }
        else
        {
            gameDataController.SaveGameData();
        }

        rewardUIOverlay?.Show(true);
        AudioPlayer.PlaySFX(rewardSFX);
        OnRewarded.Invoke();
    }

    protected override void OnStart()
    {
        playerDataController = World.FindComponent<PlayerDataController>();
        RewardJade();
    }
}
