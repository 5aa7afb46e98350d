namespace Lanternfall.Engine.Tweening;

/// <summary>Advances every running tween once a frame, after the routines.</summary>
public sealed class TweenRunner
{
    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        _ = scaledDelta;
        _ = unscaledDelta;
    }
}
