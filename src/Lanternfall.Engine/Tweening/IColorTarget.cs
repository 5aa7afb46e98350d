using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Tweening;

/// <summary>Something drawn with a colour (image, text, sprite) that colour and fade tweens can drive.
/// Implement this or <see cref="IAlphaTarget"/>, not both, so a fade call has one meaning.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
