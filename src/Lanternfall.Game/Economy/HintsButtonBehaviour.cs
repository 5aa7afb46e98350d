/*
 * Fires animator triggers as chapter conversations start and end. The event handlers first check
 * the title of the last conversation started, then pass on to Hide or Show; calling those two
 * directly skips the check. The isShow flag lets repeated calls pass without firing a second
 * trigger.
 */
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Animation;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Game.Economy;

/// <summary>
/// Hides the hints button while an ordinary conversation runs and shows it again when it ends;
/// scene descriptions (titles containing "埸景描述") leave it as it is.
/// </summary>
public class HintsButtonBehaviour : Component
{
    public const string SceneDescriptionMarker = "埸景描述";

    public Animator? animator;

    /// <summary>
    /// Starts false, so Hide does nothing until Show has run once. It changes even when there is no
    /// animator.
    /// </summary>
    [NonSerialized]
    public bool isShow;

    private Action? hideHandler;
    private Action? showHandler;

    public void Show()
    {
        if (isShow)
        {
            return;
        }

        animator?.SetTrigger("Show");
        isShow = true;
    }

    public void Hide()
    {
        if (!isShow)
        {
            return;
        }

        animator?.SetTrigger("Hide");
        isShow = false;
    }

    public void AutoHide()
    {
        if (!IsSceneDescription())
        {
            Hide();
        }
    }

    public void AutoShow()
    {
        if (!IsSceneDescription())
        {
            Show();
        }
    }

    protected override void OnEnable()
    {
        ChapterConversationEvent.OnStart += hideHandler ??= AutoHide;
        ChapterConversationEvent.OnEnd += showHandler ??= AutoShow;
    }

    protected override void OnDisable()
    {
        ChapterConversationEvent.OnStart -= hideHandler;
        ChapterConversationEvent.OnEnd -= showHandler;
    }

    /// <summary>
    /// Read afresh at both start and end, so the title must still be the same at the end for the
    /// two decisions to agree.
    /// </summary>
    private static bool IsSceneDescription() =>
        ConversationEngine.LastConversationStarted.Contains(SceneDescriptionMarker, StringComparison.Ordinal);
}
