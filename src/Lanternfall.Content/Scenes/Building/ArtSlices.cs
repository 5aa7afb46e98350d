using System.Text.Json;
using Lanternfall.Engine.Assets;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>
/// The nine-slice borders the art declares for itself (content/art/ui/slices.json, written by the art
/// generator), so a scene never types a border that disagrees with its picture.
/// </summary>
public static class ArtSlices
{
    public const string FilePath = "art/ui/slices.json";

    private static Dictionary<string, SpriteBorder>? borders;
    private static string? bordersRoot;

    /// <summary>The border of a picture ("art/ui/panel_dark.png"); none when the art declares none.</summary>
    public static SpriteBorder Of(string artPath)
    {
        if (borders is null || bordersRoot != ContentPaths.Root)
        {
            borders = Load();
            bordersRoot = ContentPaths.Root;
        }

        var key = artPath.StartsWith("art/", StringComparison.Ordinal) ? artPath["art/".Length..] : artPath;
        return borders.TryGetValue(key, out var border) ? border : default;
    }

    private static Dictionary<string, SpriteBorder> Load()
    {
        var path = ContentPaths.Resolve(FilePath);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var found = new Dictionary<string, SpriteBorder>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                var b = entry.Value;
                found[entry.Name] = new SpriteBorder(
                    b.GetProperty("left").GetInt32(), b.GetProperty("bottom").GetInt32(), b.GetProperty("right").GetInt32(), b.GetProperty("top").GetInt32());
            }

            return found;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new InvalidDataException($"{FilePath}: the nine-slice borders cannot be read: {e.Message}", e);
        }
    }
}
