using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Effects;

/// <summary>Starts the dilation of several texts at once.</summary>
public sealed class DilateAnimationGroup : Component
{
    public List<DilateAnimation?> targets = new();

    public void StartDilate(float duration)
    {
        foreach (var target in targets)
        {
            target?.Dilate(duration);
        }
    }
}
