/*
 * Checks that SceneChanger defers a change to the end of the frame, announces the changes it makes
 * itself and refuses scenes that are not registered. The static OnSceneLoaded event feeds a list
 * that the tests compare.
 */
using Lanternfall.Dialogue.SceneChange;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Dialogue.Tests.SceneChange;

public sealed class SceneChangerTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly List<string> announced = new();

    public SceneChangerTests()
    {
        // Registration order gives the build index: First is 0 and Second is 1, hence "Second#1".
        host = new HeadlessHost(new SceneCatalog()
            .Register("First", _ => new SceneObject("first").AddComponent<SceneChanger>())
            .Register("Second", _ => new SceneObject("second")));
        host.LoadScene("First");
        // Subscribed after First has loaded, so the list starts empty for each test.
        SceneChanger.OnSceneLoaded += (name, index) => announced.Add($"{name}#{index}");
    }

    [Fact]
    public void A_change_happens_at_the_end_of_the_frame_and_is_announced_with_name_and_build_index()
    {
        host.World.FindComponent<SceneChanger>()!.LoadScene("Second");
        Assert.Equal("First", host.World.Scenes.ActiveScene.Name);
        Assert.Empty(announced);

        host.Step();

        Assert.Equal("Second", host.World.Scenes.ActiveScene.Name);
        Assert.Equal(new[] { "Second#1" }, announced);
    }

    [Fact]
    public void Loads_made_elsewhere_are_not_announced_and_unknown_scenes_are_refused()
    {
        // Goes straight to the world's scene manager, bypassing SceneChanger, so the scene changes
        // without an announcement.
        host.World.Scenes.LoadScene("Second");
        host.Step();
        Assert.False(SceneChanger.ChangeScene("Missing"));
        // A further frame shows that the refused change was not queued.
        host.Step();

        Assert.Empty(announced);
        Assert.Equal("Second", host.World.Scenes.ActiveScene.Name);
        Assert.True(Logs.Contains(LogLevel.Error, "Scene Changer: scene \"Missing\" is not in the build"));
    }
}
