/*
 * Connects the reading controls of the settings panel to ReadingSettings, which keeps the values
 * in the preference store. While enabled, it listens to the slider and both switches and writes
 * each change through. ReadingComfortBehaviour reads the same settings every frame, so a change
 * reaches an open chapter without further signalling.
 */
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.UI;

/// <summary>The settings menu's reading comforts: the text-speed slider and the auto-advance and skip-read switches.</summary>
public class ReadingSettingView : Component
{
    [Required]
    public Slider? textSpeedSlider;

    [Required]
    public SettingToggleController? autoAdvanceToggle;

    [Required]
    public SettingToggleController? skipReadToggle;

    /// <summary>
    /// Created on first enable and kept, so OnDisable removes the same delegates that OnEnable
    /// added.
    /// </summary>
    private Action<float>? speedHandler;
    private Action<bool>? autoHandler;
    private Action<bool>? skipHandler;

    public void SetTextSpeed(float sliderValue) => ReadingSettings.TextSpeed = sliderValue;

    public void SetAutoAdvance(bool on) => ReadingSettings.AutoAdvance = on;

    public void SetSkipRead(bool on) => ReadingSettings.SkipRead = on;

    protected override void OnEnable()
    {
        // Set silently and before listening, so showing the stored speed does not write it back.
        // The switches need no such step: they read their own preference keys when enabled.
        textSpeedSlider?.SetValueWithoutNotify(ReadingSettings.TextSpeed);
        textSpeedSlider?.onValueChanged.AddListener(speedHandler ??= SetTextSpeed);
        if (autoAdvanceToggle is not null)
        {
            // The switch only flips and reports; storing the new state happens in this handler.
            autoAdvanceToggle.OnToggle += autoHandler ??= SetAutoAdvance;
        }

        if (skipReadToggle is not null)
        {
            skipReadToggle.OnToggle += skipHandler ??= SetSkipRead;
        }
    }

    protected override void OnDisable()
    {
        textSpeedSlider?.onValueChanged.RemoveListener(speedHandler!);
        if (autoAdvanceToggle is not null)
        {
            autoAdvanceToggle.OnToggle -= autoHandler;
        }

        if (skipReadToggle is not null)
        {
            skipReadToggle.OnToggle -= skipHandler;
        }
    }
}
