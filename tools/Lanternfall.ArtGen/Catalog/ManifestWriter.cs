using System.Text;
using System.Text.Json;

namespace Lanternfall.ArtGen.Catalog;

/// <summary>Writes ART.md and the JSON side files (nine-slice borders, stage hotspots) from the catalog.</summary>
public static class ManifestWriter
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static void Write(string artFolder, IReadOnlyList<ArtEntry> entries)
    {
        File.WriteAllText(Path.Combine(artFolder, "ART.md"), Markdown(entries));

        var slices = new SortedDictionary<string, object>(StringComparer.Ordinal);
        var hotspots = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var e in entries)
        {
            if (e.Slice is { } s)
            {
                slices[e.RelativePath] = new { left = s.Left, top = s.Top, right = s.Right, bottom = s.Bottom };
            }

            if (e.Hotspots.Count > 0)
            {
                hotspots[e.RelativePath] = e.Hotspots.Select(h => new { name = h.Name, x = h.X, y = h.Y, width = h.Width, height = h.Height }).ToArray();
            }
        }

        File.WriteAllText(Path.Combine(artFolder, "ui", "slices.json"), JsonSerializer.Serialize(slices, Indented) + "\n");
        File.WriteAllText(Path.Combine(artFolder, "stages", "hotspots.json"), JsonSerializer.Serialize(hotspots, Indented) + "\n");
    }

    private static string Markdown(IReadOnlyList<ArtEntry> entries)
    {
        var sb = new StringBuilder();
        sb.Append("# Lanternfall art\n\n");
        sb.Append("Made by `tools/Lanternfall.ArtGen` (`dotnet run --project tools/Lanternfall.ArtGen`); do not edit the PNG files by hand.\n");
        sb.Append("All files are 8-bit RGBA PNG. Backgrounds and stages are painted for the 1080x1920 reference screen and stored at\n");
        sb.Append("half size (540x960); scale them to fill the screen. Sprites with nine-slice borders list them in `ui/slices.json`\n");
        sb.Append("(pixels of the file). Tappable objects drawn into stages are listed in `stages/hotspots.json` as rectangles in\n");
        sb.Append("1080x1920 reference units (x, y from the top left).\n");
        foreach (var group in entries.GroupBy(e => e.RelativePath.Split('/')[0]))
        {
            sb.Append("\n## ").Append(group.Key).Append("\n\n| file | size | shows |\n|---|---|---|\n");
            foreach (var e in group)
            {
                sb.Append("| ").Append(e.RelativePath).Append(" | ").Append(e.Width).Append('x').Append(e.Height).Append(" | ").Append(e.Description);
                if (e.Slice is { } s)
                {
                    sb.Append($" Nine-slice borders L{s.Left} T{s.Top} R{s.Right} B{s.Bottom}.");
                }

                if (e.Hotspots.Count > 0)
                {
                    sb.Append(" Tappable: ").Append(string.Join(", ", e.Hotspots.Select(h => h.Name))).Append('.');
                }

                sb.Append(" |\n");
            }
        }

        return sb.ToString();
    }
}
