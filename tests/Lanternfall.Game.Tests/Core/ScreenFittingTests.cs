/*
 * Checks how cameras, characters and objects are fitted to screens of different shapes, and how
 * the current camera is taken and given up. FitCamera sets the screen size, then builds a camera
 * with a CameraResolutionSetter, which publishes its result in statics. The character and clamping
 * tests depend on those statics, so they call FitCamera before adding their own components and
 * stepping a frame. The remaining tests drive CameraController through the two camera behaviours
 * or directly.
 */
using System.Numerics;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.Tests.Core;

public class ScreenFittingTests : TestBase
{
    private readonly HeadlessHost host;

    public ScreenFittingTests()
    {
        host = new HeadlessHost();
    }

    /// <summary>
    /// Screen size and camera size are set before the setter is added, since the setter computes
    /// its result as it is added: callers read the statics without stepping a frame.
    /// </summary>
    private Camera FitCamera(int width, int height, float size = 5f)
    {
        host.World.Screen.SetSize(width, height);
        var o = new SceneObject("Main Camera");
        var camera = o.AddComponent<Camera>();
        camera.OrthographicSize = size;
        o.AddComponent<CameraResolutionSetter>();
        return camera;
    }

    /// <summary>
    /// The design shape is 9:16, so size 5 gives a half width of 5 * 9 / 16 = 2.8125. A wider
    /// screen keeps that width and shrinks the size: 1080x1440 has aspect 0.75, and 2.8125 / 0.75 =
    /// 3.75. The narrower 1080x2340 keeps size 5 and loses width instead.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 5f, false)]
    [InlineData(1080, 1440, 3.75f, false)]
    [InlineData(1920, 1080, 1.58203125f, false)]
    [InlineData(1080, 2340, 5f, true)]
    public void Camera_keeps_the_design_width_on_wider_screens_and_the_height_on_narrower(int width, int height, float size, bool narrower)
    {
        var camera = FitCamera(width, height);

        Assert.Equal(size, camera.OrthographicSize, 4);
        Assert.Equal(size, CameraResolutionSetter.OrthographicSize, 4);
        Assert.Equal(5f, CameraResolutionSetter.DefaultOrthographicSize);
        Assert.Equal(narrower, CameraResolutionSetter.isTargetScreenNarrower);
        Assert.Equal(5f * 9f / 16f, CameraResolutionSetter.DefaultWidthSize, 4);
        if (!narrower)
        {
            Assert.Equal(CameraResolutionSetter.DefaultWidthSize, CameraResolutionSetter.WidthSize, 4);
        }
    }

    [Fact]
    public void A_later_setter_overwrites_the_statics_with_its_own_camera()
    {
        FitCamera(1080, 2340);
        Assert.True(CameraResolutionSetter.isTargetScreenNarrower);

        // The half width is now 8 * 9 / 16 = 4.5, and 4.5 / 0.75 = 6. The expected numbers
        // therefore come from the second camera alone, with nothing left of the first.
        FitCamera(1080, 1440, size: 8f);
        Assert.False(CameraResolutionSetter.isTargetScreenNarrower);
        Assert.Equal(8f, CameraResolutionSetter.DefaultOrthographicSize);
        Assert.Equal(6f, CameraResolutionSetter.OrthographicSize, 4);
    }

    [Fact]
    public void Setter_without_a_camera_warns_and_changes_nothing()
    {
        new SceneObject("empty").AddComponent<CameraResolutionSetter>();
        // Zero is the static's untouched value, so this holds only while no setter has written it
        // before the test runs.
        Assert.Equal(0f, CameraResolutionSetter.OrthographicSize);
        Assert.Contains("CameraResolutionSetter: no camera on \"empty\"", Logs.TextsAt(Engine.Logging.LogLevel.Warning));
    }

    /// <summary>
    /// X scales with the visible width. At 1080x2340 the half width is 5 * 1080 / 2340 = 2.3077, so
    /// 2 becomes 2 * 2.3077 / 2.8125 = 1.6410. At the design shape the factor is 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 2f)]
    [InlineData(1080, 2340, 1.6410256f)]
    public void Characters_move_towards_the_centre_only_on_narrower_screens(int width, int height, float expectedX)
    {
        FitCamera(width, height);
        var character = new SceneObject("girl");
        character.Transform.LocalPosition = new Vector3(2f, 1f, 3f);
        var adjust = new SceneObject("adjust").AddComponent<AdjustCharacterCameraPositionToScreen>();
        adjust.characterPositions.Add(character);
        // An empty slot in the list must be skipped without stopping the frame.
        adjust.characterPositions.Add(null);

        host.Step();
        Assert.Equal(expectedX, character.Transform.LocalPosition.X, 4);
        Assert.Equal(1f, character.Transform.LocalPosition.Y);
        Assert.Equal(3f, character.Transform.LocalPosition.Z);

        // Only the first frame adjusts.
        host.Step();
        Assert.Equal(expectedX, character.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// At 1080x1920 the view reaches 2.8125 to either side and 5 up and down. Coordinates beyond
    /// that are pulled to the edge, those inside stay, and z is kept.
    /// </summary>
    [Theory]
    [InlineData(4f, -7f, 2.8125f, -5f)]
    [InlineData(-1f, 2f, -1f, 2f)]
    [InlineData(-3f, 5f, -2.8125f, 5f)]
    public void Object_is_clamped_into_the_fitted_view_on_its_first_frame(float x, float y, float expectedX, float expectedY)
    {
        FitCamera(1080, 1920);
        var o = new SceneObject("lamp");
        o.Transform.LocalPosition = new Vector3(x, y, 4f);
        o.AddComponent<HeightAdjustToCam>();

        host.Step();
        Assert.Equal(new Vector3(expectedX, expectedY, 4f), o.Transform.LocalPosition);
    }

    [Fact]
    public void Orthographic_behaviour_takes_the_camera_on_its_first_frame_and_gives_it_up_when_disabled()
    {
        var camera = new SceneObject("2D Camera").AddComponent<Camera>();
        // The camera starts disabled so that the later check proves the behaviour itself switches
        // it on.
        camera.Enabled = false;
        var mode = new SceneObject("2DMode").AddComponent<OrthographicCameraBehaviour>();
        mode.cam = camera;
        Assert.Null(CameraController.Current);

        host.Step();
        Assert.True(camera.Enabled);
        Assert.Equal(Tags.MainCamera, camera.SceneObject.Tag);
        Assert.Same(camera, CameraController.Current);
        Assert.Same(camera, Camera.Main);

        // Disabling takes effect at once: camera, tag and Camera.Main are checked without another
        // frame.
        mode.Enabled = false;
        Assert.False(camera.Enabled);
        Assert.Equal(Tags.Untagged, camera.SceneObject.Tag);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Perspective_behaviour_gives_the_camera_up_only_when_destroyed()
    {
        var camera = new SceneObject("3D Camera").AddComponent<Camera>();
        camera.Orthographic = false;
        var mode = new SceneObject("3DMode").AddComponent<PerspectiveCameraBehaviour>();
        mode.cam = camera;
        host.Step();
        Assert.Same(camera, CameraController.Current);

        // Unlike the orthographic behaviour, this one keeps its camera on and tagged while merely
        // disabled.
        mode.Enabled = false;
        Assert.True(camera.Enabled);
        Assert.Equal(Tags.MainCamera, camera.SceneObject.Tag);

        Component.Destroy(mode);
        // Destruction is carried out as the frame runs, so the camera is released only after this
        // step.
        host.Step();
        Assert.False(camera.Enabled);
        Assert.Equal(Tags.Untagged, camera.SceneObject.Tag);
    }

    [Fact]
    public void Current_camera_is_forgotten_once_destroyed()
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        CameraController.SetCamera(camera);
        Assert.Same(camera, CameraController.Current);

        Component.Destroy(camera.SceneObject);
        host.Step();
        Assert.Null(CameraController.Current);
    }
}
