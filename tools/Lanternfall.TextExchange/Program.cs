/*
 * Moves the game's text tables between their folder and a CSV file, and keeps the folder's files
 * in one layout. Arguments are parsed first, then the tables are loaded, and only then is the
 * command chosen, so load errors stop any command. Status messages go to standard error. The exit
 * code is 0 for success, 1 for failed work or a failed check, and 64 for wrong usage.
 */
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Localisation;

// Usage: Lanternfall.TextExchange export FILE.csv | import FILE.csv [--add-language CODE]... | format [--check]
//        [--text-dir DIR]   (default: src/Lanternfall.Content/content/text of this repository)
// See src/Lanternfall.Content/content/text/README.md.
Log.SetSinks(new ConsoleLogSink());
if (args.Length == 0)
{
    return Usage();
}

var command = args[0];
string? file = null;
string? textDir = null;
var newLanguages = new List<string>();
var check = false;
for (var i = 1; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard needs a following value. Without one, the option falls through to default,
        // where its leading dashes lead to the usage text.
        case "--text-dir" when i + 1 < args.Length:
            textDir = args[++i];
            break;
        case "--add-language" when i + 1 < args.Length:
            newLanguages.Add(args[++i]);
            break;
        case "--check":
            check = true;
            break;
        default:
            // Only one plain argument is accepted, as the file; a second one or an unknown option
            // ends the run.
            if (file is not null || args[i].StartsWith("--", StringComparison.Ordinal))
            {
                return Usage();
            }

            file = args[i];
            break;
    }
}

// The repository is searched for only when no folder was given, so --text-dir also works outside
// it.
textDir ??= Path.Combine(RepositoryRoot(), "src", "Lanternfall.Content", "content", "text");
var tables = TextTableFolder.Load(textDir, out var report);
if (report.HasErrors)
{
    Console.Error.WriteLine(report.Describe());
    return 1;
}

switch (command)
{
    case "export" when file is not null:
        if (!TextTableLocalization.ExportAsCSV(tables, file, Console.Out))
        {
            Console.Error.WriteLine($"export: {file} already exists; it is left unchanged (choose a new file)");
            return 1;
        }

        Console.Error.WriteLine($"export: {tables.Count} tables written to {file}");
        return 0;

    case "import" when file is not null:
        var result = TextTableLocalization.ImportCSV(tables, file, newLanguages);
        // Returning here, before Save, keeps a failed import from reaching the text folder.
        if (!result.Succeeded)
        {
            Console.Error.WriteLine($"import: nothing changed; {result.Errors.Count} problem{(result.Errors.Count == 1 ? string.Empty : "s")}:");
            foreach (var error in result.Errors)
            {
                Console.Error.WriteLine("  " + error);
            }

            return 1;
        }

        var changed = TextTableFolder.Save(textDir, tables);
        Console.Error.WriteLine(changed.Count == 0 ? "import: no text changed" : "import: rewrote " + string.Join(", ", changed));
        return 0;

    // Format takes no file, so a stray name lands in default and prints the usage.
    case "format" when file is null:
        if (check)
        {
            var unformatted = TextTableFolder.Unformatted(textDir, tables);
            foreach (var name in unformatted)
            {
                Console.Error.WriteLine($"format: {name} is not in the exchange layout; run the format command");
            }

            // The check returns before Save and reports through its exit code, so a script can
            // test the layout without rewriting files.
            return unformatted.Count == 0 ? 0 : 1;
        }

        var rewritten = TextTableFolder.Save(textDir, tables);
        Console.Error.WriteLine(rewritten.Count == 0 ? "format: every file is in the exchange layout" : "format: rewrote " + string.Join(", ", rewritten));
        return 0;

    default:
        return Usage();
}

static int Usage()
{
    Console.Error.WriteLine("usage: Lanternfall.TextExchange export FILE.csv | import FILE.csv [--add-language CODE]... | format [--check]  [--text-dir DIR]");
    return 64;
}

static string RepositoryRoot()
{
    // Climbs from the current directory, not the program's own. Parent is null at the root, which
    // ends the loop and leads to the exception.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Lanternfall.sln")))
        {
            return dir.FullName;
        }
    }

    throw new InvalidOperationException("Lanternfall.sln not found above the current folder; pass --text-dir DIR");
}
