/*
 * Tells which member of a MaterialProperty holds its value.
 */
namespace Lanternfall.Engine.Rendering;

public enum MaterialPropertyKind
{
    Float = 0,
    Color = 1,
    Texture = 2,
}
