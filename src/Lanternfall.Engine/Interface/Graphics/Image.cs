using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>A sprite drawn in a rectangle: stretched, nine-sliced or partly filled. No sprite draws a plain area.</summary>
public sealed class Image : Graphic
{
    /// <summary>Canvas units per sprite unit: a sprite of 100 pixels per unit shows at its pixel size.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    [Saved]
    private Sprite? sprite;

    [Saved]
    private ImageType type;

    [Saved]
    private bool preserveAspect;

    [Saved]
    private FillMethod fillMethod = FillMethod.Radial360;

    [Saved]
    private int fillOrigin;

    [Saved]
    private bool fillClockwise = true;

    [Saved]
    private float fillAmount = 1f;

    [Saved]
    private bool flipX;

    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (a button's pressed or disabled look).</summary>
    public Sprite? OverrideSprite { get; internal set; }

    /// <summary>The sprite drawn now.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? sprite;

    /// <summary>Draws the picture mirrored left to right (a figure turned the other way).</summary>
    public bool FlipX
    {
        get => flipX;
        set => flipX = value;
    }

    public ImageType Type
    {
        get => type;
        set => type = value;
    }

    /// <summary>Draws a simple or filled sprite at its own aspect, centred on the pivot, inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => preserveAspect = value;
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => fillMethod = value;
    }

    /// <summary>Where the fill starts (see <see cref="Interface.FillMethod"/> for the numbering).</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => fillOrigin = value;
    }

    /// <summary>Radial fills grow clockwise when set, counter-clockwise otherwise.</summary>
    public bool FillClockwise
    {
        get => fillClockwise;
        set => fillClockwise = value;
    }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = MathUtil.Clamp01(value);
    }

    /// <summary>The sprite's size in canvas units.</summary>
    public Vector2 NativeSize => sprite is null ? Vector2.Zero : sprite.Size * (ReferencePixelsPerUnit / sprite.PixelsPerUnit);

    public override void SetNativeSize()
    {
        if (sprite is null)
        {
            return;
        }

        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = NativeSize;
    }

    /// <summary>The part of a rectangle (own space) the sprite covers once its aspect is kept.</summary>
    public Rect GetDrawRect(Rect rect, Vector2 pivot)
    {
        var sprite = ActiveSprite;
        if (!preserveAspect || sprite is null || type == ImageType.Sliced || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var aspect = sprite.Aspect;
        var width = rect.Width;
        var height = rect.Height;
        if (width / height > aspect)
        {
            width = height * aspect;
        }
        else
        {
            height = width / aspect;
        }

        var x = rect.X + ((rect.Width - width) * pivot.X);
        var y = rect.Y + ((rect.Height - height) * pivot.Y);
        return new Rect(x, y, width, height);
    }
}
