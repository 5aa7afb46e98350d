namespace Lanternfall.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks placed at times. It drives its tweens itself (they leave the runner
/// when added), in time order, so later tweens of the same value win. Build it in the frame it is created;
/// it is sealed when it first plays. Its own delay and loops apply to the whole timeline; it plays its
/// timeline linearly, whatever its ease.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = new();
    private float intervalEnd;
    private float lastStart;
    private bool isSealed;
    private float sealedDuration;
    private long currentLoop = -1;

    // Timeline time last shown; below 0 before a loop has begun, so items at time 0 still run.
    private float shownAt = -1f;

    public Sequence(TweenRunner runner)
        : base(runner, 0f)
    {
    }

    /// <summary>Length of one pass of the timeline.</summary>
    public override float Duration => isSealed ? sealedDuration : Length();

    public int Count => entries.Count;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Place(Length(), tween);

    /// <summary>Adds a tween that starts with the item added last.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween);

    /// <summary>Adds a tween that starts at a time of the timeline (seconds from its start).</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(atSeconds, tween);

    public Sequence AppendCallback(Action callback) => PlaceCallback(Length(), callback);

    public Sequence InsertCallback(float atSeconds, Action callback) => PlaceCallback(atSeconds, callback);

    /// <summary>Adds empty time after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureOpen();
        intervalEnd = Length() + NonNegative(seconds);
        return this;
    }

    /// <summary>Adds empty time before everything: every item added so far moves later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureOpen();
        var shift = NonNegative(seconds);
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i] = entries[i] with { Start = entries[i].Start + shift };
        }

        intervalEnd += shift;
        lastStart += shift;
        return this;
    }

    internal override void Rewind()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            entries[i].Tween?.Rewind();
        }

        currentLoop = -1;
        shownAt = -1f;
        base.Rewind();
    }

    protected override void Evaluate(double at)
    {
        Seal();
        var length = sealedDuration;
        var reachedEnd = !IsEndless && at >= TotalDuration;
        if (at < Delay && !reachedEnd)
        {
            return;
        }

        long loop;
        float time;
        if (reachedEnd)
        {
            loop = Loops - 1;
            time = IsBackward(loop) ? 0f : length;
        }
        else if (length <= 0f)
        {
            loop = 0;
            time = 0f;
        }
        else
        {
            var played = at - Delay;
            loop = (long)Math.Floor(played / length);
            var within = (float)(played - (loop * (double)length));
            if (EndsOnLoopBoundary && loop > 0 && within <= 0f)
            {
                loop--;
                within = length;
            }

            time = IsBackward(loop) ? length - within : within;
        }

        Show(loop, time);
    }

    // Sequences have no value of their own; their tweens show theirs.
    protected override void Apply(float progress)
    {
    }

    private protected override void OnKilled()
    {
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].Tween?.MarkKilled();
        }
    }

    private void Show(long loop, float time)
    {
        var version = PlayVersion;
        if (currentLoop < 0)
        {
            currentLoop = 0;
            shownAt = -1f;
        }

        while (currentLoop < loop)
        {
            Traverse(shownAt, IsBackward(currentLoop) ? 0f : sealedDuration);
            if (version != PlayVersion)
            {
                return;
            }

            // A huge step skips whole loops, by pairs so a yoyo keeps its direction.
            var skipped = loop - 1 - currentLoop;
            currentLoop += 1 + (skipped > 1 ? skipped - (skipped % 2) : 0);
            if (LoopType == LoopType.Restart)
            {
                for (var i = entries.Count - 1; i >= 0; i--)
                {
                    entries[i].Tween?.Rewind();
                }

                shownAt = -1f;
            }
        }

        Traverse(shownAt, time);
    }

    private void Traverse(float from, float to)
    {
        var version = PlayVersion;
        if (to >= from)
        {
            for (var i = 0; i < entries.Count && version == PlayVersion; i++)
            {
                var e = entries[i];
                if (e.Tween is { } tween)
                {
                    if (to >= e.Start)
                    {
                        MoveChild(tween, Math.Min(to - e.Start, tween.TotalDuration));
                    }
                }
                else if (from < e.Start && e.Start <= to)
                {
                    e.Callback!();
                }
            }
        }
        else
        {
            for (var i = entries.Count - 1; i >= 0 && version == PlayVersion; i--)
            {
                var e = entries[i];
                if (e.Tween is { } tween)
                {
                    if (from > e.Start)
                    {
                        MoveChild(tween, Math.Clamp(to - e.Start, 0f, tween.TotalDuration));
                    }
                }
                else if (to <= e.Start && e.Start < from)
                {
                    e.Callback!();
                }
            }
        }

        if (version == PlayVersion)
        {
            shownAt = to;
        }
    }

    private static void MoveChild(Tween tween, float local)
    {
        if (local == tween.Elapsed && (local < tween.TotalDuration || tween.IsComplete))
        {
            return;
        }

        tween.MoveTo(local);
    }

    private bool IsBackward(long loop) => LoopType == LoopType.Yoyo && (loop & 1L) == 1L;

    private Sequence Place(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureOpen();
        if (ReferenceEquals(tween, this))
        {
            throw new InvalidOperationException("A sequence cannot contain itself");
        }

        tween.AttachTo(this);
        var start = NonNegative(at);
        AddSorted(new Entry(start, tween, null));
        lastStart = start;
        return this;
    }

    private Sequence PlaceCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureOpen();
        var start = NonNegative(at);
        AddSorted(new Entry(start, null, callback));
        lastStart = start;
        return this;
    }

    // Stable: items at the same time keep the order they were added in.
    private void AddSorted(Entry entry)
    {
        var index = entries.Count;
        while (index > 0 && entries[index - 1].Start > entry.Start)
        {
            index--;
        }

        entries.Insert(index, entry);
    }

    private float Length()
    {
        var end = intervalEnd;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var itemEnd = e.Tween is null ? e.Start : e.Start + e.Tween.TotalDuration;
            end = Math.Max(end, itemEnd);
        }

        return end;
    }

    private void Seal()
    {
        if (!isSealed)
        {
            sealedDuration = Length();
            isSealed = true;
        }
    }

    private void EnsureOpen()
    {
        if (isSealed)
        {
            throw new InvalidOperationException("The sequence has started playing; build it before its first frame");
        }

        if (!IsAlive)
        {
            throw new InvalidOperationException("The sequence was killed");
        }
    }

    private static float NonNegative(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;

    private readonly record struct Entry(float Start, Tween? Tween, Action? Callback);
}
