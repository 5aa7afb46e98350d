/*
 * Picks table rows out of a markdown file with one pattern per line, silently dropping headings,
 * separators and rows whose path holds capitals, hyphens or another extension.
 */
using System.Text.RegularExpressions;

namespace Lanternfall.Content.Tests.Media;

/// <summary>The rows "| path | size | what |" of ART.md and AUDIO.md.</summary>
internal static partial class ManifestTable
{
    public static List<(string Path, string Size)> Rows(string markdownFile) =>
        File.ReadAllLines(markdownFile)
            .Select(l => Row().Match(l))
            .Where(m => m.Success)
            .Select(m => (m.Groups[1].Value, m.Groups[2].Value))
            .ToList();

    [GeneratedRegex(@"^\| ([a-z0-9_/]+\.(?:png|wav)) \| ([^|]+?) \|")]
    private static partial Regex Row();
}
