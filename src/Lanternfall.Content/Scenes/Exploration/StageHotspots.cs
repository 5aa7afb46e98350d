/*
 * Looks up hotspot rectangles by stage picture and name. The first Find parses the whole JSON file
 * into nested dictionaries, which later calls share, so edits to the file while the program runs
 * are not picked up.
 */
using System.Text.Json;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Content.Scenes.Exploration;

/// <summary>
/// The tappable rectangles painted into each stage picture, read once from "art/stages/hotspots.json"
/// (1080×1920 reference units, origin top left). A missing stage or name is an error naming both.
/// </summary>
public static class StageHotspots
{
    public const string FilePath = "art/stages/hotspots.json";

    /// <summary>
    /// Null until a Read succeeds; if Read throws, nothing is stored and the next Find tries again.
    /// </summary>
    private static Dictionary<string, Dictionary<string, Rect>>? byStage;

    /// <summary>The rectangle of a named hotspot of a stage picture ("art/stages/stage_r1cp01_corridor.png").</summary>
    public static Rect Find(string stageArtPath, string hotspotName)
    {
        var all = byStage ??= Read();
        // The file's keys lack the leading "art/", so "art/stages/stage_r1cp01_corridor.png" is
        // looked up as "stages/stage_r1cp01_corridor.png". Case must match exactly.
        var key = stageArtPath.StartsWith("art/", StringComparison.Ordinal) ? stageArtPath[4..] : stageArtPath;
        if (!all.TryGetValue(key, out var spots))
        {
            throw new InvalidOperationException($"{FilePath}: no stage \"{key}\"");
        }

        if (!spots.TryGetValue(hotspotName, out var rect))
        {
            throw new InvalidOperationException($"{FilePath}: stage \"{key}\" has no hotspot \"{hotspotName}\"");
        }

        return rect;
    }

    private static Dictionary<string, Dictionary<string, Rect>> Read()
    {
        var result = new Dictionary<string, Dictionary<string, Rect>>(StringComparer.Ordinal);
        using var document = JsonDocument.Parse(File.ReadAllText(ContentPaths.Resolve(FilePath)));
        foreach (var stage in document.RootElement.EnumerateObject())
        {
            var spots = new Dictionary<string, Rect>(StringComparer.Ordinal);
            foreach (var spot in stage.Value.EnumerateArray())
            {
                // A JSON null name is reported here; a missing property makes GetProperty throw
                // instead.
                var name = spot.GetProperty("name").GetString()
                    ?? throw new InvalidOperationException($"{FilePath}: a hotspot of \"{stage.Name}\" has no name");
                // Assigning by index lets a repeated name within a stage replace the earlier
                // rectangle rather than fail.
                spots[name] = new Rect(
                    spot.GetProperty("x").GetSingle(),
                    spot.GetProperty("y").GetSingle(),
                    spot.GetProperty("width").GetSingle(),
                    spot.GetProperty("height").GetSingle());
            }

            result[stage.Name] = spots;
        }

        return result;
    }
}
