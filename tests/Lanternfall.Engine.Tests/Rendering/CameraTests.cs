/*
 * Checks how cameras convert between world, viewport and screen space, how they cast rays, and how
 * they are chosen and ordered. The constructor fixes the screen at 1080 by 1920, and MakeCamera
 * puts each camera at z = -10, so the expected numbers follow from an aspect ratio of 9/16 and a
 * depth of 10 for points at z = 0. Conversion tests compare against hand-worked points or send a
 * point there and back. The remaining tests cover the main camera lookup, depth order, culling
 * masks and copying.
 */
using System.Numerics;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Engine.Tests.Rendering;

public class CameraTests : TestBase
{
    private readonly HeadlessHost host;

    public CameraTests()
    {
        host = new HeadlessHost();
        // The expected points depend on this size: the aspect is 1080 / 1920 = 0.5625, and the
        // screen centre is (540, 960).
        host.World.Screen.SetSize(1080, 1920);
    }

    private static Camera MakeCamera(string name, bool orthographic = true, string tag = Tags.Untagged)
    {
        var o = new SceneObject(name) { Tag = tag };
        // Ten units back from the plane z = 0, which is why points on that plane come out with a
        // screen z of 10.
        o.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Orthographic_camera_maps_its_view_onto_the_screen_with_origin_bottom_left()
    {
        var camera = MakeCamera("cam");
        camera.OrthographicSize = 8f;

        // Half height 8, half width 8 * 9/16 = 4.5; the camera sits at x 0, y 0.
        AssertNear(new Vector3(540f, 960f, 10f), camera.WorldToScreenPoint(Vector3.Zero));
        AssertNear(new Vector3(1080f, 1920f, 10f), camera.WorldToScreenPoint(new Vector3(4.5f, 8f, 0f)));
        AssertNear(new Vector3(0f, 0f, 10f), camera.WorldToScreenPoint(new Vector3(-4.5f, -8f, 0f)));
        AssertNear(new Vector3(-4.5f, -8f, 0f), camera.ScreenToWorldPoint(new Vector3(0f, 0f, 10f)));
        // Viewport coordinates run from 0 to 1, so (0.5, 1) is the middle of the top edge: x = 0,
        // y = 8. The z of 10 is the distance from the camera, which leads back to world z = 0.
        AssertNear(new Vector3(0f, 8f, 0f), camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, 10f)));
    }

    [Fact]
    public void Moved_and_rolled_orthographic_camera_round_trips_points()
    {
        var camera = MakeCamera("cam");
        camera.Transform.LocalPosition = new Vector3(3f, -2f, -10f);
        camera.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var world = new Vector3(1.5f, 2.25f, 0f);

        var screen = camera.WorldToScreenPoint(world);
        // The screen point's z holds the depth, so passing it back unchanged is enough to recover
        // the world point.
        AssertNear(world, camera.ScreenToWorldPoint(screen));
        // Roll turns the view about its centre, so the screen centre still maps to the camera's
        // own x and y.
        AssertNear(new Vector3(3f, -2f, 0f), camera.ScreenToWorldPoint(new Vector3(540f, 960f, 10f)));
    }

    [Fact]
    public void Perspective_camera_widens_with_distance_and_casts_rays_through_the_point()
    {
        var camera = MakeCamera("cam", orthographic: false);
        camera.FieldOfView = 90f;

        // At 10 units with a 90 degree vertical view the half height is 10.
        AssertNear(new Vector3(540f, 1920f, 10f), camera.WorldToScreenPoint(new Vector3(0f, 10f, 0f)));
        // World z = 10 is 20 units from the camera, where the half height is 20, so y = 20 again
        // lands on the top edge.
        AssertNear(new Vector3(540f, 1920f, 20f), camera.WorldToScreenPoint(new Vector3(0f, 20f, 10f)));

        var ray = camera.ScreenPointToRay(new Vector2(540f, 1920f));
        // The top edge of a 90 degree view is 45 degrees above the axis, hence equal y and z
        // parts.
        AssertNear(Vector3.Normalize(new Vector3(0f, 1f, 1f)), ray.Direction);
        // The ray starts on the near plane, 0.3 in front of the camera: z = -10 + 0.3 = -9.7. The
        // half height there is also 0.3.
        AssertNear(new Vector3(0f, 0.3f, -9.7f), ray.Origin);
        // Reaching z = 0 takes 9.7 units along z. The ray gains 1/√2 of z per unit of length, so
        // the length is √2 * 9.7, and y ends at 0.3 + 9.7 = 10.
        AssertNear(new Vector3(0f, 10f, 0f), ray.GetPoint(MathF.Sqrt(2f) * 9.7f));
    }

    [Fact]
    public void Orthographic_ray_runs_along_the_view_from_the_near_plane()
    {
        var camera = MakeCamera("cam");
        // The point is on the right edge at half height, so the ray starts at the half width in x
        // and at 0 in y.
        var ray = camera.ScreenPointToRay(new Vector2(1080f, 960f));
        // Default size 5: half width 5 * 9/16.
        AssertNear(new Vector3(2.8125f, 0f, -9.7f), ray.Origin);
        // Even at the screen's edge the direction is the view direction, unlike the slanted
        // perspective ray.
        AssertNear(Vector3.UnitZ, ray.Direction);
    }

    [Fact]
    public void Projection_matrix_agrees_with_screen_conversion()
    {
        foreach (var orthographic in new[] { true, false })
        {
            var camera = MakeCamera(orthographic ? "ortho" : "persp", orthographic);
            camera.Transform.LocalEulerAngles = new Vector3(10f, 20f, 5f);
            var world = new Vector3(1f, 2f, 5f);

            // Vectors are rows here, so the camera matrix comes first and the projection second.
            // Swapping them would give a different clip point.
            var clip = Vector4.Transform(Vector4.Transform(new Vector4(world, 1f), camera.WorldToCameraMatrix), camera.ProjectionMatrix);
            // Dividing by W gives coordinates from -1 to 1 across the view; adding 1 and halving
            // brings them to the viewport's 0 to 1. The division matters for the perspective case,
            // where W changes with depth.
            var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
            var viewport = camera.WorldToViewportPoint(world);
            Assert.Equal((ndc.X + 1f) / 2f, viewport.X, 3);
            Assert.Equal((ndc.Y + 1f) / 2f, viewport.Y, 3);
        }
    }

    [Fact]
    public void Main_camera_is_the_live_camera_tagged_main()
    {
        Assert.Null(Camera.Main);
        var plain = MakeCamera("plain");
        // A live camera without the tag does not count as the main one.
        Assert.Null(Camera.Main);

        var main = MakeCamera("main", tag: Tags.MainCamera);
        Assert.Same(main, Camera.Main);

        main.Enabled = false;
        Assert.Null(Camera.Main);

        // The tag is changed after creation and must still be noticed, so the lookup can't rest on
        // the tag a camera started with.
        plain.SceneObject.Tag = Tags.MainCamera;
        Assert.Same(plain, Camera.Main);

        // Both cameras now carry the tag. Turning off one's object must rule it out just as
        // disabling the component did, leaving the other.
        plain.SceneObject.SetActive(false);
        main.Enabled = true;
        Assert.Same(main, Camera.Main);
    }

    [Fact]
    public void Cameras_come_by_depth_with_ties_in_enable_order()
    {
        var a = MakeCamera("a");
        var b = MakeCamera("b");
        var c = MakeCamera("c");
        a.Depth = 1f;
        b.Depth = -1f;
        c.Depth = 1f;

        var ordered = new List<Camera>();
        RenderRegistry.For(host.World).GetCamerasByDepth(ordered);
        // Lowest depth first: b at -1. Then a and c tie at 1 and keep the order in which they were
        // enabled, a before c.
        Assert.Equal(new[] { b, a, c }, ordered);
    }

    [Fact]
    public void Culling_mask_selects_layers()
    {
        var camera = MakeCamera("cam");
        Assert.True(camera.SeesLayer(31));
        // Bit n of the mask stands for layer n, so this leaves layer 5 alone visible.
        camera.CullingMask = 1 << 5;
        Assert.True(camera.SeesLayer(5));
        Assert.False(camera.SeesLayer(0));
    }

    [Fact]
    public void Clear_colour_survives_instantiation()
    {
        var camera = MakeCamera("cam");
        camera.ClearColor = Color.Red;
        camera.OrthographicSize = 7f;
        var copy = Component.Instantiate(camera.SceneObject).GetComponent<Camera>()!;
        Assert.Equal(Color.Red, copy.ClearColor);
        Assert.Equal(7f, copy.OrthographicSize);
    }
}
