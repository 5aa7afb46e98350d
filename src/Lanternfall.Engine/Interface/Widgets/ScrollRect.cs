/*
 * Scrolls by changing the content's anchored position, which is where the scroll state lives;
 * normalised positions are computed from it on demand. Pointer handlers move the content at once,
 * while OnLateUpdate springs it back, coasts it, samples the drag speed and reports changes. The
 * two sides share the dragging flag and Velocity, and OnDrag does nothing until OnBeginDrag has
 * recorded its start points. CalculateOffset and the normalised accessors both measure through
 * ContentBounds, so the limits and the 0..1 scale agree on where the content lies.
 */
using System.Numerics;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// A scroll view: dragging moves the content (a child of the viewport) along the enabled axes, kept over the
/// viewport by clamping or by an elastic pull back, with inertia after release; the wheel scrolls too.
/// Positions are normalised 0..1 (0 left / bottom, 1 right / top).
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Invoked with the normalised position whenever the content moves.</summary>
    public AuthoredEvent<Vector2> onValueChanged = new();

    [Saved]
    private SceneObject? contentObject;

    [Saved]
    private SceneObject? viewportObject;

    [Saved]
    private bool horizontal = true;

    [Saved]
    private bool vertical = true;

    [Saved]
    private ScrollMovementType movementType = ScrollMovementType.Elastic;

    [Saved]
    private float elasticity = 0.1f;

    [Saved]
    private bool inertia = true;

    [Saved]
    private float decelerationRate = 0.135f;

    [Saved]
    private float scrollSensitivity = 40f;

    private bool dragging;
    /// <summary>
    /// Pointer position in viewport space and content position at the start of the drag; OnDrag
    /// works from this fixed pair.
    /// </summary>
    private Vector2 pointerStart;
    private Vector2 contentStart;
    /// <summary>
    /// Content position at the end of the last completed OnLateUpdate, used to derive the drag
    /// speed.
    /// </summary>
    private Vector2 previousPosition;
    /// <summary>
    /// NaN means nothing has been recorded yet. It compares unequal to any position, so the first
    /// update always stores one.
    /// </summary>
    private Vector2 lastNotified = new(float.NaN, float.NaN);

    public RectTransform? Content
    {
        get => contentObject?.RectTransform;
        set => contentObject = value?.SceneObject;
    }

    /// <summary>The visible area; the scroll view's own rectangle unless set.</summary>
    public RectTransform Viewport
    {
        get => viewportObject?.RectTransform ?? RectTransform;
        set => viewportObject = value?.SceneObject;
    }

    public bool Horizontal
    {
        get => horizontal;
        set => horizontal = value;
    }

    public bool Vertical
    {
        get => vertical;
        set => vertical = value;
    }

    public ScrollMovementType MovementType
    {
        get => movementType;
        set => movementType = value;
    }

    /// <summary>Seconds the elastic pull back takes, roughly.</summary>
    public float Elasticity
    {
        get => elasticity;
        set => elasticity = value;
    }

    public bool Inertia
    {
        get => inertia;
        set => inertia = value;
    }

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate
    {
        get => decelerationRate;
        set => decelerationRate = MathUtil.Clamp01(value);
    }

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity
    {
        get => scrollSensitivity;
        set => scrollSensitivity = value;
    }

    /// <summary>Canvas units per second the content coasts at.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragging;

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // Pressing catches coasting content at once, before the press has become a drag.
        if (eventData.Button == PointerButton.Left)
        {
            Velocity = Vector2.Zero;
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || Content is not { } content)
        {
            return;
        }

        dragging = true;
        // Measuring from the press position means the distance covered before the drag began is
        // included in the movement.
        pointerStart = ToViewport(eventData.PressPosition);
        contentStart = content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.Button != PointerButton.Left || Content is not { } content)
        {
            return;
        }

        // The target comes from the start of the drag, not from the last event, so corrections
        // made at an edge do not build up and the content follows the pointer again when it
        // returns.
        var position = contentStart + (ToViewport(eventData.Position) - pointerStart);
        // CalculateOffset measures from where the content is now, so it is given the step from
        // there, not the target itself.
        var offset = CalculateOffset(position - content.AnchoredPosition);
        position += offset;
        // The offset has just put the content on the edge; elastic movement gives back a damped
        // part of the pull. The zero test leaves an axis within its limits untouched.
        if (movementType == ScrollMovementType.Elastic)
        {
            var view = Viewport.Rect.Size;
            position.X -= offset.X == 0f ? 0f : RubberDelta(offset.X, view.X);
            position.Y -= offset.Y == 0f ? 0f : RubberDelta(offset.Y, view.Y);
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            // Velocity is kept, so OnLateUpdate can coast from the speed sampled during the drag.
            dragging = false;
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is not { } content)
        {
            return;
        }

        var delta = eventData.ScrollDelta;
        // A positive wheel Y lowers the content, which raises the vertical normalised position
        // towards 1, the top.
        delta.Y = -delta.Y;
        // With one axis enabled, the stronger wheel direction drives it. In a horizontal view a
        // wheel delta of (0, 1) becomes (-1, 0), which moves the content 40 units left at the
        // default sensitivity.
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
            {
                delta.Y = delta.X;
            }

            delta.X = 0f;
        }
        else if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
            {
                delta.X = delta.Y;
            }

            delta.Y = 0f;
        }

        var position = content.AnchoredPosition + (delta * scrollSensitivity);
        // Elastic views are held at the edge here too, so the wheel does not stretch them.
        if (movementType != ScrollMovementType.Unrestricted)
        {
            position += CalculateOffset(position - content.AnchoredPosition);
        }

        Velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    // Interface components need a rectangle from the start, even while a scene is being composed.
    private protected override void OnAttached() => SceneObject.UseRectTransform();

    protected internal override void OnEnable() => CanvasSystem.For(World).MarkDirty();

    protected internal override void OnDisable()
    {
        // A drag cut short by disabling must not stay active, nor old speed resume, when the
        // component is enabled again.
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void OnLateUpdate()
    {
        if (Content is not { } content)
        {
            return;
        }

        // Nothing to keep in view before the viewport has been laid out.
        var dt = World.Time.UnscaledDeltaTime;
        // The time step is a divisor further down, so a zero step has to leave here.
        if (dt <= 0f || Viewport.Rect.Width <= 0f || Viewport.Rect.Height <= 0f)
        {
            return;
        }

        // With no extra movement, this is how far the content already lies outside its limits.
        var offset = CalculateOffset(Vector2.Zero);
        var velocity = Velocity;
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = content.AnchoredPosition;
            // Each axis is handled alone, so one can spring back while the other coasts.
            for (var axis = 0; axis < 2; axis++)
            {
                var p = axis == 0 ? position.X : position.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var o = axis == 0 ? offset.X : offset.Y;
                if (movementType == ScrollMovementType.Elastic && o != 0f)
                {
                    // The target p + o is the edge. The coasting speed feeds into the spring, so
                    // content flung past the edge slows and returns without a jump.
                    p = SmoothDamp(p, p + o, ref v, elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                }
                else if (inertia)
                {
                    // Raising the rate to the elapsed time makes the decay independent of frame
                    // rate: at 0.135, a speed of 1000 falls to 135 after one second. Speeds below
                    // 1 unit per second are then cut to zero, as the decay alone would only
                    // approach it.
                    v *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }

                if (axis == 0)
                {
                    position.X = p;
                    velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    velocity.Y = v;
                }
            }

            Velocity = velocity;
            if (movementType == ScrollMovementType.Clamped)
            {
                // The correction is applied to the new position before it is written, so clamped
                // content does not show past its edge.
                position += CalculateOffset(position - content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        if (dragging && inertia)
        {
            // Blends the measured speed in gradually, so one uneven frame does not decide the
            // release speed. At 60 frames a second each update moves about a sixth of the way; a
            // step of 0.1 seconds or more takes the new speed outright.
            var moved = (content.AnchoredPosition - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, moved, MathUtil.Clamp01(dt * 10f));
        }

        previousPosition = content.AnchoredPosition;
        var normalized = NormalizedPosition;
        // Comparing positions here catches movement from any source, including code, and reports
        // it at most once per update. The first position is only recorded, and storing the value
        // before invoking lets a listener's own move be noticed on the next update.
        if (normalized != lastNotified)
        {
            var first = float.IsNaN(lastNotified.X);
            lastNotified = normalized;
            if (!first)
            {
                onValueChanged.Invoke(normalized);
            }
        }
    }

    /// <summary>The content's rectangle in the viewport's own space, from the current anchors and position.</summary>
    private Rect ContentBounds(RectTransform content)
    {
        var local = content.GetLocalRect(Viewport.Rect);
        var offset = content.LocalPosition;
        var scale = content.LocalScale;
        // The pivot is the fixed point of scaling, so it is located first and the scaled size is
        // laid out around it. A width of 100 at scale 2 with pivot 0.5 reaches 100 to each side of
        // that point. Absolute scales keep the size positive for mirrored content.
        var pivotPoint = local.Min + (local.Size * content.Pivot) + new Vector2(offset.X, offset.Y);
        var size = local.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return new Rect(pivotPoint.X - (size.X * content.Pivot.X), pivotPoint.Y - (size.Y * content.Pivot.Y), size.X, size.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to cover the viewport.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        // A zero offset means no correction, which is how unrestricted movement passes through the
        // callers unchanged.
        if (movementType == ScrollMovementType.Unrestricted || Content is not { } content)
        {
            return Vector2.Zero;
        }

        var view = Viewport.Rect;
        var bounds = ContentBounds(content);
        var result = Vector2.Zero;
        if (horizontal)
        {
            result.X = AxisOffset(bounds.X + delta.X, bounds.Width, view.X, view.Width, content.Pivot.X);
        }

        if (vertical)
        {
            result.Y = AxisOffset(bounds.Y + delta.Y, bounds.Height, view.Y, view.Height, content.Pivot.Y);
        }

        return result;
    }

    /// <summary>
    /// Returns the signed shift that brings one axis back within its limits, or 0 when it already
    /// is. The view 0..100 with content at 20..220 gives -20.
    /// </summary>
    private static float AxisOffset(float min, float size, float viewMin, float viewSize, float pivot)
    {
        var max = min + size;
        if (size < viewSize)
        {
            // Short content stays against the side its pivot names (the top for a pivot at the top).
            var spare = viewSize - size;
            // The content is treated as if it filled the view, with the spare room shared out by
            // pivot. A size of 60 in a view of 100 with pivot 1 gains 40 below, so it rests at
            // 40..100.
            min -= spare * pivot;
            max += spare * (1f - pivot);
        }

        if (min > viewMin)
        {
            return viewMin - min;
        }

        var viewMax = viewMin + viewSize;
        return max < viewMax ? viewMax - max : 0f;
    }

    private float GetNormalized(int axis)
    {
        if (Content is not { } content)
        {
            return 0f;
        }

        var view = Viewport.Rect;
        var bounds = ContentBounds(content);
        var (min, size, viewMin, viewSize) = axis == 0
            ? (bounds.X, bounds.Width, view.X, view.Width)
            : (bounds.Y, bounds.Height, view.Y, view.Height);
        // Content that fits has no scroll range, so the result is only 0 or 1, and the division
        // below never meets a zero range.
        if (size <= viewSize)
        {
            return viewMin > min ? 1f : 0f;
        }

        // Content of 300 in a view of 100 starting at 0 has a range of 200: its lower edge at 0
        // gives 0, and at -200 gives 1.
        return (viewMin - min) / (size - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } content)
        {
            return;
        }

        var view = Viewport.Rect;
        var bounds = ContentBounds(content);
        var (min, size, viewMin, viewSize) = axis == 0
            ? (bounds.X, bounds.Width, view.X, view.Width)
            : (bounds.Y, bounds.Height, view.Y, view.Height);
        // Solves GetNormalized for the lower edge: 0.25 with a range of 200 puts it 50 below the
        // view's. The value is not clamped and the axis need not be enabled, so code can place the
        // content beyond an edge.
        var wantedMin = viewMin - (value * (size - viewSize));
        var shift = wantedMin - min;
        var position = content.AnchoredPosition;
        content.AnchoredPosition = axis == 0 ? position with { X = position.X + shift } : position with { Y = position.Y + shift };
        // Stops both axes, so earlier coasting does not carry the content away from the position
        // just set.
        Velocity = Vector2.Zero;
    }

    private void SetContentPosition(Vector2 position)
    {
        // Callers must have checked that Content is set. A disabled axis keeps its current
        // coordinate whatever the caller computed for it.
        var content = Content!;
        var current = content.AnchoredPosition;
        var next = new Vector2(horizontal ? position.X : current.X, vertical ? position.Y : current.Y);
        if (next != current)
        {
            content.AnchoredPosition = next;
        }
    }

    /// <summary>
    /// A viewport transform that cannot be inverted, such as one with zero scale, leaves the point
    /// in screen coordinates.
    /// </summary>
    private Vector2 ToViewport(Vector2 screenPoint) =>
        Matrix3x2.Invert(Viewport.LocalToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : screenPoint;

    /// <summary>
    /// Damps a pull so that it grows ever more slowly and stays below the view size: 100 units past
    /// the edge of a 400 unit view show as about 48. The sign of the pull is kept.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps the division below finite when elasticity is zero or negative; such values then
        // snap back almost at once.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // Polynomial approximation of e to the power -x, the decay of a critically damped spring.
        // It stays between 0 and 1 for long steps, so they do not make the motion blow up.
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        var result = target + ((change + temp) * exp);
        // True once the result has reached or passed the target from either side. The content is
        // then set exactly on the target and its speed becomes zero, so it does not swing about
        // the edge.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = (result - target) / dt;
        }

        return result;
    }
}
