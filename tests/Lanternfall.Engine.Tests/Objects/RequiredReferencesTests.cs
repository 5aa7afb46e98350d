/*
 * Composes a scene in which one component has its required fields set and another does not, then
 * checks the errors logged on loading. Each empty field marked Required gives one message naming
 * the scene, component, field and object.
 */
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Engine.Tests.Objects;

public class RequiredReferencesTests : TestBase
{
    [Fact]
    public void A_composed_scene_names_each_required_reference_it_left_empty()
    {
        var catalog = new SceneCatalog()
            .BeforeEachScene(_ => new SceneObject("Kept first"))
            .Register("Hall", _ =>
            {
                var door = new SceneObject("Door", new SceneObject("Hall"));
                var wired = door.AddComponent<Wired>();
                wired.bell = new SceneObject("Bell");
                wired.label = "ring";
                var bare = new SceneObject("Window").AddComponent<Wired>();
                // Being inactive does not exempt the object from the check.
                bare.SceneObject.SetActive(false);
            });
        var host = new HeadlessHost(catalog);

        host.LoadScene("Hall");

        // Sorting makes the result independent of logging order. "Door" has both fields set and
        // must not appear, nor may the unmarked optional field.
        Assert.Equal(
            new[]
            {
                "Scene \"Hall\": Wired.bell on \"Window\" is not set",
                "Scene \"Hall\": Wired.label on \"Window\" is not set",
            },
            Logs.TextsAt(LogLevel.Error).Order(StringComparer.Ordinal));
        Assert.NotNull(host.World.FindObject("Kept first"));
    }

    private sealed class Wired : Component
    {
        [Required]
        public SceneObject? bell;

        [Required]
        public string? label;

        public SceneObject? optional = null;
    }
}
