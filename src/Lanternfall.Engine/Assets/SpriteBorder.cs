namespace Lanternfall.Engine.Assets;

/// <summary>Nine-slice border of a sprite in texture pixels: the edges that keep their size when stretched.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static SpriteBorder None => default;

    public bool IsNone => Left <= 0f && Bottom <= 0f && Right <= 0f && Top <= 0f;
}
