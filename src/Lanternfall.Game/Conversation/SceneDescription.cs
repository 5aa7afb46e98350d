using Lanternfall.Dialogue.Runner;

namespace Lanternfall.Game.Conversation;

/// <summary>
/// Conversations whose title holds the marker only describe the scene: the chapter interface (hint
/// button, inventory bar, stage-move buttons) stays as it is around them.
/// </summary>
public static class SceneDescription
{
    public const string Marker = "埸景描述";

    public static bool IsSceneDescription(string conversationTitle) => conversationTitle.Contains(Marker, StringComparison.Ordinal);

    /// <summary>Whether the conversation started last describes the scene.</summary>
    public static bool IsLastStarted() => IsSceneDescription(ConversationEngine.LastConversationStarted);
}
