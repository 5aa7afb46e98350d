using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Runner;

/// <summary>Implemented by components on a participant's object: a conversation has ended, however it ended.</summary>
public interface IConversationEndHandler
{
    /// <param name="actor">The object the conversation was started with as its actor (may be null).</param>
    void OnConversationEnd(SceneObject? actor);
}
