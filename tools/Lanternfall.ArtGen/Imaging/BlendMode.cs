/*
 * Selects the formula Canvas.Blend uses; unlisted values blend as Normal.
 */
namespace Lanternfall.ArtGen.Imaging;

public enum BlendMode
{
    Normal = 0,
    Add = 1,
    Multiply = 2,
}
