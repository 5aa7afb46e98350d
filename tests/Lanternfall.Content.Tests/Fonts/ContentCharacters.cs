/*
 * Gathers the code points that the content's text files and C# string literals contain, each with
 * the first file it was met in. Collect reads the files under content/ first and the project's
 * sources second, and passes each text to Add, which filters it into one shared dictionary. Paths
 * start from the repository root, found by walking up from the test's output folder.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Lanternfall.Content.Tests.Fonts;

/// <summary>
/// Every character the content can show: the text files under content/ (fonts aside) and the string
/// literals of the Content project's C# files — the same set the font tool subsets to.
/// </summary>
internal static partial class ContentCharacters
{
    /// <summary>
    /// Files with these extensions hold no text to read; the comparer ignores case, so ".PNG" is
    /// skipped too.
    /// </summary>
    private static readonly HashSet<string> BinaryExtensions = new(StringComparer.OrdinalIgnoreCase)
    {
        ".png", ".jpg", ".jpeg", ".wav", ".ogg", ".ttf", ".otf", ".bin", ".webp",
    };

    public static string ContentProject => Path.Combine(RepositoryRoot(), "src", "Lanternfall.Content");

    /// <summary>Each shown character with the first file it appears in.</summary>
    public static Dictionary<int, string> Collect()
    {
        var found = new Dictionary<int, string>();
        var project = ContentProject;
        var content = Path.Combine(project, "content");
        var fonts = Path.Combine(content, "fonts");
        if (Directory.Exists(content))
        {
            foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
            {
                if (!file.StartsWith(fonts, StringComparison.Ordinal) && !BinaryExtensions.Contains(Path.GetExtension(file)))
                {
                    Add(found, File.ReadAllText(file, Encoding.UTF8), file);
                }
            }
        }

        foreach (var file in Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(project, file);
            if (relative.StartsWith("bin", StringComparison.Ordinal) || relative.StartsWith("obj", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (Match m in Literal().Matches(File.ReadAllText(file)))
            {
                // Only one group succeeds per match: 1 for a raw literal, 2 for a verbatim one, 3
                // for an ordinary one.
                var text = m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Success ? m.Groups[2].Value : m.Groups[3].Value;
                Add(found, text, file);
            }
        }

        return found;
    }

    private static void Add(Dictionary<int, string> found, string text, string file)
    {
        // A character outside the basic plane takes two chars, so U+1F600 is read once and stepped
        // over by 2. A lone surrogate makes ConvertToUtf32 throw.
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var c = char.ConvertToUtf32(text, i);
            // Byte order marks, control characters and white space need no glyph, except the
            // ideographic space U+3000, which is kept.
            if (c == 0xFEFF || char.IsControl(text, i) || (char.IsWhiteSpace(text, i) && c != 0x3000))
            {
                continue;
            }

            found.TryAdd(c, file);
        }
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lanternfall.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Lanternfall.sln not found above the test folder");
    }

    /// <summary>
    /// The triple-quote form must come first, or its opening quotes would match as an empty
    /// ordinary string. Singleline lets raw literals run over several lines. Escapes are kept as
    /// typed, so \n adds a backslash and an n.
    /// </summary>
    [GeneratedRegex("\"\"\"(.*?)\"\"\"|@\"((?:[^\"]|\"\")*)\"|\"((?:[^\"\\\\\\n]|\\\\.)*)\"", RegexOptions.Singleline)]
    private static partial Regex Literal();
}
