using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Engine.Audio;

/// <summary>A sound file of the content (WAV or Ogg Vorbis) with its length; the device loads the samples.</summary>
public sealed class AudioClip
{
    /// <summary>Clips at least this long are streamed by devices instead of held in memory.</summary>
    public const float StreamFromSeconds = 10f;

    public AudioClip(string name, float length, int frequency, int channels, string? filePath = null)
    {
        Name = name;
        Length = length;
        Frequency = frequency;
        Channels = channels;
        FilePath = filePath;
    }

    public string Name { get; }

    /// <summary>Seconds of sound.</summary>
    public float Length { get; }

    public int Frequency { get; }

    public int Channels { get; }

    /// <summary>The file the samples come from; null for a clip made in code (devices play it silent).</summary>
    public string? FilePath { get; }

    public bool IsStreamed => Length >= StreamFromSeconds;

    /// <summary>Reads a clip's header from the content folder; logs an error and returns null when it cannot.</summary>
    public static AudioClip? Load(string contentPath)
    {
        string full;
        try
        {
            full = ContentPaths.Resolve(contentPath);
        }
        catch (ArgumentException)
        {
            Log.Error($"Audio Clip: \"{contentPath}\" is not a path inside the content folder");
            return null;
        }

        try
        {
            var info = AudioFileReader.Read(full);
            return new AudioClip(Path.GetFileNameWithoutExtension(full), info.Length, info.Frequency, info.Channels, full);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Audio Clip: cannot load \"{contentPath}\": {e.Message}");
            return null;
        }
    }

    public override string ToString() => Name;
}
