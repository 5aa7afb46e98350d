using System.Numerics;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// Scales a canvas with the screen: the reference resolution fits the screen by width (match 0), by height
/// (match 1) or by a blend of both in logarithmic space.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    [Saved]
    private Vector2 referenceResolution = DefaultReferenceResolution;

    [Saved]
    private float matchWidthOrHeight;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
    }

    /// <summary>0 fits the reference width, 1 the reference height.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = MathUtil.Clamp01(value);
    }

    public float ComputeScaleFactor(float screenWidth, float screenHeight) =>
        ComputeScaleFactor(screenWidth, screenHeight, referenceResolution, matchWidthOrHeight);

    /// <summary>exp(lerp(ln(w / refW), ln(h / refH), match)).</summary>
    public static float ComputeScaleFactor(float screenWidth, float screenHeight, Vector2 reference, float match)
    {
        var logWidth = MathF.Log(MathF.Max(1f, screenWidth) / reference.X);
        var logHeight = MathF.Log(MathF.Max(1f, screenHeight) / reference.Y);
        return MathF.Exp(MathUtil.Lerp(logWidth, logHeight, MathUtil.Clamp01(match)));
    }

    // Interface components need a rectangle from the start, even while a scene is being composed.
    private protected override void OnAttached() => SceneObject.UseRectTransform();
}
