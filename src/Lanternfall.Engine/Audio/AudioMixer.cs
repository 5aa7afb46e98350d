namespace Lanternfall.Engine.Audio;

/// <summary>
/// The game's mixer: groups "Music", "SFX" and "Voice" under "Master", and exposed volume
/// parameters "MusicVolume", "SFXVolume" and "VoiceVolume" in decibels (0 dB unchanged,
/// -80 dB or below silent, at most +20 dB).
/// </summary>
public sealed class AudioMixer
{
    public const float SilentDecibels = -80f;
    public const float MaxDecibels = 20f;

    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<string, AudioMixerGroup> exposed = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = Add("Master", null);
        Music = Add("Music", Master);
        Sfx = Add("SFX", Master);
        Voice = Add("Voice", Master);
        exposed["MusicVolume"] = Music;
        exposed["SFXVolume"] = Sfx;
        exposed["VoiceVolume"] = Voice;
    }

    public AudioMixerGroup Master { get; }

    public AudioMixerGroup Music { get; }

    public AudioMixerGroup Sfx { get; }

    public AudioMixerGroup Voice { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>Bumped on every parameter change so players re-apply volumes only then.</summary>
    public int Version { get; private set; }

    /// <summary>The groups whose path ends with the given path ("Music" finds "Master/Music").</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        var found = new List<AudioMixerGroup>();
        foreach (var g in groups)
        {
            if (g.Path == subPath || g.Path.EndsWith("/" + subPath, StringComparison.Ordinal))
            {
                found.Add(g);
            }
        }

        return found.ToArray();
    }

    /// <summary>Sets an exposed parameter; false when there is no parameter of that name or the value is NaN.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!exposed.TryGetValue(name, out var group) || float.IsNaN(decibels))
        {
            return false;
        }

        group.Decibels = decibels;
        return true;
    }

    public bool GetFloat(string name, out float decibels)
    {
        if (exposed.TryGetValue(name, out var group))
        {
            decibels = group.Decibels;
            return true;
        }

        decibels = 0f;
        return false;
    }

    /// <summary>Returns an exposed parameter to 0 dB.</summary>
    public bool ClearFloat(string name) => SetFloat(name, 0f);

    /// <summary>10^(dB/20); -80 dB, minus infinity and below are silence.</summary>
    public static float DecibelsToLinear(float decibels) =>
        decibels <= SilentDecibels || float.IsNaN(decibels) ? 0f : MathF.Pow(10f, Math.Min(decibels, MaxDecibels) / 20f);

    internal void NoteChanged() => Version++;

    private AudioMixerGroup Add(string name, AudioMixerGroup? parent)
    {
        var g = new AudioMixerGroup(this, name, parent);
        groups.Add(g);
        return g;
    }
}
