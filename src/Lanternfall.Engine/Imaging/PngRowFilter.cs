namespace Lanternfall.Engine.Imaging;

/// <summary>How each row is predicted before compression; <see cref="Adaptive"/> picks the best of the five per row.</summary>
public enum PngRowFilter
{
    None = 0,
    Sub = 1,
    Up = 2,
    Average = 3,
    Paeth = 4,
    Adaptive = 255,
}
