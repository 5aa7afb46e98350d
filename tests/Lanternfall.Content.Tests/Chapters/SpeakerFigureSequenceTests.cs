/*
 * Searches the dialogue files for every ChangeOutlook message and asks SpeakerFigures whether the
 * named figure has that look. All unknown looks are gathered before the test fails, so one run
 * lists them all with their files. A second test pins down HasLook itself, including a figure that
 * does not exist.
 */
using System.Text.RegularExpressions;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Tests.Fonts;

namespace Lanternfall.Content.Tests.Chapters;

/// <summary>A look that no figure has changes nothing at run time, so the dialogue files are checked here.</summary>
public sealed partial class SpeakerFigureSequenceTests : TestBase
{
    [Fact]
    public void Every_look_a_chapter_asks_for_is_one_its_figure_has()
    {
        var asked = new List<string>();
        var unknown = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ContentCharacters.ContentProject, "content", "dialogue"), "*.json"))
        {
            foreach (Match m in ChangeOutlook().Matches(File.ReadAllText(file)))
            {
                var (look, figure) = (m.Groups["look"].Value.Trim(), m.Groups["figure"].Value.Trim());
                asked.Add($"{figure}: {look}");
                if (!SpeakerFigures.HasLook(figure, look))
                {
                    unknown.Add($"{Path.GetFileName(file)}: {figure} has no look \"{look}\"");
                }
            }
        }

        // Guards the pattern: if it stopped matching, no look would be unknown and the next check
        // would pass for nothing.
        Assert.Contains("Lin Figure: Dark", asked);
        Assert.True(unknown.Count == 0, string.Join("\n", unknown));
    }

    [Theory]
    [InlineData("Wei Figure", "Free", true)]
    [InlineData("Wei Figure", "Default", true)]
    [InlineData("Wei Figure", "Dark", false)]
    [InlineData("Nobody Figure", "Default", false)]
    public void A_figure_has_the_default_look_and_its_own(string figure, string look, bool has) =>
        Assert.Equal(has, SpeakerFigures.HasLook(figure, look));

    /// <summary>
    /// Takes the look first and the figure second: "SendMessage(ChangeOutlook, Dark, Lin Figure)"
    /// gives "Dark" and "Lin Figure". Spaces around them are matched too, which is why the caller
    /// trims.
    /// </summary>
    [GeneratedRegex(@"SendMessage\(\s*ChangeOutlook\s*,(?<look>[^,)]*),(?<figure>[^,)]*)\)")]
    private static partial Regex ChangeOutlook();
}
