using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;
using Lanternfall.Engine.Tweening;
using Lanternfall.Game.Conversation;
using DatabaseConversation = Lanternfall.Dialogue.Database.Conversation;

namespace Lanternfall.Game.UI;

/// <summary>
/// A hint written into the scene between two conversations, shown once per installation: it fades in
/// when one conversation ends at its last line, breathes while the player looks around, and fades out
/// when the next named conversation starts. It never blocks a tap.
/// </summary>
public class SceneTutorialBehaviour : Component
{
    [Required]
    public Text? hintText;
    public string tutorialPreferenceKey = string.Empty;
    public string conversationToTrigger = string.Empty;
    /// <summary>The conversation whose start hides the hint; empty: any.</summary>
    public string conversationToHide = string.Empty;
    public float fadeInDuration = 0.6f;
    public float fadeOutDuration = 0.4f;
    public float fadeLoopDuration = 1.2f;
    public float loopFadeAlpha = 0.45f;

    [NonSerialized]
    public Tween? idleLoopTween;

    private Action<DatabaseConversation>? endHandler;
    private Action? startHandler;
    private Action? loopHandler;
    private bool subscribed;

    public void Show()
    {
        if (hintText is null)
        {
            return;
        }

        idleLoopTween?.Kill();
        idleLoopTween = ((IColorTarget)hintText).FadeTo(1f, fadeInDuration).WhenComplete(loopHandler ??= Breathe);
        Preferences.SetInt(tutorialPreferenceKey, 1);
    }

    // Once in, the hint breathes between full and faint until it is hidden.
    private void Breathe()
    {
        if (hintText is not null)
        {
            idleLoopTween = ((IColorTarget)hintText).FadeTo(loopFadeAlpha, fadeLoopDuration).WithLoops(-1, LoopType.Yoyo);
        }
    }

    public void Hide()
    {
        idleLoopTween?.Kill();
        if (hintText is not null)
        {
            idleLoopTween = ((IColorTarget)hintText).FadeTo(0f, fadeOutDuration);
        }
    }

    protected override void OnEnable()
    {
        if (Preferences.GetInt(tutorialPreferenceKey) != 0)
        {
            return;
        }

        ChapterConversationEvent.OnConversationEndAtLastLine += endHandler ??= OnConversationEnded;
        ChapterConversationEvent.OnStart += startHandler ??= OnConversationStarted;
        subscribed = true;
    }

    protected override void OnDisable()
    {
        if (!subscribed)
        {
            return;
        }

        ChapterConversationEvent.OnConversationEndAtLastLine -= endHandler;
        ChapterConversationEvent.OnStart -= startHandler;
        subscribed = false;
    }

    protected override void OnStart()
    {
        if (hintText is not null)
        {
            hintText.Color = hintText.Color.WithAlpha(0f);
        }
    }

    private void OnConversationEnded(DatabaseConversation conversation)
    {
        if (conversation.Title == conversationToTrigger)
        {
            Show();
        }
    }

    private void OnConversationStarted()
    {
        // With no conversation named, the next one to start hides the hint.
        if (conversationToHide.Length == 0 || ConversationEngine.LastConversationStarted == conversationToHide)
        {
            Hide();
        }
    }
}
