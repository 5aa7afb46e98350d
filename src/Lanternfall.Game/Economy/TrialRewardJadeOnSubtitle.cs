/*
 * Listens for conversation starts while enabled and pays jade when the title matches
 * targetConversation. The handler relies on the player data controller that OnStart looks up, and
 * on the trial record's IsFirstIAPDialogueResponseAwarded flag to pay only once. After a
 * successful payment it sets the flag, enables the notice canvas and plays the notice sound.
 */
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Data;
using Lanternfall.Game.Effects;
using DatabaseConversation = Lanternfall.Dialogue.Database.Conversation;

namespace Lanternfall.Game.Economy;

/// <summary>In a chapter: pays 10 jade, once per game, the first time the target conversation starts.</summary>
public class TrialRewardJadeOnSubtitle : Component
{
    public const int RewardJadeQuantity = 10;

    public TrialDataReference? trialDataReference;

    /// <summary>Title of the conversation whose first start pays, compared exactly.</summary>
    public string targetConversation = string.Empty;
    public Canvas? RewardNoticeCanvas;
    public AudioClip? noticeSFX;

    private PlayerDataController? playerDataController;

    public void OnConversationStartedHandler(DatabaseConversation conversation)
    {
        var trialRecord = trialDataReference?.trialRecord;
        if (trialRecord is null || trialRecord.IsFirstIAPDialogueResponseAwarded
            || !string.Equals(conversation.Title, targetConversation, StringComparison.Ordinal))
        {
            return;
        }

        // Payment comes before the flag is set, so a failed AddJade leaves the reward open for the
        // next start of the conversation.
        if (playerDataController is null || !playerDataController.AddJade(RewardJadeQuantity))
        {
            Log.Error($"Trial Reward: cannot pay the reward for \"{conversation.Title}\": no player data controller");
            return;
        }

        trialRecord.IsFirstIAPDialogueResponseAwarded = true;
        if (RewardNoticeCanvas is not null)
        {
            RewardNoticeCanvas.Enabled = true;
        }

        AudioPlayer.PlaySFX(noticeSFX);
    }

    protected override void OnEnable() => ChapterConversationEvent.OnConversationStarted += OnConversationStartedHandler;

    protected override void OnStart() => playerDataController = World.FindComponent<PlayerDataController>();

    /// <summary>
    /// The event is static and would otherwise keep calling this component, and keep it in memory,
    /// after it is disabled.
    /// </summary>
    protected override void OnDisable() => ChapterConversationEvent.OnConversationStarted -= OnConversationStartedHandler;
}
