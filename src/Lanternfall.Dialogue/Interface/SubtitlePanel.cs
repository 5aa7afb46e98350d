using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Interface;

/// <summary>The subtitle panel: the speaker's name, the line and a continue control.</summary>
public class SubtitlePanel : Component
{
    public Text? portraitName;

    public Text? subtitleText;

    /// <summary>Tapping it continues the line (usually the whole panel).</summary>
    public Button? continueButton;

    /// <summary>Shown while the player may continue; hidden while a sequence holds the line.</summary>
    public SceneObject? continueIndicator;

    /// <summary>The object shown while a line is up; this object when unset.</summary>
    public SceneObject? panel;

    /// <summary>How fast a line types out, in characters per second; 0 shows it whole at once.</summary>
    public float charactersPerSecond;

    private bool indicatorShown = true;
    private float typed;
    private Subtitle? typedLine;
    private Action<string>? languageHandler;

    /// <summary>Raised when the player taps the continue control.</summary>
    public event Action? ContinueTapped;

    public Subtitle? CurrentSubtitle { get; private set; }

    public virtual void ShowSubtitle(Subtitle subtitle)
    {
        CurrentSubtitle = subtitle;
        if (portraitName is not null)
        {
            portraitName.Value = subtitle.SpeakerName;
        }

        if (subtitleText is not null)
        {
            subtitleText.Value = subtitle.Text;

            // A line shown again (under its response menu) is not typed a second time.
            var fresh = !ReferenceEquals(typedLine, subtitle);
            typedLine = subtitle;
            typed = 0f;
            subtitleText.VisibleCharacters = fresh && charactersPerSecond > 0f ? 0 : -1;
        }

        (panel ?? SceneObject).SetActive(true);
    }

    /// <summary>True while the line on screen is still typing out.</summary>
    public bool IsTyping => subtitleText is { VisibleCharacters: >= 0 } && CurrentSubtitle is not null;

    /// <summary>Shows the rest of the line at once.</summary>
    public void CompleteLine()
    {
        if (subtitleText is not null)
        {
            subtitleText.VisibleCharacters = -1;
        }
    }

    public virtual void HideSubtitle()
    {
        CurrentSubtitle = null;
        (panel ?? SceneObject).SetActive(false);
    }

    /// <summary>Shows or hides the continue indicator; cheap to call every frame.</summary>
    public void SetContinueAllowed(bool allowed)
    {
        if (allowed == indicatorShown)
        {
            return;
        }

        indicatorShown = allowed;
        continueIndicator?.SetActive(allowed);
    }

    /// <summary>A tap: the first one on a line still typing shows the rest of it; the next continues.</summary>
    public virtual void OnContinue()
    {
        if (IsTyping)
        {
            CompleteLine();
            return;
        }

        ContinueTapped?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!IsTyping || subtitleText is null)
        {
            return;
        }

        if (charactersPerSecond <= 0f)
        {
            CompleteLine();
            return;
        }

        // Typing runs on real time: it is part of reading, not of the story's clock.
        typed += World.Time.UnscaledDeltaTime * charactersPerSecond;
        var shown = (int)typed;
        subtitleText.VisibleCharacters = shown >= subtitleText.Value.Length ? -1 : shown;
    }

    protected override void OnEnable()
    {
        continueButton?.onClick.AddListener(OnContinue);
        CurrentLanguage.Changed += languageHandler ??= OnLanguageChanged;
    }

    protected override void OnDisable()
    {
        continueButton?.onClick.RemoveListener(OnContinue);
        CurrentLanguage.Changed -= languageHandler;
    }

    /// <summary>The line on screen and its speaker's name switch to the new language at once.</summary>
    protected virtual void OnLanguageChanged(string language)
    {
        if (CurrentSubtitle is not { } shown)
        {
            return;
        }

        if (portraitName is not null && shown.SpeakerActor is { } actor)
        {
            portraitName.Value = actor.GetDisplayName(language);
        }

        if (subtitleText is not null)
        {
            subtitleText.Value = shown.DialogueEntry.GetText(language);
        }
    }
}
