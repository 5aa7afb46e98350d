using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Core;

/// <summary>On its first frame, clamps its own local position into the fitted camera view.</summary>
public class HeightAdjustToCam : Component
{
    public void AdjustPosition()
    {
        var p = Transform.LocalPosition;
        var height = CameraResolutionSetter.OrthographicSize;
        var width = CameraResolutionSetter.WidthSize;
        if (MathF.Abs(p.Y) > height)
        {
            p.Y = SignOf(p.Y) * height;
        }

        if (MathF.Abs(p.X) > width)
        {
            p.X = SignOf(p.X) * width;
        }

        Transform.LocalPosition = p;
    }

    protected override void OnStart() => AdjustPosition();

    // Zero counts as positive.
    private static float SignOf(float value) => value < 0f ? -1f : 1f;
}
