namespace Lanternfall.Engine.Tweening;

/// <summary>
/// Moves one value from where it is when the tween starts (or from a given start) to an end value, through
/// a getter and a setter. The start is captured once; restarts replay from that same start.
/// </summary>
public abstract class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T>? getter;
    private readonly Action<T>? setter;
    private readonly object? state;
    private readonly Func<object, T>? stateGetter;
    private readonly Action<object, T>? stateSetter;
    private bool hasFixedStart;

    protected ValueTween(TweenRunner runner, Func<T> getter, Action<T> setter, T end, float duration)
        : base(runner, duration)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        End = end;
    }

    // Accessors that take their object as state let the engine's own tweens be made without closures.
    private protected ValueTween(
        TweenRunner runner, object state, Func<object, T> getter, Action<object, T> setter, T end, float duration)
        : base(runner, duration)
    {
        this.state = state;
        stateGetter = getter;
        stateSetter = setter;
        End = end;
    }

    public T Start { get; private set; }

    public T End { get; private set; }

    /// <summary>Starts from this value instead of the value found when the tween begins.</summary>
    public ValueTween<T> StartingFrom(T start)
    {
        Start = start;
        hasFixedStart = true;
        return this;
    }

    /// <summary>The value between two values at eased progress (may leave 0..1 for back and elastic curves).</summary>
    protected abstract T Interpolate(T from, T to, float t);

    protected sealed override void CaptureStart()
    {
        if (!hasFixedStart)
        {
            Start = Read();
        }
    }

    protected sealed override void Apply(float progress) =>
        Write(Interpolate(Start, End, Easing.Evaluate(Ease, progress)));

    private T Read() => getter is not null ? getter() : stateGetter!(state!);

    private void Write(T value)
    {
        if (setter is not null)
        {
            setter(value);
        }
        else
        {
            stateSetter!(state!, value);
        }
    }
}
