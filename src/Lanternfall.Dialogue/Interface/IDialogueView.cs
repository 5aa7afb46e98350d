using Lanternfall.Dialogue.Runner;

namespace Lanternfall.Dialogue.Interface;

/// <summary>
/// What the runner asks of a dialogue interface. The interface reports taps back through the
/// runner it was opened with: <see cref="ConversationRunner.OnContinue"/> and
/// <see cref="ConversationRunner.OnResponseChosen"/>.
/// </summary>
public interface IDialogueView
{
    void Open(ConversationRunner runner);

    void Close();

    void ShowSubtitle(Subtitle subtitle);

    void HideSubtitle(Subtitle subtitle);

    /// <param name="subtitle">The line the menu answers (null when a conversation opens on a menu).</param>
    void ShowResponses(Subtitle? subtitle, IReadOnlyList<Response> responses);

    void HideResponses();
}
