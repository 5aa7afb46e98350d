using Lanternfall.Engine.Statics;

namespace Lanternfall.Engine.Assets;

/// <summary>
/// Where authored files (art, sounds, clips, fonts) are found: the content folder next to the
/// program unless a host or test points elsewhere. Content paths are relative and stay inside it.
/// </summary>
public static class ContentFiles
{
    private static string? root;

    static ContentFiles()
    {
        StaticState.Register(typeof(ContentFiles), () => root = null);
    }

    public static string Root
    {
        get => root ??= Path.Combine(AppContext.BaseDirectory, "content");
        set => root = Path.GetFullPath(value);
    }

    /// <summary>The full path of a content file, or null when the path is empty, absolute or leaves the folder.</summary>
    public static string? Resolve(string contentPath)
    {
        if (string.IsNullOrWhiteSpace(contentPath) || Path.IsPathRooted(contentPath))
        {
            return null;
        }

        var rootPath = Path.GetFullPath(Root);
        var full = Path.GetFullPath(Path.Combine(rootPath, contentPath));
        var inside = rootPath.EndsWith(Path.DirectorySeparatorChar) ? rootPath : rootPath + Path.DirectorySeparatorChar;
        return full.StartsWith(inside, StringComparison.Ordinal) ? full : null;
    }
}
