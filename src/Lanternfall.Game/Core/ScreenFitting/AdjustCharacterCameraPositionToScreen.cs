using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Core;

/// <summary>
/// On screens narrower than 9:16, moves objects placed for the design towards the centre in
/// proportion, so they stay inside the cut view.
/// </summary>
public class AdjustCharacterCameraPositionToScreen : Component
{
    /// <summary>Authored for reference; the adjustment does not use it.</summary>
    public Camera? characterCamera;

    public List<SceneObject?> characterPositions = new();

    /// <summary>Divides the object's local x by the ratio; y and z stay.</summary>
    public void AdjustPositionXByScreenRatio(SceneObject? objectToAdjust, Camera? camera, float screenAdjustRatio)
    {
        _ = camera;
        if (objectToAdjust is null || objectToAdjust.IsDestroyed || screenAdjustRatio == 0f)
        {
            return;
        }

        var p = objectToAdjust.Transform.LocalPosition;
        objectToAdjust.Transform.LocalPosition = p with { X = p.X / screenAdjustRatio };
    }

    protected override void OnStart()
    {
        if (!CameraResolutionSetter.isTargetScreenNarrower)
        {
            return;
        }

        var screenRatio = (float)World.Screen.Width / World.Screen.Height;
        var ratio = 0.5625f / screenRatio;
        foreach (var o in characterPositions)
        {
            AdjustPositionXByScreenRatio(o, characterCamera, ratio);
        }
    }
}
