using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Tweening;

public interface IColorTarget
{
    Color Color { get; set; }
}
