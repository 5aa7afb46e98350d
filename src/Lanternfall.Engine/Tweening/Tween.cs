using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tweening;

/// <summary>
/// Something that changes over time: a delay, then one or more loops of a duration. A tween plays on its
/// runner from the frame it is created, or inside the <see cref="Sequence"/> it was added to, which then
/// drives it. Its time position fully decides its state, so jumping, completing and restarting are exact.
/// </summary>
public abstract class Tween
{
    private double position;
    private float delay;
    private float duration;
    private int loops = 1;
    private Action? onComplete;
    private Action? onUpdate;

    // Whether the start value is showing while the time position is inside the delay.
    private bool restingAtStart;

    // Changes on every restart and kill, so work in progress notices that a callback replayed or ended it.
    private int playVersion;

    protected Tween(TweenRunner runner, float duration)
    {
        Runner = runner;
        this.duration = Sanitize(duration);
        Ease = runner.DefaultEase;
        runner.Register(this);
    }

    public TweenRunner Runner { get; }

    public TweenState State { get; private set; }

    /// <summary>Seconds before the first loop starts (part of the tween's time, replayed by a restart).</summary>
    public float Delay
    {
        get => delay;
        internal set => delay = Sanitize(value);
    }

    /// <summary>Seconds of one loop.</summary>
    public virtual float Duration
    {
        get => duration;
        internal set => duration = Sanitize(value);
    }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops
    {
        get => loops;
        internal set => loops = value < 0 ? -1 : Math.Max(1, value);
    }

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    public bool IsEndless => loops < 0;

    /// <summary>Advanced by real time, so it keeps going while the time scale is 0.</summary>
    public bool UsesUnscaledTime { get; internal set; }

    /// <summary>Kept (not killed) when it completes, so it can be restarted.</summary>
    public bool KeepsAfterCompletion { get; internal set; }

    /// <summary>What the tween animates: <see cref="TweenRunner.Kill(object, bool)"/> finds it by this, and it
    /// stops quietly once this is a destroyed scene object or component.</summary>
    public object? Target { get; internal set; }

    /// <summary>The sequence that drives this tween, if it was added to one.</summary>
    public Sequence? Parent { get; private set; }

    public bool IsNested => Parent is not null;

    public bool IsPlaying => State == TweenState.Playing;

    public bool IsAlive => State != TweenState.Killed;

    /// <summary>True once the end was reached (a completed kept tween, or a nested tween past its end).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds played, the delay included.</summary>
    public float Elapsed => (float)position;

    /// <summary>Delay plus every loop; infinity when endless.</summary>
    public float TotalDuration => IsEndless ? float.PositiveInfinity : Delay + (Duration * loops);

    /// <summary>True once the tween has begun its first loop and captured where it starts from.</summary>
    protected bool HasStarted { get; private set; }

    internal int RunnerSlot { get; set; } = -1;

    /// <summary>Changes whenever the tween is restarted or killed; work in progress compares it after callbacks.</summary>
    private protected int PlayVersion => playVersion;

    /// <summary>While an endless tween completes: a time on a loop boundary shows the end of the loop before it.</summary>
    private protected bool EndsOnLoopBoundary { get; private set; }

    internal bool IsTargetGone => Target switch
    {
        EngineObject o => o.IsDestroyed,
        Transform t => t.SceneObject.IsDestroyed,
        _ => false,
    };

    internal void AddCompleteCallback(Action action) => onComplete += action;

    internal void AddUpdateCallback(Action action) => onUpdate += action;

    /// <summary>Holds the tween where it is.</summary>
    public void Pause()
    {
        if (State == TweenState.Playing && !IsNested)
        {
            State = TweenState.Paused;
        }
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (State == TweenState.Paused && !IsNested)
        {
            State = TweenState.Playing;
        }
    }

    /// <summary>Plays again from the beginning: values go back to where they started and the delay runs again
    /// unless <paramref name="includeDelay"/> is false. Works on playing, paused and kept completed tweens.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (State == TweenState.Killed || IsNested)
        {
            return;
        }

        Rewind();
        playVersion++;
        State = TweenState.Playing;
        Runner.Register(this);
        if (!includeDelay && Delay > 0f)
        {
            MoveTo(Delay);
        }
    }

    /// <summary>Jumps to the end, firing the completion callback; an endless tween ends its current loop.</summary>
    public void Complete()
    {
        if (State is TweenState.Killed or TweenState.Completed || IsNested)
        {
            return;
        }

        if (IsEndless)
        {
            var loopLength = Math.Max(Duration, 1e-6);
            var loopsDone = Math.Floor(Math.Max(0.0, position - Delay) / loopLength);
            var version = playVersion;
            EndsOnLoopBoundary = true;
            try
            {
                MoveTo(Delay + ((loopsDone + 1.0) * Duration));
            }
            finally
            {
                EndsOnLoopBoundary = false;
            }

            if (version == playVersion)
            {
                Finish();
            }

            return;
        }

        MoveTo(TotalDuration);
    }

    /// <summary>Stops the tween for good, where it is, or at its end (completion callback included).</summary>
    public void Kill(bool complete = false)
    {
        if (State == TweenState.Killed || IsNested)
        {
            return;
        }

        if (complete)
        {
            var version = playVersion;
            Complete();
            if (State == TweenState.Killed || version != playVersion)
            {
                return;
            }
        }

        MarkKilled();
    }

    /// <summary>Shows the tween at a time position (delay included), as if it had played there.</summary>
    public void JumpTo(float elapsed)
    {
        if (State == TweenState.Killed || IsNested)
        {
            return;
        }

        if (State == TweenState.Completed)
        {
            State = TweenState.Paused;
            Runner.Register(this);
        }

        if (elapsed < position)
        {
            Rewind();
        }

        MoveTo(elapsed);
    }

    /// <summary>Advances a playing tween on its runner.</summary>
    internal void Advance(float delta)
    {
        if (delta > 0f)
        {
            MoveTo(position + delta);
        }
    }

    /// <summary>
    /// Sets the time position and shows it; fires the update callback and, on reaching the end, the completion
    /// callback. Sequences call it on their tweens with positions inside the tweens' own time.
    /// </summary>
    internal void MoveTo(double newPosition)
    {
        var total = TotalDuration;
        if (!IsEndless && newPosition >= total)
        {
            newPosition = total;
        }

        if (newPosition < 0.0 || double.IsNaN(newPosition))
        {
            newPosition = 0.0;
        }

        position = newPosition;
        if (IsComplete && (IsEndless || newPosition < total))
        {
            IsComplete = false;
        }

        if (IsTargetGone)
        {
            return;
        }

        var version = playVersion;
        Evaluate(newPosition);
        if (version != playVersion)
        {
            return;
        }

        onUpdate?.Invoke();
        if (version != playVersion)
        {
            return;
        }

        if (!IsEndless && newPosition >= total && !IsComplete)
        {
            Finish();
        }
    }

    /// <summary>Puts every value back where the tween started and the time position at 0.</summary>
    internal virtual void Rewind()
    {
        if (HasStarted)
        {
            Apply(0f);
            restingAtStart = true;
        }

        position = 0.0;
        IsComplete = false;
    }

    internal void AttachTo(Sequence sequence)
    {
        if (IsNested)
        {
            throw new InvalidOperationException("The tween already belongs to a sequence");
        }

        if (State == TweenState.Killed)
        {
            throw new InvalidOperationException("A killed tween cannot join a sequence");
        }

        if (position > 0.0 || HasStarted)
        {
            throw new InvalidOperationException("A tween that has begun playing cannot join a sequence");
        }

        if (IsEndless)
        {
            throw new InvalidOperationException("An endless tween cannot join a sequence: the sequence would never end");
        }

        Runner.Unregister(this);
        Parent = sequence;
        State = TweenState.Playing;
    }

    internal void MarkKilled()
    {
        if (State == TweenState.Killed)
        {
            return;
        }

        playVersion++;
        State = TweenState.Killed;
        Runner.Unregister(this);
        OnKilled();
    }

    /// <summary>Shows a time position: leaf tweens apply their value here; sequences drive their tweens.</summary>
    protected virtual void Evaluate(double at)
    {
        var total = TotalDuration;
        var reachedEnd = !IsEndless && at >= total;
        if (at <= Delay && !reachedEnd)
        {
            // Inside the delay: untouched until started; back at the start value once when rewound into it.
            if (HasStarted && !restingAtStart)
            {
                Apply(0f);
                restingAtStart = true;
            }

            return;
        }

        if (!HasStarted)
        {
            HasStarted = true;
            CaptureStart();
        }

        restingAtStart = false;

        long loop;
        double inLoop;
        var length = Duration;
        if (reachedEnd)
        {
            loop = loops - 1;
            inLoop = length;
        }
        else if (length <= 0f)
        {
            loop = 0;
            inLoop = 0;
        }
        else
        {
            var played = at - Delay;
            loop = (long)Math.Floor(played / length);
            inLoop = played - (loop * (double)length);
            if (EndsOnLoopBoundary && loop > 0 && inLoop <= 0.0)
            {
                loop--;
                inLoop = length;
            }
        }

        var progress = length <= 0f ? 1f : (float)(inLoop / length);
        if (LoopType == LoopType.Yoyo && (loop & 1L) == 1L)
        {
            progress = 1f - progress;
        }

        Apply(progress);
    }

    /// <summary>The tween begins its first loop: capture start values here.</summary>
    protected virtual void CaptureStart()
    {
    }

    /// <summary>Shows linear progress 0..1 through one loop (yoyo already folded in).</summary>
    protected abstract void Apply(float progress);

    private protected virtual void OnKilled()
    {
    }

    private void Finish()
    {
        IsComplete = true;
        var version = playVersion;
        onComplete?.Invoke();
        if (version != playVersion || IsNested || State == TweenState.Killed)
        {
            return;
        }

        if (KeepsAfterCompletion)
        {
            State = TweenState.Completed;
            Runner.Unregister(this);
        }
        else
        {
            MarkKilled();
        }
    }

    private static float Sanitize(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
}
