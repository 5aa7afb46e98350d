using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Effects;

/// <summary>Gives the mixer group a channel's sounds are routed to.</summary>
public partial class AudioMixerController : Component
{
    public AudioMixer? audioMixer;

    /// <summary>The channel's name as the mixer's group paths spell it.</summary>
    public static string GroupName(AudioGroups audioGroups) => audioGroups switch
    {
        AudioGroups.Music => "Music",
        AudioGroups.SFX => "SFX",
        _ => audioGroups.ToString(),
    };

    /// <summary>The first group whose path matches the channel's name, or null.</summary>
    public AudioMixerGroup? GetAudioMixerGroup(AudioGroups audioGroups)
    {
        var mixer = audioMixer ?? AudioSystem.For(World).Mixer;
        var groups = mixer.FindMatchingGroups(GroupName(audioGroups));
        return groups.Length > 0 ? groups[0] : null;
    }

    // Without an authored mixer the world's own mixer is the game's mixer.
    protected override void OnCreate() => audioMixer ??= AudioSystem.For(World).Mixer;
}
