/*
 * Checks the picture files against the ART.md manifest in both directions, and the border and
 * hotspot data against the sizes they must fit. It also holds the media folders to a size budget
 * and renders two catalog pictures twice to see that the generator repeats itself. Listed supplies
 * the manifest rows, and WholeRgba decodes a picture and gives its size, throwing
 * InvalidDataException when it is not stored with four channels.
 */
using System.Text.Json;
using Lanternfall.ArtGen.Catalog;
using Lanternfall.Content.Tests.Fonts;
using Lanternfall.Engine.Imaging;

namespace Lanternfall.Content.Tests.Media;

public class ArtFilesTests : TestBase
{
    private static string ArtFolder => Path.Combine(ContentCharacters.ContentProject, "content", "art");

    private static List<(string Path, string Size)> Listed() => ManifestTable.Rows(Path.Combine(ArtFolder, "ART.md"));

    [Fact]
    public void Every_listed_picture_is_a_whole_png_of_its_listed_size()
    {
        var listed = Listed();
        Assert.NotEmpty(listed);

        // Faults are collected rather than asserted one by one, so a single run names every bad
        // picture.
        var faults = new List<string>();
        foreach (var (path, size) in listed)
        {
            var file = Path.Combine(ArtFolder, path);
            if (!File.Exists(file))
            {
                faults.Add($"{path}: missing");
                continue;
            }

            try
            {
                var (w, h) = WholeRgba(File.ReadAllBytes(file));
                // Sizes are compared as text, so the manifest must write them exactly as in
                // "1080x1920".
                if ($"{w}x{h}" != size)
                {
                    faults.Add($"{path}: {w}x{h}, listed as {size}");
                }
            }
            catch (InvalidDataException e)
            {
                faults.Add($"{path}: {e.Message}");
            }
        }

        Assert.True(faults.Count == 0, "run tools/Lanternfall.ArtGen:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Every_picture_in_the_art_folder_is_listed()
    {
        var listed = Listed().Select(r => r.Path).ToHashSet();
        // Manifest paths use forward slashes; without the replacement nothing in a subfolder would
        // match on Windows.
        var unlisted = Directory.EnumerateFiles(ArtFolder, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ArtFolder, f).Replace('\\', '/'))
            .Where(p => !listed.Contains(p))
            .ToList();

        Assert.True(unlisted.Count == 0, "not in ART.md: " + string.Join(", ", unlisted));
    }

    [Fact]
    public void Nine_slice_borders_fit_their_sprites()
    {
        // "96x64" becomes [96, 64], width first. ToDictionary throws on a repeated key, so a
        // picture listed twice fails here.
        var sizes = Listed().ToDictionary(r => r.Path, r => r.Size.Split('x').Select(int.Parse).ToArray());
        using var slices = JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtFolder, "ui", "slices.json")));
        Assert.NotEmpty(slices.RootElement.EnumerateObject());
        foreach (var sprite in slices.RootElement.EnumerateObject())
        {
            Assert.True(sizes.TryGetValue(sprite.Name, out var size), $"{sprite.Name} is not listed");
            var b = sprite.Value;
            // The comparison is strict so that a middle remains: at width 96, borders of 48 and 48
            // fail, while 48 and 47 leave one column.
            Assert.True(b.GetProperty("left").GetInt32() + b.GetProperty("right").GetInt32() < size[0], $"{sprite.Name}: left+right borders leave no middle");
            Assert.True(b.GetProperty("top").GetInt32() + b.GetProperty("bottom").GetInt32() < size[1], $"{sprite.Name}: top+bottom borders leave no middle");
        }
    }

    [Fact]
    public void Stage_hotspots_lie_on_the_reference_screen()
    {
        using var hotspots = JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtFolder, "stages", "hotspots.json")));
        foreach (var stage in hotspots.RootElement.EnumerateObject())
        {
            Assert.True(File.Exists(Path.Combine(ArtFolder, stage.Name)), $"{stage.Name} missing");
            foreach (var h in stage.Value.EnumerateArray())
            {
                var name = h.GetProperty("name").GetString();
                var (x, y, w, hh) = (h.GetProperty("x").GetInt32(), h.GetProperty("y").GetInt32(), h.GetProperty("width").GetInt32(), h.GetProperty("height").GetInt32());
                // Both sides must exceed 20, so 21 is the smallest that passes.
                Assert.True(w > 20 && hh > 20, $"{stage.Name}/{name} is too small to tap: {w}x{hh}");
                // A spot may touch the edge: x 1000 with width 80 ends at 1080 and passes, width
                // 81 does not.
                Assert.True(x >= 0 && y >= 0 && x + w <= 1080 && y + hh <= 1920, $"{stage.Name}/{name} leaves the screen: {x},{y} {w}x{hh}");
            }
        }
    }

    [Theory]
    [InlineData("art", 30)]
    [InlineData("audio", 8)]
    public void Media_folders_stay_within_their_size_budget(string folder, int megabytes)
    {
        var bytes = Directory.EnumerateFiles(Path.Combine(ContentCharacters.ContentProject, "content", folder), "*", SearchOption.AllDirectories)
            .Sum(f => new FileInfo(f).Length);

        // The limit itself is already too much: 30 MiB is 31,457,280 bytes, and the total must be
        // below that. The message divides whole numbers, so 30.5 MiB is shown as 30.
        Assert.True(bytes < megabytes * 1024L * 1024L, $"content/{folder} holds {bytes / 1024 / 1024} MiB, more than its {megabytes} MiB budget");
    }

    [Theory]
    [InlineData("ui/icon_check.png")]
    [InlineData("ui/gallery_frame.png")]
    public void The_generator_gives_the_same_bytes_every_time(string path)
    {
        var entry = ArtCatalog.Find(path);

        // Rendering twice in one run would expose anything that varies between calls, such as the
        // time or an unseeded random number.
        var first = entry.Render();
        var second = entry.Render();

        Assert.Equal(first, second);
        Assert.Equal((entry.Width, entry.Height), WholeRgba(first));
    }

    // The reader checks every chunk's checksum and the picture data's length; the art is always 8-bit RGBA.
    private static (int Width, int Height) WholeRgba(byte[] file)
    {
        var image = PngReader.Read(file);
        if (image.StoredChannels != 4)
        {
            // This throws instead of asserting so that the manifest test can catch it and add it
            // to its list of faults.
            throw new InvalidDataException($"{image.StoredChannels} channels, expected 8-bit RGBA");
        }

        return (image.Width, image.Height);
    }
}
