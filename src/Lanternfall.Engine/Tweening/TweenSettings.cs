namespace Lanternfall.Engine.Tweening;

/// <summary>Chainable settings for any tween; each returns the tween itself. Set them in the frame the tween is made.</summary>
public static class TweenSettings
{
    public static T WithDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    public static T WithEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1: without end) of the given kind.</summary>
    public static T WithLoops<T>(this T tween, int count, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.Loops = count;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Advances by real time, so the tween keeps going while the time scale is 0.</summary>
    public static T OnUnscaledTime<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.UsesUnscaledTime = unscaled;
        return tween;
    }

    /// <summary>Keeps the tween when it completes instead of killing it, so it can be restarted.</summary>
    public static T KeepAfterCompletion<T>(this T tween, bool keep = true)
        where T : Tween
    {
        tween.KeepsAfterCompletion = keep;
        return tween;
    }

    /// <summary>Names what the tween animates, for <see cref="TweenRunner.Kill(object, bool)"/> and so it stops
    /// when that object is destroyed.</summary>
    public static T WithTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end (each time, for a restarted or sequenced tween).</summary>
    public static T WhenComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(callback);
        tween.AddCompleteCallback(callback);
        return tween;
    }

    /// <summary>Runs every time the tween shows a new time position.</summary>
    public static T WhenUpdated<T>(this T tween, Action callback)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(callback);
        tween.AddUpdateCallback(callback);
        return tween;
    }

    /// <summary>Made paused: it waits for <see cref="Tween.Play"/>.</summary>
    public static T Paused<T>(this T tween)
        where T : Tween
    {
        tween.Pause();
        return tween;
    }
}
