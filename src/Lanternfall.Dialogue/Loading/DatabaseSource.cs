namespace Lanternfall.Dialogue.Loading;

/// <summary>The text of one database file and the name findings use for it.</summary>
public readonly record struct DatabaseSource(string FileName, string Json)
{
    public static DatabaseSource FromFile(string path, string? displayName = null) =>
        new(displayName ?? Path.GetFileName(path), File.ReadAllText(path));
}
