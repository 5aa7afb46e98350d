/*
 * Drives the main menu's chapter graph through a headless host and a simulated player, checking
 * what its nodes show, how it scrolls and what tapping them does. The constructor runs anew for
 * each test: it sets English, loads the main menu and answers the consent, so a test starts with
 * the menu free to tap. Each test then taps Chapters and runs some frames before it reads the
 * graph. The fixed positions used on the node list depend on the order that the first test pins
 * down.
 */
using Lanternfall.Content.Data;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Selection;

namespace Lanternfall.Content.Tests.Scenes;

public sealed class ChapterSelectionScreenTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public ChapterSelectionScreenTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create(), 1f / 20f);
        player = new Player(host);
        host.LoadScene("MainMenuScene");
        host.RunFrames(3);
        player.AnswerConsent();
    }

    /// <summary>
    /// Looked up afresh on each use. Inactive objects are included because the screen is still read
    /// after Back has switched it off, where an ordinary search could come back empty.
    /// </summary>
    private ChapterSelectionView View => host.World.FindComponent<ChapterSelectionView>(includeInactive: true)!;

    [Fact]
    public void The_home_screen_opens_the_chapter_graph_drawn_from_the_round_and_the_record()
    {
        player.Tap("Chapters");
        host.RunFrames(2);

        var nodes = View.mainStoryChapterSelectionNodes;
        // The later chapters are written side by side: whichever are written bring their endings' nodes along.
        var numbers = nodes.Select(n => n.nodeNumberText!.Value).ToList();
        // These seven fix the positions used below: index 1 is Chapter 2, index 4 is Chapter 3 and
        // index 7 is the first node after the side story. From there on only names starting with
        // "Chapter " are compared, so an added ending does not break the list, but it does shift
        // later fixed positions such as index 9.
        Assert.Equal(new[] { "Chapter 1", "Chapter 2", "Ending 1", "Death Ending 1", "Chapter 3", "Death Ending 1", "Side Story 1" }, numbers.Take(7));
        Assert.Equal(new[] { "Chapter 4", "Chapter 5", "Chapter 6", "Chapter 7", "Chapter 8" }, numbers.Skip(7).Where(n => n.StartsWith("Chapter ", StringComparison.Ordinal)));
        Assert.Equal("The Laundry Room", nodes[1].nodeTitleText!.Value);
        Assert.False(nodes[0].lockImage!.SceneObject.ActiveSelf);
        Assert.True(nodes[1].lockImage!.SceneObject.ActiveSelf, "chapter 2 is not available in a new game");
        Assert.True(nodes[2].lockImage!.SceneObject.ActiveSelf);
        Assert.Equal("The Fourth Floor", nodes[4].nodeTitleText!.Value);
        Assert.All(nodes.Skip(4), n => Assert.True(n.lockImage!.SceneObject.ActiveSelf));
        Assert.Equal("Aunt Qiao's Books", nodes[7].nodeTitleText!.Value);
        Assert.Equal("The Boiler Room", nodes[9].nodeTitleText!.Value);
        // Only main story nodes that carry a model are considered. Once all of those chapters are
        // written the list is empty and the check below passes without testing anything.
        var unwritten = nodes.Where(n => n.ChapterNodeModel is { nodeType: ChapterNodeModel.ChapterNodeType.Main } m && !ChapterTable.Get(m.chapterID).IsWritten).ToList();
        Assert.All(unwritten, n => Assert.Equal("???", n.nodeTitleText!.Value));
        Assert.Equal("DLC 1", View.dlcChapterSelectionNodes[0].nodeNumberText!.Value);
        Assert.Empty(Logs.TextsAt(LogLevel.Error));

        player.Tap("DLC Tab");
        Assert.False(View.mainStoryGraph!.ActiveInHierarchy);
        player.Tap("Back");
        host.RunFrames(1);
        Assert.False(View.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Frames_with_the_chapter_graph_open_allocate_nothing()
    {
        player.Tap("Chapters");
        // These frames let the screen finish its one-time work before counting starts. The counter
        // covers the current thread only, and a single byte allocated in the 120 frames after it
        // fails the test.
        host.RunFrames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_graph_scrolls_inside_a_clipped_viewport_whose_content_covers_every_node()
    {
        player.Tap("Chapters");
        host.RunFrames(2);

        var graph = View.mainStorySelectionGraphBehaviour!;
        var content = graph.scrollContent!;
        var scroll = content.SceneObject.Parent!.GetComponent<ScrollRect>()!;
        Assert.NotNull(content.SceneObject.Parent!.GetComponent<RectMask2D>());
        Assert.Same(content, scroll.Content);
        Assert.True(scroll.Horizontal, "a side story beside a chapter with a death ending hangs past the screen's right edge");

        // The parent's Y is negated to give its distance down from the content's top. With the
        // parent at -100, a node at -300 and a height of 80, the node's lower edge lies at 100 +
        // 300 + 40 = 440, which the content's height must reach.
        var top = -graph.nodeParent!.RectTransform!.AnchoredPosition.Y;
        var mainLine = graph.nodeParent.RectTransform.AnchoredPosition.X;
        foreach (var node in View.mainStoryChapterSelectionNodes)
        {
            var rect = node.SceneObject.RectTransform!;
            Assert.True(top - rect.AnchoredPosition.Y + (rect.SizeDelta.Y / 2f) <= content.SizeDelta.Y, $"{node.nodeNumberText!.Value} lies below the scrolled content");
            Assert.InRange(mainLine + rect.AnchoredPosition.X - (rect.SizeDelta.X / 2f), 0f, content.SizeDelta.X);
            Assert.InRange(mainLine + rect.AnchoredPosition.X + (rect.SizeDelta.X / 2f), 0f, content.SizeDelta.X);
        }
    }

    [Fact]
    public void Tapping_a_locked_placeholder_loads_nothing_and_spends_nothing()
    {
        player.Tap("Chapters");
        host.RunFrames(2);

        // Index 4 is Chapter 3, which a new game shows locked. The ten frames after the tap give a
        // wrongly started load time to change the scene.
        player.TapAt(View.mainStoryChapterSelectionNodes[4].SceneObject);
        host.RunFrames(10);

        Assert.Equal("MainMenuScene", player.Scene);
        Assert.True(View.SceneObject.ActiveSelf);
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Tapping_the_open_first_chapter_loads_it()
    {
        player.Tap("Chapters");
        host.RunFrames(2);

        player.TapAt(View.mainStoryChapterSelectionNodes[0].SceneObject);

        player.WaitForScene("R1_CP01", 20);
    }
}
