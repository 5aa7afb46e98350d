/*
 * Holds what an Animator plays: curves bound to a path and property, and events sorted by time.
 * SetCurve and AddEvent return the clip itself, so calls can be chained. An Animator resolves a
 * clip's curves once and caches them, so a curve set later stays unseen there until that cache is
 * cleared.
 */
namespace Lanternfall.Engine.Animation;

/// <summary>Curves and events over a length in seconds; a looping clip starts again at its end.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationCurveBinding> curves = new();
    private readonly List<AnimationEvent> events = new();
    private float? length;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds; unless set, the time of the latest key or event.</summary>
    public float Length
    {
        get
        {
            if (length is { } set)
            {
                return set;
            }

            var end = 0f;
            foreach (var binding in curves)
            {
                end = MathF.Max(end, binding.Curve.Duration);
            }

            foreach (var e in events)
            {
                end = MathF.Max(end, e.Time);
            }

            return end;
        }

        // NaN fails the comparison as well, so it is refused like a negative length.
        set => length = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"Clip \"{Name}\" length {value} is negative");
    }

    public IReadOnlyList<AnimationCurveBinding> Curves => curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        // Removing the old binding first keeps one curve for each path and property.
        curves.RemoveAll(c => c.Path == path && c.Property == property);
        curves.Add(new AnimationCurveBinding(path, property, curve));
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(animationEvent.FunctionName);
        // Walking back only past strictly later events keeps equal times in the order added: a new
        // 2 among 1, 2, 3 goes to index 2.
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > animationEvent.Time)
        {
            at--;
        }

        events.Insert(at, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public override string ToString() => Name;
}
