using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Audio;

/// <summary>
/// The sound of one world: its mixer, its device, the global pause and the live sources. It
/// advances the device at the start of each frame, so a clip played in a frame starts counting
/// from the next one.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> sources = new();
    private IAudioDevice device = new NullAudioDevice();
    private bool paused;

    public static AudioSystem Current => For(World.Current);

    public AudioMixer Mixer { get; } = new();

    /// <summary>The host sets the real device before the first scene; the default keeps time silently.</summary>
    public IAudioDevice Device
    {
        get => device;
        set
        {
            foreach (var s in sources)
            {
                s.Stop();
            }

            device = value;
            device.SetAllPaused(paused);
        }
    }

    /// <summary>Pauses all sound at once (what the listener's pause does); sources keep their own state.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            paused = value;
            device.SetAllPaused(value);
        }
    }

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>The audio of a world, created on first use.</summary>
    public static AudioSystem For(World world)
    {
        var system = world.GetSystem<AudioSystem>();
        if (system is null)
        {
            system = new AudioSystem();
            world.AddSystem(FramePhase.AfterInput, system);
        }

        return system;
    }

    public void Tick(World world)
    {
        device.Update(world.Time.UnscaledDeltaTime);
        for (var i = 0; i < sources.Count; i++)
        {
            sources[i].Refresh();
        }
    }

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);
}
