/*
 * Ties a picture's visibility to the dialogue line during which Show was called. Show notes that
 * line's ids, and the static conversation events later lead to Hide when a different line arrives
 * or the conversation ends. Hide clears isShowing at once, while the object stays active until the
 * fade completes and Deactivate raises OnHide.
 */
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Game.Conversation;

/// <summary>
/// A full-screen story picture shown over the stage for one line: it fades in when shown, fades
/// out at the next line or when the conversation ends, and tells the scene it was seen.
/// </summary>
public class CGPictureBehaviour : Component
{
    public SceneObject? picture;
    public CanvasGroup? pictureGroup;
    public float fadeDuration = 0.4f;
    public AuthoredEvent OnShow = new();

    /// <summary>Raised once the picture has faded out and gone.</summary>
    public AuthoredEvent OnHide = new();

    [NonSerialized]
    public bool isShowing;

    private int shownAtEntry = -1;
    private int shownAtConversation = -1;
    private Tween? fade;
    private Action<Subtitle>? lineShown;
    private Action? conversationEnded;
    private Action? faded;

    public void Show()
    {
        if (picture is null)
        {
            return;
        }

        // Calling Show again, even during the fade-out, ties the picture to the current line,
        // restarts the fade from transparent and raises OnShow once more.
        fade?.Kill();
        shownAtEntry = ChapterConversationEvent.LastConversationSubtitleID;
        shownAtConversation = ChapterConversationEvent.LastConversationID;
        // Set before OnShow is raised, because CGModeWhilePictureShows reads it in its reaction.
        isShowing = true;
        picture.SetActive(true);
        if (pictureGroup is not null)
        {
            pictureGroup.Alpha = 0f;
            fade = pictureGroup.FadeTo(1f, fadeDuration);
        }

        OnShow.Invoke();
    }

    public void Hide()
    {
        if (!isShowing)
        {
            return;
        }

        isShowing = false;
        fade?.Kill();
        // With no group there is nothing to fade, so the picture goes and OnHide is raised
        // immediately.
        if (pictureGroup is null)
        {
            picture?.SetActive(false);
            OnHide.Invoke();
            return;
        }

        fade = pictureGroup.FadeTo(0f, fadeDuration).WhenComplete(faded ??= Deactivate);
    }

    protected override void OnEnable()
    {
        // These events are static and outlive the scene, so OnDisable must take the handlers off
        // again.
        ChapterConversationEvent.OnConversationSubtitle += lineShown ??= HideAtAnotherLine;
        ChapterConversationEvent.OnEnd += conversationEnded ??= Hide;
    }

    protected override void OnDisable()
    {
        ChapterConversationEvent.OnConversationSubtitle -= lineShown;
        ChapterConversationEvent.OnEnd -= conversationEnded;
    }

    private void HideAtAnotherLine(Subtitle subtitle)
    {
        var entry = subtitle.DialogueEntry;
        // Entry ids repeat between conversations, so both ids count: a picture shown at entry 5 of
        // conversation 2 stays if that line is announced again, but goes at entry 5 of
        // conversation 3.
        if (isShowing && (entry.Id != shownAtEntry || entry.ConversationId != shownAtConversation))
        {
            Hide();
        }
    }

    private void Deactivate()
    {
        // A picture shown again in the meantime must not be switched off by an earlier fade-out.
        if (!isShowing)
        {
            picture?.SetActive(false);
            OnHide.Invoke();
        }
    }
}
