namespace Lanternfall.Engine.Audio;

/// <summary>A bus of the mixer; sources routed to it are attenuated by it and by its parents.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Path = parent is null ? name : parent.Path + "/" + name;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>Names from the master group down, joined by '/' ("Master/Music").</summary>
    public string Path { get; }

    public AudioMixerGroup? Parent { get; }

    private float decibels;

    /// <summary>Attenuation of this group alone, in decibels (at most +20).</summary>
    public float Decibels
    {
        get => decibels;
        set
        {
            decibels = float.IsNaN(value) ? decibels : Math.Min(value, AudioMixer.MaxDecibels);
            Mixer.NoteChanged();
        }
    }

    /// <summary>Gain this group and its parents apply, 0 (silent) to 10 (+20 dB).</summary>
    public float LinearVolume
    {
        get
        {
            var gain = 1f;
            for (var g = this; g is not null; g = g.Parent)
            {
                gain *= AudioMixer.DecibelsToLinear(g.Decibels);
            }

            return gain;
        }
    }

    public override string ToString() => Path;
}
