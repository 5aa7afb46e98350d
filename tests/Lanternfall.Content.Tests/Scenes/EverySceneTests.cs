using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Tests.Playthrough;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Content.Tests.Scenes;

/// <summary>
/// Every scene of the catalog in every shipped language, started on its own from a fresh data folder and run
/// for a few seconds: no warning or error is logged (an unset required reference is one), and every shown
/// text fits its box. A failure names the scene, the language and the offending lines.
/// </summary>
public sealed class EverySceneTests : TestBase
{
    private const float Step = 1f / 20f;
    private const int Frames = 40;

    // The shipped font's own metrics, as the window lays text out.
    private static readonly Lazy<FontFileMeasurer> Font = new(() => new FontFileMeasurer(ContentPaths.Resolve(Ui.FontPath)));

    public static TheoryData<string, string> ScenesAndLanguages()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in GameScenes.Create().Names)
        {
            foreach (var language in new[] { "en", "zh-TW", "zh-CN" })
            {
                data.Add(scene, language);
            }
        }

        return data;
    }

    // After the base class has reset the statics, so the folder stays the data folder.

    [Theory]
    [MemberData(nameof(ScenesAndLanguages))]
    public void The_scene_runs_without_a_warning_and_its_texts_fit(string scene, string language)
    {
        CurrentLanguage.Set(language);
        TextMeasurement.Current = Font.Value;
        var host = new HeadlessHost(GameScenes.Create(), Step);
        host.LoadScene(scene);

        var problems = new List<string>();
        for (var frame = 0; frame < Frames; frame++)
        {
            host.Step();

            // Texts are checked on the first frames of the scene itself, before it hands over to another.
            if (frame == 2 && host.World.Scenes.ActiveScene.Name == scene)
            {
                problems.AddRange(TextOverflow.Find(host.World));
            }
        }

        foreach (var line in Logs.Lines)
        {
            if (line.Level is LogLevel.Warning or LogLevel.Error)
            {
                problems.Add($"{line.Level}: {line.Text}");
            }
        }

        Assert.True(problems.Count == 0, $"scene \"{scene}\" in {language}:\n  " + string.Join("\n  ", problems));
    }
}
