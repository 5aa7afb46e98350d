/*
 * Checks how the mixer turns decibels into linear gain and how its groups are addressed. Parameter
 * names such as "MusicVolume" set a group's decibels, a path ending finds the group itself, and a
 * child's gain is multiplied by that of the master. A test that needs a mixer builds its own, so
 * no levels carry over between tests.
 */
using Lanternfall.Engine.Audio;

namespace Lanternfall.Engine.Tests.Audio;

public class AudioMixerTests : TestBase
{
    /// <summary>
    /// The gain is 10^(dB/20), so -20 gives 0.1 and 20 gives 10. 60 dB is held at 10, while -80 dB,
    /// negative infinity and NaN give silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-13.8629f, 0.2027f)]
    [InlineData(-79.9f, 0.0001012f)]
    [InlineData(-80f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(20f, 10f)]
    [InlineData(60f, 10f)]
    public void Decibels_become_gain(float decibels, float gain)
    {
        Assert.Equal(gain, AudioMixer.DecibelsToLinear(decibels), 4);
    }

    [Fact]
    public void Exposed_parameters_drive_their_groups()
    {
        var mixer = new AudioMixer();

        // The logarithm is natural, so half gives 20 × -0.6931 = -13.8629 dB, which becomes a gain
        // of 0.2027 and not 0.5.
        Assert.True(mixer.SetFloat("MusicVolume", 20f * MathF.Log(0.5f)));
        Assert.True(mixer.SetFloat("SFXVolume", float.NegativeInfinity));
        Assert.True(mixer.GetFloat("MusicVolume", out var music));

        Assert.Equal(-13.8629f, music, 3);
        Assert.Equal(0.2027f, mixer.Music.LinearVolume, 3);
        Assert.Equal(0f, mixer.Sfx.LinearVolume);
        Assert.Equal(1f, mixer.Voice.LinearVolume);
    }

    [Fact]
    public void Unknown_parameters_and_NaN_are_refused()
    {
        var mixer = new AudioMixer();
        var version = mixer.Version;

        Assert.False(mixer.SetFloat("AmbienceVolume", -3f));
        Assert.False(mixer.GetFloat("AmbienceVolume", out _));
        Assert.False(mixer.SetFloat("MusicVolume", float.NaN));
        // A refused write must leave the version alone, since the version marks a change.
        Assert.Equal(version, mixer.Version);
    }

    /// <summary>
    /// Only whole path segments match: "usic" finds nothing although "Master/Music" ends with it,
    /// and "Master" does not bring its children along.
    /// </summary>
    [Theory]
    [InlineData("Music", "Master/Music")]
    [InlineData("SFX", "Master/SFX")]
    [InlineData("Master/Voice", "Master/Voice")]
    [InlineData("Master", "Master")]
    [InlineData("Ambience", null)]
    [InlineData("usic", null)]
    public void Groups_are_found_by_the_end_of_their_path(string subPath, string? expected)
    {
        var found = new AudioMixer().FindMatchingGroups(subPath);

        Assert.Equal(expected is null ? [] : new[] { expected }, found.Select(g => g.Path).ToArray());
    }

    [Fact]
    public void The_master_group_attenuates_every_child()
    {
        var mixer = new AudioMixer();
        mixer.Master.Decibels = -20f;
        mixer.SetFloat("VoiceVolume", -20f);

        // Two cuts of 20 dB multiply: 0.1 × 0.1 = 0.01.
        Assert.Equal(0.01f, mixer.Voice.LinearVolume, 5);
        Assert.Equal(0.1f, mixer.Music.LinearVolume, 5);
    }
}
