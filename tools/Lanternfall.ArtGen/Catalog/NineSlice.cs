namespace Lanternfall.ArtGen.Catalog;

/// <summary>Border widths in output pixels that must not stretch when the sprite is scaled as nine slices.</summary>
public readonly record struct NineSlice(int Left, int Top, int Right, int Bottom)
{
    public static NineSlice All(int border) => new(border, border, border, border);
}
