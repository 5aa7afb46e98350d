/*
 * Checks how the current chapter is chosen, remembered and turned into a scene name. The
 * constructor builds a headless host whose chapter scenes each hold a ChapterSceneLoader, and
 * starts it in an empty main menu. Tests then either ask the loader for a chapter and step the
 * host, since the change happens on the next step, or load a scene directly and let its own loader
 * read the name. The current round and chapter are static and outlive the scenes.
 */
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Chapter;

public class ChapterSceneLoaderTests : TestBase
{
    private readonly HeadlessHost host;

    /// <summary>
    /// R1_CPxx and R2_CP10 are there for the name-parsing edge cases. The log is cleared after the
    /// menu has loaded, so a test can expect its own line first or an empty log.
    /// </summary>
    public ChapterSceneLoaderTests()
    {
        var catalog = new SceneCatalog().Register("MainMenuScene", _ => { });
        foreach (var name in new[] { "R1_CP01", "R1_CP02", "R1_CP08", "R2_CP01", "R2_CP03", "R3_CP08", "R2_CP10", "R1_CPxx" })
        {
            catalog.Register(name, _ => new SceneObject("loader").AddComponent<ChapterSceneLoader>());
        }

        host = new HeadlessHost(catalog);
        host.LoadScene("MainMenuScene");
        Logs.Clear();
    }

    private string ActiveScene => host.World.Scenes.ActiveScene.Name;

    /// <summary>
    /// Indices count from zero and names from one, with the chapter padded to two digits: (2, 7)
    /// becomes R3_CP08 and (1, 9) becomes R2_CP10. The scene is still the menu until the host
    /// steps.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "R1_CP01")]
    [InlineData(2, 7, "R3_CP08")]
    [InlineData(1, 9, "R2_CP10")]
    public void Load_chapter_changes_to_the_named_scene_and_remembers_it(int round, int chapter, string scene)
    {
        var announced = new List<string>();
        SceneChanger.OnSceneLoaded += (name, _) => announced.Add(name);
        ChapterSceneLoader.LoadChapter(round, chapter);
        Assert.Equal("MainMenuScene", ActiveScene);
        host.Step();

        Assert.Equal(scene, ActiveScene);
        Assert.Equal((round, chapter), (ChapterSceneLoader.CurrentRound, ChapterSceneLoader.CurrentChapter));
        Assert.Equal(scene, ChapterSceneLoader.CurrentRoundName + "_" + ChapterSceneLoader.CurrentChapterName);
        Assert.Equal(new LogLine(LogLevel.Information, scene), Logs.Lines[0]);
        Assert.Equal(new[] { scene }, announced);
    }

    /// <summary>
    /// (0, 5) would be R1_CP06, which the catalog doesn't hold. A successful load comes first, so
    /// the test can tell that the failed one left (1, 2) and "CP03" in place.
    /// </summary>
    [Fact]
    public void A_chapter_not_in_the_build_falls_back_to_the_menu_and_keeps_the_current_chapter()
    {
        ChapterSceneLoader.LoadChapter(1, 2);
        host.Step();
        ChapterSceneLoader.LoadChapter(0, 5);
        host.Step();

        Assert.Equal("MainMenuScene", ActiveScene);
        Assert.Equal((1, 2), (ChapterSceneLoader.CurrentRound, ChapterSceneLoader.CurrentChapter));
        Assert.Equal("CP03", ChapterSceneLoader.CurrentChapterName);
    }

    /// <summary>
    /// Index 7 is the last chapter of a round, so (0, 7) goes on to (1, 0), while (1, 3) just
    /// becomes (1, 4).
    /// </summary>
    [Theory]
    [InlineData(0, 7, 1, 0)]
    [InlineData(1, 3, 1, 4)]
    [InlineData(0, 0, 0, 1)]
    public void Next_chapter_moves_on_within_and_across_rounds(int round, int chapter, int nextRound, int nextChapter)
    {
        Assert.Equal(new ChapterID(nextRound, nextChapter), ChapterSceneLoader.GetNextChapter(new ChapterID(round, chapter)));
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Next_chapter_after_the_last_is_the_last_with_a_log_line()
    {
        var last = new ChapterID(2, 7);
        var next = ChapterSceneLoader.GetNextChapter(last);

        Assert.Equal(last, next);
        // The result equals the argument but is a separate object, so changing one can't alter the
        // other.
        Assert.NotSame(last, next);
        Assert.Equal("Round and Chapter reached max.", Assert.Single(Logs.TextsAt(LogLevel.Information)));
    }

    /// <summary>
    /// Beyond the last chapter, (2, 7), this leads to the main menu, although GetNextChapter
    /// answers with the last chapter again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "R1_CP02")]
    [InlineData(0, 7, "R2_CP01")]
    [InlineData(2, 7, "MainMenuScene")]
    public void Load_next_chapter_follows_the_current_one(int round, int chapter, string expected)
    {
        ChapterSceneLoader.LoadChapter(round, chapter);
        host.Step();
        ChapterSceneLoader.LoadNextChapter();
        host.Step();
        Assert.Equal(expected, ActiveScene);
    }

    /// <summary>
    /// The scene name is the same before and after, so only comparing the scene objects shows that
    /// a new one was loaded.
    /// </summary>
    [Fact]
    public void Reload_loads_the_current_chapter_again()
    {
        ChapterSceneLoader.LoadChapter(1, 2);
        host.Step();
        var before = host.World.Scenes.ActiveScene;

        ChapterSceneLoader.ReloadCurrentChapter();
        host.Step();

        Assert.Equal("R2_CP03", ActiveScene);
        Assert.NotSame(before, host.World.Scenes.ActiveScene);
    }

    /// <summary>
    /// Each scene's loader reads the chapter from the scene name, without LoadChapter. When the
    /// chapter part has no number, as in R1_CPxx, the index becomes -1 but both name parts are
    /// still kept.
    /// </summary>
    [Theory]
    [InlineData("R2_CP03", 1, 2, "R2", "CP03")]
    [InlineData("R1_CP01", 0, 0, "R1", "CP01")]
    [InlineData("R2_CP10", 1, 9, "R2", "CP10")]
    [InlineData("R1_CPxx", 0, -1, "R1", "CPxx")]
    public void A_chapter_scene_opened_directly_names_the_current_chapter(string scene, int round, int chapter, string roundName, string chapterName)
    {
        host.LoadScene(scene);

        Assert.Equal((round, chapter), (ChapterSceneLoader.CurrentRound, ChapterSceneLoader.CurrentChapter));
        Assert.Equal((roundName, chapterName), (ChapterSceneLoader.CurrentRoundName, ChapterSceneLoader.CurrentChapterName));
    }

    /// <summary>
    /// The loader in R2_CP03 finds a current chapter already set and leaves it, so (2, 7) stays
    /// although another chapter's scene is open.
    /// </summary>
    [Fact]
    public void Opening_a_chapter_scene_after_a_load_keeps_what_the_load_set()
    {
        ChapterSceneLoader.LoadChapter(2, 7);
        host.Step();
        host.LoadScene("R2_CP03");
        Assert.Equal((2, 7), (ChapterSceneLoader.CurrentRound, ChapterSceneLoader.CurrentChapter));
    }

    /// <summary>
    /// The loader is added to the open main menu, whose name has no underscore to split at. The
    /// error must be the only log line, and it appears without stepping the host.
    /// </summary>
    [Fact]
    public void A_loader_in_a_scene_without_one_underscore_logs_the_naming_error_and_changes_nothing()
    {
        new SceneObject("loader").AddComponent<ChapterSceneLoader>();

        Assert.Equal(
            new LogLine(LogLevel.Error, "Scene naming error: scene name MainMenuScene's format is incorrect"),
            Assert.Single(Logs.Lines));
        Assert.Equal(string.Empty, ChapterSceneLoader.CurrentRoundName);
        Assert.Equal((0, 0), (ChapterSceneLoader.CurrentRound, ChapterSceneLoader.CurrentChapter));
    }
}
