/*
 * Plays chapters line by line and checks that lights, doors, fog, flashes and camera movement
 * follow the words on screen. OpenChapter loads a scene directly, ReadUntil stops with the wanted
 * line still showing, and a measured wait then brings the effect to the moment under test. Short
 * waits catch a flash before it fades, and long ones let a fade finish, so changing an effect's
 * timing can require changing the wait beside it. Find and Curtain search the world at each use
 * and therefore follow a change of scene.
 */
using System.Numerics;
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Tweening;
using Lanternfall.Game.Effects;

namespace Lanternfall.Content.Tests.Playthrough;

/// <summary>The chapters played by taps, line by line, checking that what a line says happens on screen.</summary>
public sealed class StagingPlaythroughTests : TestBase
{
    private readonly HeadlessHost host;
    private readonly Player player;

    public StagingPlaythroughTests()
    {
        CurrentLanguage.Set("en");
        host = new HeadlessHost(GameScenes.Create());
        player = new Player(host);
    }

    /// <summary>
    /// The curtain, the door and the fog are each checked before or during their own line, so an
    /// effect that fires too early or too late fails.
    /// </summary>
    [Fact]
    public void The_corridor_door_stays_shut_until_it_creaks_open_and_the_draught_brings_fog()
    {
        OpenChapter("R1_CP01");
        // Only three frames have run since the load, so the curtain has barely begun to lift; a
        // second later it must be fully clear.
        Assert.True(Curtain.Color.A > 0.8f, "the chapter opens from black");
        host.RunSeconds(1f);
        Assert.Equal(0f, Curtain.Color.A);

        player.Tap("Title Card");
        Assert.True(Opacity("Door Shut") > 0.9f);
        player.ReadOn();
        player.Choose("Stay quiet and listen.");
        ReadUntil("The door creaks open.");
        host.RunSeconds(2f);
        Assert.Equal(0f, Opacity("Door Shut"));
        Assert.Equal(0f, Opacity("Door Spill Shadow"));

        ReadUntil("Green light, and a cold draught");
        // The fog object being active is not enough: some fog must already have been spawned into
        // the pool.
        host.RunSeconds(0.2f);
        Assert.True(Find(ChapterStaging.ScreenFogName).ActiveSelf);
        Assert.NotEmpty(host.World.FindComponent<UIFogAnimation>()!.activeFogPool);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void The_steps_above_shake_the_stairwell_and_the_torch_finds_the_eyeless_face_then_goes_out()
    {
        ClimbToTheStairs();
        var camera = ActiveCamera();
        // The camera's position as ClimbToTheStairs leaves it, a few seconds into the footsteps.
        // The check under the red flash compares against this reading.
        var rest = camera.Transform.LocalPosition;
        Assert.True(Find("Lamp Glow").ActiveInHierarchy);

        player.ReadOn();
        player.Choose("Shine the torch up the stairs.");
        ReadUntil("The beam finds a face");
        // A flash fades quickly, so it is looked at after 0.15 seconds and against loose limits:
        // mostly red, almost no green, and still clearly visible.
        host.RunSeconds(0.15f);
        Assert.True(Find("Faceless").ActiveInHierarchy);
        Assert.True(Find("Torch Beam").ActiveInHierarchy);
        var veil = Find(CameraEffectsRig.FlashObject).GetComponent<Image>()!;
        Assert.True(veil.Color.R > 0.5f && veil.Color.G < 0.1f && veil.Color.A > 0.3f, $"a red flash, not {veil.Color}");
        Assert.NotEqual(rest, camera.Transform.LocalPosition);

        ReadUntil("The torch goes out.");
        // Long enough for the torch and the lamp to be out and the curtain to close completely.
        host.RunSeconds(2.2f);
        Assert.False(Find("Torch Beam").ActiveInHierarchy);
        Assert.False(Find("Lamp Glow").ActiveInHierarchy);
        Assert.True(Find("Stairwell Dark").ActiveInHierarchy);
        Assert.Equal(1f, Curtain.Color.A);

        player.ReadOn();
        player.WaitForScene("GameOverScene");
        host.RunFrames(2);
        // This is the result scene's own fade from black, seen two frames after the scene became
        // active and gone 1.2 seconds later.
        Assert.True(Curtain.Color.A > 0.8f, "the result screen opens from black");
        host.RunSeconds(1.2f);
        Assert.Equal(0f, Curtain.Color.A);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Pulling_the_fuse_puts_out_the_green_lamp_and_the_fuse_light()
    {
        ClimbToTheStairs();
        player.ReadOn();
        player.Choose("Pull the fuse and climb in the dark.");
        // Five frames are enough because the lights go out with the choice itself; no line is
        // tapped in between.
        host.RunFrames(5);

        Assert.False(Find("Lamp Glow").ActiveInHierarchy);
        Assert.False(Find("Fuse Light").ActiveInHierarchy);
        Assert.True(Find("Stairwell Dark").ActiveInHierarchy);
        ReadUntil("the lantern goes out");
        // The curtain closes slowly on this line, and only full black counts.
        host.RunSeconds(3.6f);
        Assert.Equal(1f, Curtain.Color.A);
    }

    /// <summary>
    /// Plays chapter 2 up to its fire by hand where the order of effects matters, and by shared
    /// routes where it does not.
    /// </summary>
    [Fact]
    public void Burning_the_lantern_flares_and_then_the_lanterns_of_the_roof_go_out_into_the_dark()
    {
        OpenChapter("R1_CP02");
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose("I'm getting you out. Now.");
        player.ReadOn();
        var smoke = Find("Incense Smoke").GetComponent<SceneFogSpawner>()!;
        Assert.True(smoke.HasStarted);
        Assert.True(Find("Burner Smoke").GetComponent<SceneFogSpawner>()!.HasStarted);

        ChapterRoutes.LaundryToFire(player);
        // The crafting button is tapped before the talisman's slot is used, and the talisman is
        // then spent on the water tank.
        player.Tap(InventoryInterfaceBuilder.CraftButtonName);
        player.TapSlotOf(Round1Stages.BurningTalisman);
        player.TapStageObject("water_tank");
        player.ReadOn();
        // With readEnding false the route stops before the closing lines, which ReadUntil then has
        // to step through one by one.
        ChapterRoutes.StruggleFree(player, readEnding: false);
        ReadUntil("The paper curls");
        host.RunSeconds(0.1f);
        Assert.True(Find("Fire Glow").ActiveInHierarchy);
        Assert.True(Find(CameraEffectsRig.FlashObject).GetComponent<Image>()!.Color.A > 0.3f);

        ReadUntil("the lanterns of Lantern Court go out");
        host.RunSeconds(0.5f);
        // The lanterns go out one after another: half a second in, number 4 is dark while number 1
        // still burns, and after 3.5 seconds in all four are out. Checking only the end would miss
        // lanterns that went out together.
        Assert.False(Find("Roof Lantern 4").ActiveSelf);
        Assert.True(Find("Roof Lantern 1").ActiveSelf);
        host.RunSeconds(3f);
        Assert.All(Enumerable.Range(1, 4), i => Assert.False(Find($"Roof Lantern {i}").ActiveSelf));
        // Compared to two decimals, since a faded value need not land on 0.85 exactly.
        Assert.Equal(0.85f, Opacity("Shrine Dark"), 2);
        Assert.Empty(Logs.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Opening_the_last_machine_looks_down_into_black_water()
    {
        OpenChapter("R1_CP02");
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose("I'm getting you out. Now.");
        player.ReadOn();
        player.MoveTo(Round1Stages.ToShrine);
        player.TapStageObject("shrine_doors");
        player.ReadOn();
        player.Choose("Open the last machine.");
        ReadUntil("The lid opens on black, still water.");
        host.RunFrames(3);

        Assert.True(Find("Drum View").ActiveInHierarchy);
        ReadUntil("A hand closes over yours");
        // Short enough to catch the red flash of the grabbing hand before it fades.
        host.RunSeconds(0.15f);
        var veil = Find(CameraEffectsRig.FlashObject).GetComponent<Image>()!;
        Assert.True(veil.Color.R > 0.5f && veil.Color.A > 0.3f);
    }

    /// <summary>
    /// Looked up at each read and not stored, because the result scene has a curtain of its own
    /// that replaces the chapter's.
    /// </summary>
    private Image Curtain => Find(ChapterStaging.CurtainName).GetComponent<Image>()!;

    /// <summary>
    /// Three frames let the scene set itself up while leaving the opening fade almost at its start,
    /// which the first corridor check depends on.
    /// </summary>
    private void OpenChapter(string scene)
    {
        host.LoadScene(scene);
        host.RunFrames(3);
    }

    /// <summary>
    /// Leaves the footsteps line on screen with its shake already checked, so callers go on with
    /// ReadOn to reach the responses on the stairs.
    /// </summary>
    private void ClimbToTheStairs()
    {
        OpenChapter("R1_CP01");
        player.Tap("Title Card");
        player.ReadOn();
        player.Choose("Stay quiet and listen.");
        player.ReadOn();
        ChapterRoutes.CorridorToStairwell(player);
        player.TapStageObject("stairs_up");

        ReadUntil("Above you, footsteps.");
        var camera = ActiveCamera();
        // Read as the line appears and compared 2.5 seconds later, when the camera must be away
        // from this position.
        var rest = camera.Transform.LocalPosition;
        host.RunSeconds(2.5f);
        Assert.NotEqual(rest, camera.Transform.LocalPosition);
    }

    // Hidden objects too: what a line shows is often hidden until then.
    private SceneObject Find(string name)
    {
        SceneObject? found = null;
        host.World.VisitAllObjects(o =>
        {
            // The first match in visiting order wins. Destroyed objects are passed over, so one
            // left from a scene being unloaded is not returned.
            if (found is null && o.Name == name && !o.IsDestroyed)
            {
                found = o;
            }
        });
        return found ?? throw new InvalidOperationException($"no object \"{name}\" in {player.Scene}");
    }

    private Camera ActiveCamera()
    {
        var cameras = new List<Camera>();
        host.World.FindComponents(cameras);
        // Single throws unless exactly one camera is enabled and active, so a second live camera
        // would fail the test here.
        return cameras.Single(c => c.Enabled && c.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// For world sprites only: the object must carry a SpriteRenderer. Interface images such as the
    /// curtain are read through their Color instead.
    /// </summary>
    private float Opacity(string name) => ((IAlphaTarget)Find(name).GetComponent<SpriteRenderer>()!).Alpha;

    /// <summary>Taps the lines on until one holds the words; fails if the conversation ends first.</summary>
    private void ReadUntil(string words)
    {
        // Each pass runs one frame and taps at most one line away, so the words must turn up
        // within 40 passes.
        for (var i = 0; i < 40; i++)
        {
            host.RunFrames(1);
            if (player.Line is { } line && line.Contains(words, StringComparison.Ordinal))
            {
                return;
            }

            if (player.Line is null)
            {
                // A missing line is waited out, since the next one may still be on its way. A
                // conversation that has really ended therefore fails only when the passes run out.
                continue;
            }

            player.TapAt(player.Dialogue!.subtitlePanel!.SceneObject);
        }

        Assert.Fail($"no line with \"{words}\"; on screen: {player.Line}");
    }
}
