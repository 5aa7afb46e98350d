using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;

namespace Lanternfall.Game.Conversation;

/// <summary>Stops the running conversation when the chapter ends, so no conversation outlives its chapter.</summary>
public class ForceStopConversation : Component
{
    public void StopConversation()
    {
        if (ConversationEngine.IsConversationActive)
        {
            ConversationEngine.StopConversation();
        }
    }

    protected override void OnEnable() => ChapterFlowController.ChapterEnd += StopConversation;

    protected override void OnDisable() => ChapterFlowController.ChapterEnd -= StopConversation;
}
