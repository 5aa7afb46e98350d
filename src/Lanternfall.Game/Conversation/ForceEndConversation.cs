/*
 * Asks the engine to stop the active conversation, then polls in a routine until none is active
 * and invokes the reaction; with none running, the reaction comes at once.
 */
using System.Collections;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Conversation;

/// <summary>Stops the running conversation and reports once the conversation engine says it is gone.</summary>
public class ForceEndConversation : Component
{
    public AuthoredEvent OnForceDone = new();

    public void Invoke()
    {
        if (!ConversationEngine.IsConversationActive)
        {
            OnForceDone.Invoke();
            return;
        }

        ConversationEngine.StopConversation();
        StartRoutine(WaitUntilEnded());
    }

    private IEnumerator WaitUntilEnded()
    {
        // The flag does not tell conversations apart, so a new one started meanwhile prolongs the
        // wait.
        while (ConversationEngine.IsConversationActive)
        {
            yield return null;
        }

        OnForceDone.Invoke();
    }
}
