/*
 * Builds tweens that read and write a RectTransform through static accessors, with the rectangle
 * passed as state and also set as Target. The runner comes from TransformTweens.RunnerOf.
 * Single-axis moves go through SetX and SetY, which change one coordinate and keep the other.
 */
using System.Numerics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tweening;

/// <summary>Tweens of an interface rectangle's anchored position and size delta.</summary>
public static class RectTransformTweens
{
    /// <summary>
    /// Writes both coordinates on each update, so it competes with an x or y tween running on the
    /// same rectangle.
    /// </summary>
    public static Vector2Tween MoveAnchoredTo(this RectTransform rect, Vector2 anchoredPosition, float duration) =>
        new(TransformTweens.RunnerOf(rect), rect, static s => ((RectTransform)s).AnchoredPosition, static (s, v) => ((RectTransform)s).AnchoredPosition = v, anchoredPosition, duration)
        { Target = rect };

    /// <summary>Moves the anchored x only; y stays free for other tweens.</summary>
    public static FloatTween MoveAnchoredXTo(this RectTransform rect, float x, float duration) =>
        new(TransformTweens.RunnerOf(rect), rect, static s => ((RectTransform)s).AnchoredPosition.X, static (s, v) => SetX((RectTransform)s, v), x, duration)
        { Target = rect };

    public static FloatTween MoveAnchoredYTo(this RectTransform rect, float y, float duration) =>
        new(TransformTweens.RunnerOf(rect), rect, static s => ((RectTransform)s).AnchoredPosition.Y, static (s, v) => SetY((RectTransform)s, v), y, duration)
        { Target = rect };

    public static Vector2Tween ResizeTo(this RectTransform rect, Vector2 sizeDelta, float duration) =>
        new(TransformTweens.RunnerOf(rect), rect, static s => ((RectTransform)s).SizeDelta, static (s, v) => ((RectTransform)s).SizeDelta = v, sizeDelta, duration)
        { Target = rect };

    /// <summary>
    /// Reads y again at each write rather than once at the start, so a MoveAnchoredYTo running
    /// alongside keeps its progress.
    /// </summary>
    private static void SetX(RectTransform rect, float x) => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);

    private static void SetY(RectTransform rect, float y) => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
}
