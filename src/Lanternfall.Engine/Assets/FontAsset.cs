namespace Lanternfall.Engine.Assets;

/// <summary>A font file under the content folder; the desktop host loads it, text layout measures with it.</summary>
public sealed class FontAsset
{
    public FontAsset(string path, string? name = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = path.Replace('\\', '/');
        Name = name ?? System.IO.Path.GetFileNameWithoutExtension(path);
    }

    public string Name { get; }

    /// <summary>Relative to <see cref="ContentPaths.Root"/>.</summary>
    public string Path { get; }

    public string FullPath => ContentPaths.Resolve(Path);

    public bool Exists => File.Exists(FullPath);

    public override string ToString() => $"{Name} ({Path})";
}
