/*
 * Fires the assigned conversation trigger when the static intro-end event is raised while this
 * component is enabled; with no trigger assigned, the event passes without effect.
 */
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Chapter;

namespace Lanternfall.Game.Conversation;

/// <summary>Starts the chapter's opening conversation when the chapter intro closes.</summary>
public class ConversationStartBehaviour : Component
{
    public ConversationTrigger? conversationStartTrigger;

    public void StartConversation() => conversationStartTrigger?.Fire();

    protected override void OnEnable() => ChapterIntroBehaviour.OnIntroEnd += StartConversation;

    protected override void OnDisable() => ChapterIntroBehaviour.OnIntroEnd -= StartConversation;
}
