using System.Collections;
using System.Globalization;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Routines;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Game.Effects;

/// <summary>
/// Narrows the orthographic camera for a moment (and back), or for good until reset. Sequences call the
/// text forms ("Zoom", "ZoomStay", "ResetZoom") with seconds as text; zooms run on game time.
/// </summary>
public class CameraZoomEffect : Component
{
    /// <summary>How far a sequence zoom narrows the view: to this share of the current size.</summary>
    public const float SequenceZoomFactor = 0.9f;

    public Camera? cam;

    /// <summary>The size before the last stay-zoom; <see cref="ResetZoom"/> returns to it.</summary>
    public float startCameraSize;

    // The stay-zoom still narrowing the view, which a reset must stop or it goes on after the reset.
    private RoutineHandle staying = RoutineHandle.None;

    /// <summary>Zooms in to 90 % of the current size over the given seconds, then snaps back.</summary>
    public void Zoom(string duration)
    {
        if (TryParseSeconds(duration, out var seconds))
        {
            Zoom(RequiredCamera().OrthographicSize * SequenceZoomFactor, seconds);
        }
    }

    /// <summary>Zooms in to 90 % of the current size over the given seconds and stays there.</summary>
    public void ZoomStay(string duration)
    {
        if (TryParseSeconds(duration, out var seconds))
        {
            ZoomStay(RequiredCamera().OrthographicSize * SequenceZoomFactor, seconds);
        }
    }

    public void Zoom(float size, float duration) => StartRoutine(ZoomAndReturn(size, duration));

    public void ZoomStay(float size, float duration)
    {
        StopStaying();
        staying = StartRoutine(ZoomAndStay(size, duration));
    }

    public void ResetZoom()
    {
        StopStaying();
        RequiredCamera().OrthographicSize = startCameraSize;
    }

    protected override void OnStart()
    {
        if (startCameraSize <= 0f)
        {
            startCameraSize = RequiredCamera().OrthographicSize;
        }
    }

    private static bool TryParseSeconds(string text, out float seconds)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds))
        {
            return true;
        }

        Log.Warning($"CameraZoomEffect: Zoom({text}) parse parameter to float failed");
        return false;
    }

    // Overlapping zooms are not cancelled: each writes the size every frame until it ends.
    private IEnumerator ZoomAndReturn(float size, float duration)
    {
        var camera = RequiredCamera();
        var start = camera.OrthographicSize;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            camera.OrthographicSize = start + ((size - start) * (elapsed / duration));
            elapsed += Time.DeltaTime;
            yield return null;
        }

        camera.OrthographicSize = start;
    }

    // The camera keeps the last step's size, just short of the target, until ResetZoom.
    private IEnumerator ZoomAndStay(float size, float duration)
    {
        var camera = RequiredCamera();
        startCameraSize = camera.OrthographicSize;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            camera.OrthographicSize = startCameraSize + ((size - startCameraSize) * (elapsed / duration));
            elapsed += Time.DeltaTime;
            yield return null;
        }
    }

    private void StopStaying()
    {
        if (!staying.IsNone)
        {
            StopRoutine(staying);
            staying = RoutineHandle.None;
        }
    }

    private Camera RequiredCamera() =>
        cam ?? throw new InvalidOperationException($"CameraZoomEffect on {SceneObject.Name}: no camera is set (cam)");
}
