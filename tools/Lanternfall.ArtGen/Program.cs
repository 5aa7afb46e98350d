/*
 * Renders the catalogued pictures to PNG bytes on disk and then has the manifest rewritten. A
 * filtered run skips painting but still hands the manifest writer the full entry list, so pictures
 * that were not painted stay part of what it receives. Without an output argument the target
 * folder is found from the repository root.
 */
using Lanternfall.ArtGen.Catalog;

// Usage: Lanternfall.ArtGen [--out DIR] [name-filter ...]
// Paints every catalogued picture (or those whose path contains a filter) and rewrites ART.md.
var output = default(string);
var filters = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--out" && i + 1 < args.Length)
    {
        // The extra increment consumes the folder name, so the loop does not also take it for a
        // filter.
        output = args[++i];
    }
    else
    {
        filters.Add(args[i]);
    }
}

output ??= Path.Combine(RepositoryRoot(), "src", "Lanternfall.Content", "content", "art");
var entries = ArtCatalog.All();
foreach (var entry in entries)
{
    if (filters.Count > 0 && !filters.Exists(f => entry.RelativePath.Contains(f, StringComparison.OrdinalIgnoreCase)))
    {
        continue;
    }

    var started = DateTime.UtcNow;
    var bytes = entry.Render();
    var path = Path.Combine(output, entry.RelativePath);
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllBytes(path, bytes);
    Console.WriteLine($"{entry.RelativePath,-44} {entry.Width}x{entry.Height} {bytes.Length / 1024,6} KiB {(DateTime.UtcNow - started).TotalSeconds:0.0}s");
}

Directory.CreateDirectory(Path.Combine(output, "ui"));
Directory.CreateDirectory(Path.Combine(output, "stages"));
ManifestWriter.Write(output, entries);
return 0;

static string RepositoryRoot()
{
    // The working directory is climbed before the program's own folder, so the checkout the user
    // stands in wins.
    foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lanternfall.sln")))
            {
                return dir.FullName;
            }
        }
    }

    throw new InvalidOperationException("Lanternfall.sln not found; pass --out DIR");
}
