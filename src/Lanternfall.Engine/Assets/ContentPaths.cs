using Lanternfall.Engine.Statics;

namespace Lanternfall.Engine.Assets;

/// <summary>Where content files live; asset paths are relative to this folder and may not leave it.</summary>
public static class ContentPaths
{
    private static string? root;

    static ContentPaths()
    {
        StaticState.Register(typeof(ContentPaths), () => root = null);
    }

    /// <summary>The content folder; defaults to "content" beside the running program.</summary>
    public static string Root
    {
        get => root ??= Path.Combine(AppContext.BaseDirectory, "content");
        set => root = Path.GetFullPath(value);
    }

    /// <summary>The full path of a content-relative path ("art/ui/panel.png").</summary>
    public static string Resolve(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath))
        {
            throw new ArgumentException("A content path cannot be empty", nameof(relativePath));
        }

        if (Path.IsPathRooted(relativePath))
        {
            throw new ArgumentException($"Content path \"{relativePath}\" must be relative to the content folder", nameof(relativePath));
        }

        var baseFolder = Path.GetFullPath(Root);
        var full = Path.GetFullPath(Path.Combine(baseFolder, relativePath));
        var prefix = baseFolder.EndsWith(Path.DirectorySeparatorChar) ? baseFolder : baseFolder + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
        {
            throw new ArgumentException($"Content path \"{relativePath}\" leaves the content folder", nameof(relativePath));
        }

        return full;
    }

    public static bool Exists(string relativePath) => File.Exists(Resolve(relativePath));
}
