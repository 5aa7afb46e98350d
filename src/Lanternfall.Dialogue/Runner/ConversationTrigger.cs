using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Runner;

/// <summary>Starts an authored conversation when fired (from code, an authored reaction or a usable object's use).</summary>
public class ConversationTrigger : Component
{
    /// <summary>Title of the conversation to start.</summary>
    public string conversation = string.Empty;

    /// <summary>Entry to start at; -1 starts at the conversation's start entry.</summary>
    public int startEntryId = -1;

    /// <summary>The conversation's actor object; when unset, the object marked for the conversation's actor.</summary>
    public SceneObject? actor;

    public SceneObject? conversant;

    /// <summary>Fires on the trigger's first frame.</summary>
    public bool fireOnStart;

    /// <summary>Starts the conversation; false when it could not be started.</summary>
    public bool Fire() => ConversationEngine.StartConversation(conversation, actor, conversant, startEntryId);

    /// <summary>For authored reactions and usable objects.</summary>
    public void OnUse() => Fire();

    protected override void OnStart()
    {
        if (fireOnStart)
        {
            Fire();
        }
    }
}
