using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// One thing to draw, in screen pixels with y up. <see cref="Rect"/> is the unrotated rectangle; the renderer
/// turns it by <see cref="Rotation"/> degrees (counter-clockwise) about <see cref="Pivot"/>. When
/// <see cref="HasClip"/> is set, only the part inside <see cref="ClipRect"/> is drawn.
/// </summary>
public readonly record struct InterfaceDrawCommand
{
    public InterfaceDrawKind Kind { get; init; }

    /// <summary>The image or text this was made from (for anything the fields below do not carry).</summary>
    public Graphic Source { get; init; }

    public Rect Rect { get; init; }

    public Vector2 Pivot { get; init; }

    public float Rotation { get; init; }

    /// <summary>Screen pixels per canvas unit along the rectangle's own axes.</summary>
    public Vector2 Scale { get; init; }

    /// <summary>The colour with tints, fades and every canvas group's opacity applied.</summary>
    public Color Color { get; init; }

    /// <summary>The graphic's material, or null for plain drawing.</summary>
    public Material? Material { get; init; }

    public bool HasClip { get; init; }

    public Rect ClipRect { get; init; }

    /// <summary>Null for a plain area in <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; init; }

    public ImageType ImageType { get; init; }

    public FillMethod FillMethod { get; init; }

    public int FillOrigin { get; init; }

    public bool FillClockwise { get; init; }

    public float FillAmount { get; init; }

    /// <summary>For images: the picture is drawn mirrored left to right.</summary>
    public bool FlipX { get; init; }

    /// <summary>For texts: the lines, whose origins are canvas units from the bottom-left of <see cref="Rect"/>.</summary>
    public Text? Text { get; init; }

    /// <summary>For texts: the font size in screen pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>For texts: the font, or null for the host's default.</summary>
    public FontAsset? Font { get; init; }
}
