/*
 * Renders the catalogue to WAV files and then writes the manifest beside them. Arguments are read
 * first, the output folder is settled and created next, and each selected entry is rendered and
 * saved in catalogue order. A failed render throws, which ends the run before the manifest is
 * written.
 */
using Lanternfall.SoundGen.Catalog;

// Usage: Lanternfall.SoundGen [--out DIR] [name-filter ...]
// Synthesises every catalogued sound (or those whose name contains a filter) and rewrites AUDIO.md.
var output = default(string);
var filters = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    // A trailing --out with no folder after it falls through and becomes a name filter.
    if (args[i] == "--out" && i + 1 < args.Length)
    {
        output = args[++i];
    }
    else
    {
        filters.Add(args[i]);
    }
}

output ??= Path.Combine(RepositoryRoot(), "src", "Lanternfall.Content", "content", "audio");
Directory.CreateDirectory(output);
var entries = SoundCatalog.All();
foreach (var entry in entries)
{
    if (filters.Count > 0 && !filters.Exists(f => entry.FileName.Contains(f, StringComparison.OrdinalIgnoreCase)))
    {
        continue;
    }

    var bytes = entry.Render();
    File.WriteAllBytes(Path.Combine(output, entry.FileName), bytes);
    Console.WriteLine($"{entry.FileName,-28} {entry.SampleRate} Hz {entry.Seconds,6:0.00} s {bytes.Length / 1024,6} KiB");
}

// Takes the full list, so a filtered run still documents every sound.
AudioManifestWriter.Write(output, entries);
return 0;

static string RepositoryRoot()
{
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
