namespace Lanternfall.Engine.Animation;

/// <summary>
/// Values keyed on time, straight lines between keys; before the first key and after the last the
/// nearest key's value holds. Keys are kept in time order.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys)
        {
            AddKey(key.Time, key.Value);
        }
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last key (0 for an empty curve).</summary>
    public float Duration => keys.Count == 0 ? 0f : keys[^1].Time;

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>Adds a key in time order; a key at the same time replaces the old one.</summary>
    public void AddKey(float time, float value)
    {
        if (!float.IsFinite(time) || !float.IsFinite(value))
        {
            throw new ArgumentException($"Curve key ({time}, {value}) is not a finite number");
        }

        var at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time)
        {
            at--;
        }

        if (at > 0 && keys[at - 1].Time == time)
        {
            keys[at - 1] = new Keyframe(time, value);
            return;
        }

        keys.Insert(at, new Keyframe(time, value));
    }

    /// <summary>The value of the latest key at or before the time, without blending (on/off values).</summary>
    public float EvaluateStepped(float time)
    {
        if (keys.Count == 0)
        {
            return 0f;
        }

        var value = keys[0].Value;
        for (var i = 0; i < keys.Count && keys[i].Time <= time; i++)
        {
            value = keys[i].Value;
        }

        return value;
    }

    public float Evaluate(float time)
    {
        var count = keys.Count;
        if (count == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[count - 1].Time)
        {
            return keys[count - 1].Value;
        }

        // Binary search for the segment that holds the time.
        var lo = 0;
        var hi = count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var a = keys[lo];
        var b = keys[hi];
        var t = (time - a.Time) / (b.Time - a.Time);
        return a.Value + ((b.Value - a.Value) * t);
    }
}
