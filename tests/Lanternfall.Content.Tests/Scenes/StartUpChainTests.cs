/*
 * Follows the start of the game through its real scene changes, from the logo to the sign-in on
 * the start screen. The constructor records the name of each scene as it loads, and the test
 * compares that list with the expected order while it taps its way on.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Core;
using Lanternfall.Game.Platform;

namespace Lanternfall.Content.Tests.Scenes;

public class StartUpChainTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly List<string> loaded = new();

    public StartUpChainTests()
    {
        host = new HeadlessHost(GameScenes.Create(), throwOnComponentException: true);
        host.World.Screen.SetSize(540, 960);
        // Subscribed before the first load, so the logo is the first name in the list.
        host.World.Scenes.SceneLoaded += scene => loaded.Add(scene.Name);
        host.LoadScene(GameScenes.Logo);
    }

    private void Tap(string objectName)
    {
        // The step comes before the lookup, so the tap aims at where the object stands after that
        // frame.
        host.Step();
        var target = host.World.FindObject(objectName)!;
        host.Tap(target.RectTransform!.ScreenRect.Center);
    }

    [Fact]
    public void From_the_logo_through_loading_and_the_intro_to_the_start_screen_and_its_sign_in()
    {
        Assert.True(host.RunUntil(() => loaded.Contains(StartUpScenes.AppIntroScene), 60 * 15));
        // Compares the whole list, so a skipped, repeated or extra scene fails too.
        Assert.Equal(new[] { GameScenes.Logo, StartUpScenes.InitialiseScene, StartUpScenes.AppIntroScene }, loaded);

        host.RunSeconds(1.5f);
        Assert.Equal("The lanterns went out one by one.", host.World.FindObject("Text")!.GetComponent<Text>()!.Value);
        Tap("Skip");
        host.Step();
        // Only the newest entry matters here; the earlier ones were checked above.
        Assert.Equal(StartUpScenes.StartScreenScene, loaded[^1]);

        host.RunFrames(2);
        Assert.False(string.IsNullOrEmpty(host.World.FindObject("Version")!.GetComponent<Text>()!.Value));
        Tap("Start");

        Assert.Contains("User is not login", Logs.TextsAt(LogLevel.Information));
        Assert.NotNull(host.World.FindObject("Store Sign-In"));
        Assert.Empty(Logs.TextsAt(LogLevel.Error));
    }
}
