using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;

namespace Lanternfall.Game.UI;

/// <summary>
/// An on/off switch backed by a preference key: it shows the stored state when enabled and reports each
/// flip; whoever listens stores the new state.
/// </summary>
public class SettingToggleController : Component
{
    [Required]
    public string preferenceKey = string.Empty;

    [Required]
    public Image? toggleImage;
    public Sprite? onSprite;
    public Sprite? offSprite;

    [NonSerialized]
    public bool isOn;

    public Action<bool>? OnToggle;

    public void Toggle()
    {
        isOn = !isOn;
        ShowState(isOn);
        OnToggle?.Invoke(isOn);
    }

    protected override void OnEnable()
    {
        if (!Preferences.HasKey(preferenceKey))
        {
            return;
        }

        var value = Preferences.GetInt(preferenceKey);
        isOn = value > 0;
        ShowState(value >= 1);
    }

    private void ShowState(bool on)
    {
        if (toggleImage is not null)
        {
            toggleImage.Sprite = on ? onSprite : offSprite;
        }
    }
}
