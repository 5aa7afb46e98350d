using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Localisation;

namespace Lanternfall.Game.UI;

/// <summary>
/// Says why a locked button does nothing: bound to a <see cref="LockedButtonBehaviour"/>'s <c>OnLock</c>, each tap
/// floats the reason, in the current language, from the spawn place to the target (one alert, shown again).
/// </summary>
public class LockedButtonAlert : Component
{
    [Required]
    public AlertTextBehaviour? alert;

    [Required]
    public RectTransform? spawnPosition;

    [Required]
    public RectTransform? targetPosition;

    [Required]
    public TextTable? reasonStrings;

    public string reasonKey = string.Empty;

    public void Show()
    {
        if (alert is null || spawnPosition is null || targetPosition is null)
        {
            return;
        }

        alert.SetAlertPosition(spawnPosition, targetPosition);
        alert.SetText(LocalisedText.Get(reasonStrings, reasonKey));
        alert.Animate();
    }
}
