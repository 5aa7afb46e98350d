using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;

namespace Lanternfall.Game.UI;

/// <summary>
/// The three volumes: slider positions 0–1 kept in the preference store and applied to the mixer's
/// exposed parameters as 20·ln(position) decibels (1 is unchanged, 0 is silence).
/// </summary>
public class AudioSettingController : Component
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string SFXVolumeKey = "SFXVolume";
    public const string VoiceVolumeKey = "VoiceVolume";

    /// <summary>Music until the player has chosen: half the slider.</summary>
    public const float DefaultMusicVolume = 0.5f;

    public AudioMixer? audioMixer;

    /// <summary>The attenuation of a slider position, in decibels.</summary>
    public static float ToDecibels(float sliderValue) => 20f * MathF.Log(sliderValue);

    public void LoadPlayerAudioPrefs()
    {
        SetMusicVolume(Preferences.GetFloat(MusicVolumeKey, DefaultMusicVolume));
        SetSFXVolume(Preferences.GetFloat(SFXVolumeKey, 1f));
        SetVoiceVolume(Preferences.GetFloat(VoiceVolumeKey, 1f));
    }

    public void SetMusicVolume(float sliderValue) => Apply(MusicVolumeKey, sliderValue);

    public void SetSFXVolume(float sliderValue) => Apply(SFXVolumeKey, sliderValue);

    public void SetVoiceVolume(float sliderValue) => Apply(VoiceVolumeKey, sliderValue);

    protected override void OnCreate()
    {
        audioMixer ??= AudioSystem.For(World).Mixer;
        LoadPlayerAudioPrefs();
    }

    // A position outside 0–1 (a hand-edited preference file) is brought back inside before it is used or kept.
    private void Apply(string key, float sliderValue)
    {
        var value = float.IsNaN(sliderValue) ? 1f : Math.Clamp(sliderValue, 0f, 1f);
        audioMixer?.SetFloat(key, ToDecibels(value));
        Preferences.SetFloat(key, value);
    }
}
