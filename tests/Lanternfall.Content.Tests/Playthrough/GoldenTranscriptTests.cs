using System.Runtime.CompilerServices;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>
/// Every route of the story in every language, compared with the transcript checked in under Golden/.
/// After an intended change of the story, rewrite them (tools/golden/rewrite.sh) and review the diff.
/// </summary>
public sealed class GoldenTranscriptTests : TestBase
{
    public const string RewriteVariable = "LANTERNFALL_REWRITE_GOLDEN";

    public static TheoryData<string, string> Routes()
    {
        var data = new TheoryData<string, string>();
        foreach (var route in StoryRoutes.All)
        {
            foreach (var language in new[] { "en", "zh-TW", "zh-CN" })
            {
                data.Add(route.Name, language);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_route_shows_the_lines_choices_scenes_and_save_files_of_its_golden_transcript(string route, string language)
    {
        var transcript = StoryTranscript.Record(StoryRoutes.All.Single(r => r.Name == route), language);
        var golden = Path.Combine(GoldenFolder(), $"{route}.{language}.txt");

        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1")
        {
            File.WriteAllText(golden, transcript);
            return;
        }

        Assert.True(File.Exists(golden), $"no golden transcript {golden}; write it with tools/golden/rewrite.sh");
        Assert.Equal(File.ReadAllText(golden), transcript);
    }

    private static string GoldenFolder([CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(source))!, "Golden");
}
