using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;
using Lanternfall.Engine.Serialization;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Interface;

/// <summary>Something drawn on a canvas: a colour, whether it catches taps, and the rectangle of its object.</summary>
public abstract class Graphic : Component, IColorTarget, IAlphaTarget
{
    [Saved]
    private Color color = Color.White;

    [Saved]
    private bool raycastTarget = true;

    [Saved]
    private Material? material;

    private Color tint = Color.White;
    private float fadeAlpha = 1f;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The colour's own opacity (what opacity tweens animate).</summary>
    public float Alpha
    {
        get => color.A;
        set => color = color.WithAlpha(value);
    }

    /// <summary>Whether taps stop at this graphic (and reach the handlers on it and above it).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    /// <summary>A shader to draw with instead of the plain one; null for the plain one.</summary>
    public Material? Material
    {
        get => material;
        set => material = value;
    }

    /// <summary>The colour a selectable applies on top of the authored colour (normal, pressed, disabled...).</summary>
    public Color TintColor
    {
        get => tint;
        internal set => tint = value;
    }

    /// <summary>Extra opacity a toggle uses to show or hide its check mark without touching the colour.</summary>
    public float FadeAlpha
    {
        get => fadeAlpha;
        internal set => fadeAlpha = MathUtil.Clamp01(value);
    }

    /// <summary>The colour drawn, before canvas-group opacity.</summary>
    public Color DrawnColor => (color * tint).WithAlpha(color.A * tint.A * fadeAlpha);

    /// <summary>The canvas this graphic is drawn on, if any.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Resizes the rectangle to the graphic's natural size, when it has one.</summary>
    public virtual void SetNativeSize()
    {
    }

    // Interface components need a rectangle from the start, even while a scene is being composed.
    private protected override void OnAttached() => SceneObject.UseRectTransform();

    protected internal override void OnEnable() => CanvasSystem.For(World).MarkDirty();

    protected internal override void OnDisable() => CanvasSystem.For(World).MarkDirty();
}
