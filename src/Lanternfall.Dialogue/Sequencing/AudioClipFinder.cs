using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Dialogue.Sequencing;

/// <summary>
/// Finds the sound clip a sequence names (a voice-over entry tag, "step"): by file name without
/// extension, among the .wav and .ogg files under the content folder. Names are never paths, so a
/// sequence cannot reach outside the content. Tests and tools may replace the lookup.
/// </summary>
public static class AudioClipFinder
{
    private static readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private static Dictionary<string, string>? index;

    static AudioClipFinder()
    {
        StaticState.Register(typeof(AudioClipFinder), Reset);
    }

    /// <summary>The lookup the audio commands use; null result means no such clip.</summary>
    public static Func<string, AudioClip?> Find { get; set; } = FindInContent;

    /// <summary>Registers a clip under its name (clips made in code, tests).</summary>
    public static void Add(AudioClip clip) => clips[clip.Name] = clip;

    /// <summary>Whether a clip of that name was added or exists under the content folder, without loading it (the lint's check).</summary>
    public static bool Exists(string name) =>
        clips.TryGetValue(name, out var known) ? known is not null : IsFileName(name) && BuildIndex().ContainsKey(name);

    public static AudioClip? FindInContent(string name)
    {
        if (clips.TryGetValue(name, out var known))
        {
            return known;
        }

        AudioClip? clip = null;
        if (IsFileName(name) && BuildIndex().TryGetValue(name, out var relative))
        {
            clip = AudioClip.Load(relative);
        }

        clips[name] = clip;
        return clip;
    }

    private static bool IsFileName(string name) => name.Length > 0 && name.IndexOfAny(['/', '\\']) < 0 && name != "." && name != "..";

    private static Dictionary<string, string> BuildIndex()
    {
        if (index is not null)
        {
            return index;
        }

        index = new Dictionary<string, string>(StringComparer.Ordinal);
        var root = ContentPaths.Root;
        if (!Directory.Exists(root))
        {
            return index;
        }

        var files = new List<string>();
        files.AddRange(Directory.EnumerateFiles(root, "*.wav", SearchOption.AllDirectories));
        files.AddRange(Directory.EnumerateFiles(root, "*.ogg", SearchOption.AllDirectories));
        files.Sort(StringComparer.Ordinal);
        foreach (var file in files)
        {
            index.TryAdd(Path.GetFileNameWithoutExtension(file), Path.GetRelativePath(root, file));
        }

        return index;
    }

    private static void Reset()
    {
        clips.Clear();
        index = null;
        Find = FindInContent;
    }
}
