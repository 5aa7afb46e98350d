namespace Lanternfall.Engine.Tweening;

public enum TweenState
{
    /// <summary>Advancing with time (its delay included).</summary>
    Playing = 0,

    /// <summary>Held where it is until played again.</summary>
    Paused = 1,

    /// <summary>Reached its end and was kept for reuse; <see cref="Tween.Restart"/> plays it again.</summary>
    Completed = 2,

    /// <summary>Gone for good; every control call on it does nothing.</summary>
    Killed = 3,
}
