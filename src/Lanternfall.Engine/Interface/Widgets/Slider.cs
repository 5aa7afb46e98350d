/*
 * Turns pointer positions and assigned numbers into one limited value and shows it by moving
 * anchors. A press or drag goes through SetFromPointer to NormalizedValue, then Value, then Set,
 * which clamps, rounds, stores, redraws and invokes the event only if the value changed.
 * UpdateVisuals maps the fraction back to anchors with the same Reversed flip that SetFromPointer
 * uses, so the handle lands where the pointer is. Changes to the range or direction redraw even
 * when the value stays put.
 */
using System.Numerics;
using Lanternfall.Engine.Events;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle stretched to it and a handle placed at
/// it (both anchored within their parents), and set by pressing or dragging along the slider.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>Invoked with the new value whenever it changes (not for <see cref="SetValueWithoutNotify"/>).</summary>
    public AuthoredEvent<float> onValueChanged = new();

    [Saved]
    private SceneObject? fillObject;

    [Saved]
    private SceneObject? handleObject;

    [Saved]
    private SliderDirection direction;

    [Saved]
    private float minValue;

    [Saved]
    private float maxValue = 1f;

    [Saved]
    private bool wholeNumbers;

    [Saved]
    private float value;

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillObject?.RectTransform;
        set
        {
            fillObject = value?.SceneObject;
            UpdateVisuals();
        }
    }

    /// <summary>Placed at the value within its parent.</summary>
    public RectTransform? HandleRect
    {
        get => handleObject?.RectTransform;
        set
        {
            handleObject = value?.SceneObject;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Set brings the value into the new range but returns early if it already fits, so the
            // redraw below is still needed: value 6 in 0..10 sits at 0.6, but at 0.5 once the
            // minimum is 2.
            Set(this.value, notify: true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>Rounds every value to an integer.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            // Switching this on rounds the current value at once; switching it off leaves the
            // rounded value as it is.
            Set(this.value, notify: true);
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => minValue == maxValue ? 0f : MathUtil.InverseLerp(minValue, maxValue, value);
        // The fraction is clamped before scaling, so in a range of 10..20 an input of 0.25 gives
        // 12.5 and 1.5 gives 20.
        set => Value = MathUtil.Lerp(minValue, maxValue, MathUtil.Clamp01(value));
    }

    private int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base handler records the press and refreshes the look, but does not report whether
        // it accepted the press, so the conditions are tested again before the value jumps to the
        // pointer.
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    /// <summary>
    /// Without the drag threshold, the slider can follow small movements from the start.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Saved fields can be filled without passing through Set, so the value may lie outside the
        // range; it is corrected here without an event.
        Set(value, notify: false);
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        // Sorting the limits allows minValue to exceed maxValue, even briefly while both are being
        // changed; Math.Clamp throws when its lower limit is above its upper one.
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var clamped = Math.Clamp(input, low, high);
        if (wholeNumbers)
        {
            // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
            clamped = MathF.Round(clamped);
        }

        // An unchanged value raises no event, which also stops the recursion when a handler
        // assigns the same value back.
        if (clamped == value)
        {
            return;
        }

        value = clamped;
        // The value is stored and drawn before the event, so handlers read the new state.
        UpdateVisuals();
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        // Anchors are fractions of the parent, so the pointer is measured in the handle's parent,
        // else the fill's parent, else the slider's own rectangle.
        var area = HandleRect?.SceneObject.Parent?.RectTransform ?? FillRect?.SceneObject.Parent?.RectTransform ?? RectTransform;
        // A transform scaled to zero has no inverse; the value is then left alone.
        if (!Matrix3x2.Invert(area.LocalToScreen, out var inverse))
        {
            return;
        }

        var local = Vector2.Transform(screenPoint, inverse);
        var rect = area.Rect;
        // With X at -50 and a width of 200, a local X of 0 gives 0.25, stored as 0.75 when
        // reversed. An empty rectangle gives 0 and avoids dividing by zero.
        var t = Axis == 0
            ? (rect.Width > 0f ? (local.X - rect.X) / rect.Width : 0f)
            : (rect.Height > 0f ? (local.Y - rect.Y) / rect.Height : 0f);
        t = MathUtil.Clamp01(t);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Axis;
        if (FillRect is { } fill)
        {
            var min = fill.AnchorMin;
            var max = fill.AnchorMax;
            if (axis == 0)
            {
                // At n = 0.25 the fill spans 0..0.25, or 0.75..1 when reversed; the anchors on the
                // other axis keep their own values.
                fill.AnchorMin = new Vector2(Reversed ? 1f - n : 0f, min.Y);
                fill.AnchorMax = new Vector2(Reversed ? 1f : n, max.Y);
            }
            else
            {
                fill.AnchorMin = new Vector2(min.X, Reversed ? 1f - n : 0f);
                fill.AnchorMax = new Vector2(max.X, Reversed ? 1f : n);
            }
        }

        if (HandleRect is { } handle)
        {
            var at = Reversed ? 1f - n : n;
            var min = handle.AnchorMin;
            var max = handle.AnchorMax;
            if (axis == 0)
            {
                // Equal anchors pin the handle to one point along the axis, so it moves without
                // stretching.
                handle.AnchorMin = new Vector2(at, min.Y);
                handle.AnchorMax = new Vector2(at, max.Y);
            }
            else
            {
                handle.AnchorMin = new Vector2(min.X, at);
                handle.AnchorMax = new Vector2(max.X, at);
            }
        }
    }
}
