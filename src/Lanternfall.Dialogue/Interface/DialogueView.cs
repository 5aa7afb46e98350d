using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Interface;

/// <summary>
/// The dialogue view: a subtitle panel for lines, a response menu for choices and an alert panel.
/// Taps on them go back to the runner that opened it.
/// </summary>
public class DialogueView : Component, IDialogueView, IResponseTarget
{
    public SubtitlePanel? subtitlePanel;

    public ResponseMenu? responseMenu;

    /// <summary>Shows the conversation engine's alerts, in or out of conversations.</summary>
    public AlertPanel? alertPanel;

    private ConversationRunner? runner;

    public bool IsOpen => runner is not null;

    public void Open(ConversationRunner conversationRunner)
    {
        runner = conversationRunner;
        subtitlePanel?.HideSubtitle();
        responseMenu?.HideResponses();
    }

    public void Close()
    {
        runner = null;
        subtitlePanel?.HideSubtitle();
        responseMenu?.HideResponses();
    }

    public void ShowSubtitle(Subtitle subtitle)
    {
        if (subtitlePanel is null)
        {
            return;
        }

        subtitlePanel.SetContinueAllowed(runner?.AllowsPlayerContinue ?? true);
        subtitlePanel.ShowSubtitle(subtitle);
    }

    public void HideSubtitle(Subtitle subtitle) => subtitlePanel?.HideSubtitle();

    /// <summary>Keeps the line being answered on screen (without its continue mark) under the menu.</summary>
    public bool showSubtitleWithResponses = true;

    public void ShowResponses(Subtitle? subtitle, IReadOnlyList<Response> responses)
    {
        if (showSubtitleWithResponses && subtitle is { HasText: true } && subtitlePanel is not null)
        {
            subtitlePanel.ShowSubtitle(subtitle);
            subtitlePanel.SetContinueAllowed(false);
        }

        responseMenu?.ShowResponses(subtitle, responses, this);
    }

    public void HideResponses()
    {
        if (responseMenu is { IsOpen: true } && showSubtitleWithResponses)
        {
            subtitlePanel?.HideSubtitle();
        }

        responseMenu?.HideResponses();
    }

    /// <summary>A response button was clicked.</summary>
    public void OnClick(Response response) => runner?.OnResponseChosen(response);

    protected override void OnEnable()
    {
        if (subtitlePanel is not null)
        {
            subtitlePanel.ContinueTapped += HandleContinue;
        }
    }

    protected override void OnDisable()
    {
        if (subtitlePanel is not null)
        {
            subtitlePanel.ContinueTapped -= HandleContinue;
        }
    }

    protected override void OnUpdate()
    {
        if (runner is not null && subtitlePanel is not null)
        {
            subtitlePanel.SetContinueAllowed(runner.CurrentSubtitle is not null && runner.AllowsPlayerContinue);
        }
    }

    private void HandleContinue() => runner?.OnContinue();
}
