/*
 * Searches the source text of three projects for places that construct a ColorBlock and fails with
 * their paths if any lies outside the palette file.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Lanternfall.Game.Tests.Architecture;

/// <summary>Press tints are made in the one palette; a control that brings its own drifts from the game's look.</summary>
public sealed partial class PressTintTests : TestBase
{
    [Fact]
    public void Only_the_palette_makes_press_tints()
    {
        var source = Path.Combine(RepositoryRoot(), "src");
        var palette = Path.Combine(source, "Lanternfall.Game", "UI", "Palette.cs");
        var own = new List<string>();
        foreach (var project in new[] { "Lanternfall.Dialogue", "Lanternfall.Game", "Lanternfall.Content" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(source, project), "*.cs", SearchOption.AllDirectories))
            {
                // Files under obj are generated by the build, so they are passed over.
                if (file != palette && !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && MadeTint().IsMatch(File.ReadAllText(file)))
                {
                    own.Add(Path.GetRelativePath(source, file));
                }
            }
        }

        // Lists the paths in the message, so one run shows all the files to change.
        Assert.True(own.Count == 0, "press tints made outside Game/UI/Palette.cs: " + string.Join(", ", own));
    }

    private static string RepositoryRoot([CallerFilePath] string source = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", ".."));

    /// <summary>
    /// Two spellings count: "new ColorBlock(" and a declaration such as "ColorBlock tint = new(",
    /// where the type stands on the left.
    /// </summary>
    [GeneratedRegex(@"new\s+ColorBlock\s*\(|ColorBlock\s+\w+\s*=\s*new\s*\(")]
    private static partial Regex MadeTint();
}
