using System.Numerics;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Game.Core;

/// <summary>
/// Keeps the designed 9:16 view's width on wider screens by shrinking its orthographic camera when
/// created; on narrower screens the height stays and the sides are cut. The results are static so
/// the camera swipe and picture slides can read them.
/// </summary>
public class CameraResolutionSetter : Component
{
    /// <summary>The design aspect, width to height.</summary>
    public static Vector2 aspectRatio = new(9f, 16f);

    public static float defaultOrthographicSize;

    public static float orthographicSize;

    public static bool isTargetScreenNarrower;

    public Camera? cam;

    static CameraResolutionSetter()
    {
        StaticState.Register(typeof(CameraResolutionSetter), ResetStatics);
    }

    /// <summary>The camera's authored half height in world units.</summary>
    public static float DefaultOrthographicSize => defaultOrthographicSize;

    /// <summary>The half height in use after fitting.</summary>
    public static float OrthographicSize => orthographicSize;

    /// <summary>Half width of the designed view.</summary>
    public static float DefaultWidthSize => defaultOrthographicSize * 9f / 16f;

    /// <summary>Half width of the view in use on this screen.</summary>
    public static float WidthSize
    {
        get
        {
            var screen = Engine.Runtime.World.Current.Screen;
            return orthographicSize * screen.Width / screen.Height;
        }
    }

    public void ShrinkCameraToMatchWidth()
    {
        if (cam is null)
        {
            return;
        }

        var designAspect = aspectRatio.X / aspectRatio.Y;
        var aspect = cam.Aspect;
        if (aspect < designAspect)
        {
            isTargetScreenNarrower = true;
            return;
        }

        // A later setter overwrites every fitting static, this flag included.
        isTargetScreenNarrower = false;
        cam.OrthographicSize *= designAspect / aspect;
        orthographicSize = cam.OrthographicSize;
    }

    protected override void OnCreate()
    {
        cam = GetComponent<Camera>();
        if (cam is null)
        {
            Log.Warning($"CameraResolutionSetter: no camera on \"{SceneObject.Name}\"");
            return;
        }

        orthographicSize = cam.OrthographicSize;
        defaultOrthographicSize = cam.OrthographicSize;
        ShrinkCameraToMatchWidth();
    }

    private static void ResetStatics()
    {
        aspectRatio = new Vector2(9f, 16f);
        defaultOrthographicSize = 0f;
        orthographicSize = 0f;
        isTargetScreenNarrower = false;
    }
}
