/*
 * Checks that SceneTextureScan.Collect gathers the picture paths a loaded scene refers to,
 * wherever its components hold them. A headless host loads a small scene with a sprite in each
 * kind of place and runs a frame, then the scan fills a set that is compared with the expected
 * paths. A second, bare scene shows that nothing carries over.
 */
using Lanternfall.Desktop.Rendering;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Desktop.Tests.Rendering;

public class SceneTextureScanTests : TestBase
{
    /// <summary>
    /// Holds sprites that no renderer shows, in three ways: directly in a field, in a list, and
    /// inside plain objects in a list.
    /// </summary>
    public sealed class LookHolder : Component
    {
        public Sprite? single;

        public List<Sprite> looks = new();

        public List<Look> records = new();
    }

    public sealed class Look
    {
        public Sprite? picture;
    }

    [Fact]
    public void Pictures_of_hidden_objects_fields_lists_and_records_are_found_but_solids_and_other_scenes_are_not()
    {
        var host = new HeadlessHost(new SceneCatalog()
            .Register("Stage", _ =>
            {
                var root = new SceneObject("Root", null, isInterface: true);
                root.AddComponent<Image>().Sprite = Sprite.Create("art/a.png", 4, 4);
                var hidden = new SceneObject("Hidden Stage", root);
                hidden.AddComponent<SpriteRenderer>().Sprite = Sprite.Create("art/b.png", 4, 4);
                hidden.SetActive(false);
                var holder = root.AddComponent<LookHolder>();
                // A solid sprite has no picture file, so it must add no path.
                holder.single = Sprite.Solid("Panel", 4, 4);
                holder.looks.Add(Sprite.Create("art/c.png", 4, 4));
                holder.records.Add(new Look { picture = Sprite.Create("art/d.png", 4, 4) });
            })
            .Register("Empty", _ => new SceneObject("Nothing")));
        host.LoadScene("Stage");
        host.RunFrames(1);

        var paths = new HashSet<string>();
        SceneTextureScan.Collect(host.World, paths);
        // A set has no fixed order, hence the sorting.
        Assert.Equal(["art/a.png", "art/b.png", "art/c.png", "art/d.png"], paths.Order());

        host.LoadScene("Empty");
        host.RunFrames(1);
        paths.Clear();
        SceneTextureScan.Collect(host.World, paths);
        Assert.Empty(paths);
    }
}
