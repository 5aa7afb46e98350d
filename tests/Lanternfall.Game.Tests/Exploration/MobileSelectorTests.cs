/*
 * Taps the centre of a stage and checks which usable objects a touch selector selects and uses.
 * The constructor sets the static current camera, puts a stock selector, a touch selector and
 * their controller on one object, and adds two usables whose events write to a journal. Tests tap
 * through the host and compare the journal, whose order shows selection coming before use. Camera
 * mode changes are raised through static calls on CameraModeController and reach the selector by
 * way of the controller.
 */
using System.Numerics;
using Lanternfall.Dialogue.Selection;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Physics;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Core;
using Lanternfall.Game.Exploration;

namespace Lanternfall.Game.Tests.Exploration;

/// <summary>
/// A stage seen through the game's current camera (not tagged as the main one), with a near and a far
/// object on the line of sight, a touch selector and the controller that switches its dimension.
/// </summary>
public sealed class MobileSelectorTests : TestBase
{
    /// <summary>
    /// Half of 1080 by 1920. No test here sets the screen size, so the point hits the objects at x
    /// and y zero as long as the host's screen has that size.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);
    private readonly HeadlessHost host;
    private readonly List<string> journal = new();
    private MobileSelector mobile = null!;
    private Selector stock = null!;
    private SelectorController controller = null!;
    private UsableFeedback feedback = null!;

    public MobileSelectorTests()
    {
        host = new HeadlessHost(new SceneCatalog().Register("Stage", _ =>
        {
            var camera = new SceneObject("Stage Camera");
            camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            CameraController.SetCamera(camera.AddComponent<Camera>());
            var holder = new SceneObject("Selector");
            stock = holder.AddComponent<Selector>();
            mobile = holder.AddComponent<MobileSelector>();
            controller = holder.AddComponent<SelectorController>();
            controller.selector = stock;
            controller.mobileSelector = mobile;
            AddUsable("near", new Vector3(0, 0, 0));
            AddUsable("far", new Vector3(0, 0, 20));
        }));
        host.LoadScene("Stage");
        host.Step();
    }

    /// <summary>
    /// Gives each object a flat and a solid collider, so that rays of either dimension can hit it.
    /// The use distance of 100 exceeds the 10 and 30 units from the camera, which leaves selection
    /// distance as the limit a test can vary. The near object alone gets feedback, called by method
    /// name from the same events as the journal.
    /// </summary>
    private void AddUsable(string name, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = position;
        o.AddComponent<BoxCollider2D>().Size = Vector2.One;
        o.AddComponent<BoxCollider>().Size = Vector3.One;
        var usable = o.AddComponent<Usable>();
        usable.maxUseDistance = 100f;
        usable.onSelect.AddListener(() => journal.Add($"select {name}"));
        usable.onUse.AddListener(() => journal.Add($"use {name}"));
        if (name == "near")
        {
            feedback = o.AddComponent<UsableFeedback>();
            feedback.frame = new SceneObject("Frame", o);
            usable.onSelect.AddCall(feedback, nameof(UsableFeedback.Highlight));
            usable.onUse.AddCall(feedback, nameof(UsableFeedback.Flash));
        }
    }

    [Fact]
    public void The_touch_selector_replaces_the_stock_one_and_casts_through_the_current_camera()
    {
        Assert.True(mobile.Enabled);
        Assert.False(stock.Enabled);
        // With no main camera present, the tap below can succeed only through the one given to
        // CameraController.
        Assert.Null(Camera.Main);

        host.PressAt(Centre);
        host.Step();

        // The tap is answered in the frame it lands: selected, used, framed and flashing.
        Assert.Equal(["select near", "use near"], journal);
        Assert.True(feedback.IsHighlighted);
        Assert.True(feedback.IsFlashing);
    }

    /// <summary>
    /// The first tap selects and uses in one go; the second finds the object still selected, so it
    /// adds a use and no selection.
    /// </summary>
    [Fact]
    public void Tapping_the_selected_object_again_uses_it_without_a_second_selection()
    {
        host.Tap(Centre);
        host.Tap(Centre);

        Assert.Equal(["select near", "use near", "use near"], journal);
    }

    [Fact]
    public void A_paused_game_or_a_tap_on_an_interface_button_selects_and_uses_nothing()
    {
        host.World.Time.TimeScale = 0f;
        host.Tap(Centre);
        // Time runs again before the button is added, so that the second tap is stopped by the
        // button and not by the pause.
        host.World.Time.TimeScale = 1f;

        var canvas = new SceneObject("Canvas", null, isInterface: true);
        canvas.AddComponent<Canvas>();
        var button = new SceneObject("Button", canvas, isInterface: true);
        button.RectTransform!.SizeDelta = new Vector2(400, 400);
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        host.Step();
        host.Tap(Centre);

        Assert.Empty(journal);
    }

    [Fact]
    public void The_camera_mode_switches_the_selector_to_3D_rays_and_far_objects_are_skipped()
    {
        CameraModeController.Raise3DMode();
        Assert.Equal(Selector.Dimension.In3D, mobile.runRaycasts);

        // All hits, measured from the selector's own object: the near one is out of reach, the far one is not.
        mobile.raycastAll = true;
        // From z 20 the near object is about 20 units away, beyond the limit of 15, and the far
        // one is at the selector itself. Measured from the camera at z -10 they would be about 10
        // and 30 away, and the near one would win instead.
        mobile.distanceFrom = Selector.DistanceFrom.Actor;
        mobile.maxSelectionDistance = 15f;
        mobile.Transform.LocalPosition = new Vector3(0, 0, 20);
        host.Tap(Centre);

        Assert.Equal(["select far", "use far"], journal);

        CameraModeController.Raise2DMode();
        Assert.Equal(Selector.Dimension.In2D, mobile.runRaycasts);
    }

    /// <summary>
    /// The stock selector is already switched off once the stage has started, so disabling the
    /// touch one leaves the controller with neither to switch.
    /// </summary>
    [Fact]
    public void With_no_selector_enabled_a_camera_mode_change_is_reported()
    {
        mobile.Enabled = false;

        CameraModeController.Raise3DMode();

        Assert.True(Logs.Contains(LogLevel.Error, "Selector Controller: No selector is enabled"));
    }

    [Fact]
    public void Without_a_current_camera_the_selector_waits()
    {
        // The current camera is static, but xUnit builds a new instance for each test and the
        // constructor sets it again, so clearing it here does not carry into the next test of this
        // class.
        CameraController.SetCamera(null);

        host.Tap(Centre);

        Assert.Empty(journal);
    }
}
