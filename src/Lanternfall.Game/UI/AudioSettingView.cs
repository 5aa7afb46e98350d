/*
 * Copies the stored volumes into the sliders when the component starts, without notifying their
 * listeners, so placing a slider does not count as a change by the player. The fallback of 1
 * applies only to a missing key; AudioSettingController stores all three when it is created.
 */
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;

namespace Lanternfall.Game.UI;

/// <summary>Puts the three volume sliders where the player left them (1 when never set).</summary>
public class AudioSettingView : Component
{
    [Required]
    public Slider? musicSlider;

    [Required]
    public Slider? sfxSlider;

    [Required]
    public Slider? voiceSlider;

    public void SetAudioSlider()
    {
        SetAudioSlider(musicSlider, AudioSettingController.MusicVolumeKey);
        SetAudioSlider(sfxSlider, AudioSettingController.SFXVolumeKey);
        SetAudioSlider(voiceSlider, AudioSettingController.VoiceVolumeKey);
    }

    public void SetAudioSlider(Slider? slider, string preferenceKey) => slider?.SetValueWithoutNotify(Preferences.GetFloat(preferenceKey, 1f));

    protected override void OnStart() => SetAudioSlider();
}
