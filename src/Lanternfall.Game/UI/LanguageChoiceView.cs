/*
 * Pairs languageButtons with languageCodes by index, so button i sets code i. Enabling attaches
 * the click handlers, subscribes to language updates and marks the current button; disabling
 * removes the same handlers and the subscription. A click only calls SetLanguage, and the colours
 * follow when the update event runs MarkCurrent.
 */
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.UI;

/// <summary>The settings menu's language buttons: each sets its language; the current one is marked.</summary>
public class LanguageChoiceView : Component
{
    [Required]
    public LocalizationController? localizationController;

    public List<Button> languageButtons = new();
    public List<string> languageCodes = new();
    public Color currentColor = Palette.PrimaryButton;
    public Color otherColor = Palette.Button;

    private readonly List<Action> handlers = new();
    private Action? refresh;

    public void Choose(string languageCode) => localizationController?.SetLanguage(languageCode);

    public void MarkCurrent()
    {
        // The shorter list sets the limit: with three buttons and two codes, the third button
        // keeps its colour.
        for (var i = 0; i < languageButtons.Count && i < languageCodes.Count; i++)
        {
            if (languageButtons[i].TargetGraphic is { } graphic)
            {
                graphic.Color = languageCodes[i] == CurrentLanguage.Code ? currentColor : otherColor;
            }
        }
    }

    protected override void OnEnable()
    {
        // The handlers are built once and kept, because RemoveListener needs the delegate that was
        // added and a newly written lambda would not match it. Fill languageCodes before the first
        // enable.
        if (handlers.Count == 0)
        {
            foreach (var code in languageCodes)
            {
                handlers.Add(() => Choose(code));
            }
        }

        for (var i = 0; i < languageButtons.Count && i < handlers.Count; i++)
        {
            languageButtons[i].onClick.AddListener(handlers[i]);
        }

        LocalizationController.OnLanguageUpdate += refresh ??= MarkCurrent;
        MarkCurrent();
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < languageButtons.Count && i < handlers.Count; i++)
        {
            languageButtons[i].onClick.RemoveListener(handlers[i]);
        }

        LocalizationController.OnLanguageUpdate -= refresh;
    }
}
