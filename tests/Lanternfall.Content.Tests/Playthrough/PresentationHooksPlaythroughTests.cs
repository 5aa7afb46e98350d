using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Effects;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>How the chapters stage their lines, tapped through: pictures that take the whole screen, voices, figures.</summary>
public sealed class PresentationHooksPlaythroughTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public PresentationHooksPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create());
        player = new Player(host);
    }

    [Fact]
    public void A_story_picture_hides_the_chapter_interface_until_the_next_line_takes_it_away()
    {
        host.LoadScene("R1_CP01");
        host.RunFrames(3);
        Assert.True(CanvasOf("Inventory Canvas").Enabled);
        Assert.False(DialogueCGModeController.isOn);

        player.Tap("Title Card");
        host.RunFrames(10);
        Assert.True(Find("Picture 1-1-1").GetComponent<CGPictureBehaviour>()!.isShowing);
        Assert.True(DialogueCGModeController.isOn);
        Assert.False(CanvasOf("Inventory Canvas").Enabled);
        Assert.False(CanvasOf("Stage Move Canvas").Enabled);
        var hints = Find("Hints Button Holder").GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, hints.Alpha);
        Assert.False(hints.BlocksRaycasts);

        // The picture fades at the next line; the interface comes back once it has gone.
        player.TapAt(player.Dialogue!.subtitlePanel!.SceneObject);
        host.RunSeconds(1f);
        Assert.False(Find("Picture 1-1-1").GetComponent<CGPictureBehaviour>()!.isShowing);
        Assert.False(DialogueCGModeController.isOn);
        Assert.True(CanvasOf("Inventory Canvas").Enabled);
        Assert.True(CanvasOf("Stage Move Canvas").Enabled);
        Assert.Equal(1f, hints.Alpha);
        Assert.True(hints.BlocksRaycasts);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    private SceneObject Find(string name) => host.World.FindObject(name) ?? throw new InvalidOperationException($"no \"{name}\"");

    private Canvas CanvasOf(string name) => Find(name).GetComponent<Canvas>()!;
}
