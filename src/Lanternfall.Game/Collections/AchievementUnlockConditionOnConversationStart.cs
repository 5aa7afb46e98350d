namespace Lanternfall.Game.Collections;

/// <summary>Unlocks when a conversation with exactly this title starts.</summary>
public class AchievementUnlockConditionOnConversationStart : AchievementUnlockCondition
{
    public string conversation = string.Empty;

    public string Conversation => conversation;
}
