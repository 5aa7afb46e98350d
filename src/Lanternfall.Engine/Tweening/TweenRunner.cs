using System.Numerics;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Tweening;

/// <summary>
/// Makes tweens and advances every playing one once a frame, after the routines, by scaled or unscaled
/// time. A tween plays from the frame it is made. The list is changed by index only, so a frame of running
/// tweens allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    private readonly World? world;
    private readonly List<Tween?> active = new();
    private bool hasHoles;

    public TweenRunner(World? world = null)
    {
        this.world = world;
    }

    /// <summary>Ease of every tween made from now on, unless it sets its own.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Randomness of shakes that are not given their own seed (fixed seed: runs repeat exactly).</summary>
    public Random Random { get; set; } = new(20_131);

    /// <summary>Tweens on the runner (playing or paused), not counting those inside sequences.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < active.Count; i++)
            {
                if (active[i] is not null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public FloatTween Value(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(this, getter, setter, end, duration);

    public Vector2Tween Value(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(this, getter, setter, end, duration);

    public Vector3Tween Value(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(this, getter, setter, end, duration);

    public ColorTween Value(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(this, getter, setter, end, duration);

    /// <summary>An empty sequence, playing from this frame: fill it now.</summary>
    public Sequence Sequence() => new(this);

    /// <summary>Calls an action once after some seconds.</summary>
    public Sequence DelayedCall(float seconds, Action callback) =>
        Sequence().AppendInterval(seconds).AppendCallback(callback);

    /// <summary>Kills the tweens whose target is the object (for a scene object, also those targeting its
    /// components or transform). Returns how many were killed.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        var count = active.Count;
        for (var i = 0; i < count && i < active.Count; i++)
        {
            var tween = active[i];
            if (tween is not null && Targets(tween, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var count = active.Count;
        for (var i = 0; i < count && i < active.Count; i++)
        {
            if (active[i] is { } tween)
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public bool IsTweening(object target)
    {
        for (var i = 0; i < active.Count; i++)
        {
            if (active[i] is { } tween && tween.IsPlaying && Targets(tween, target))
            {
                return true;
            }
        }

        return false;
    }

    internal void Register(Tween tween)
    {
        if (tween.RunnerSlot >= 0 || tween.IsNested)
        {
            return;
        }

        tween.RunnerSlot = active.Count;
        active.Add(tween);
    }

    internal void Unregister(Tween tween)
    {
        if (tween.RunnerSlot < 0)
        {
            return;
        }

        active[tween.RunnerSlot] = null;
        tween.RunnerSlot = -1;
        hasHoles = true;
    }

    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        // Tweens made during this pass wait for the next frame.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = active[i];
            if (tween is null)
            {
                continue;
            }

            if (tween.IsTargetGone)
            {
                tween.MarkKilled();
                continue;
            }

            if (tween.State != TweenState.Playing)
            {
                continue;
            }

            var delta = tween.UsesUnscaledTime ? unscaledDelta : scaledDelta;
            if (world is null || world.ThrowOnComponentException)
            {
                tween.Advance(delta);
                continue;
            }

            try
            {
                tween.Advance(delta);
            }
            catch (Exception e)
            {
                Log.Error($"Tween on {Describe(tween.Target)} failed and was stopped: {e}");
                tween.MarkKilled();
            }
        }

        Compact();
    }

    private static bool Targets(Tween tween, object target)
    {
        var own = tween.Target;
        if (own is null)
        {
            return false;
        }

        if (ReferenceEquals(own, target))
        {
            return true;
        }

        var targetObject = target is Transform t ? t.SceneObject : target as SceneObject;
        return targetObject is not null && own switch
        {
            SceneObject o => o == targetObject,
            Component c => c.SceneObject == targetObject,
            Transform ownTransform => ownTransform.SceneObject == targetObject,
            _ => false,
        };
    }

    private static string Describe(object? target) => target switch
    {
        null => "no target",
        EngineObject o => $"\"{o.Name}\"",
        Transform t => $"\"{t.SceneObject.Name}\"",
        _ => target.GetType().Name,
    };

    private void Compact()
    {
        if (!hasHoles)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < active.Count; read++)
        {
            var tween = active[read];
            if (tween is null)
            {
                continue;
            }

            tween.RunnerSlot = write;
            active[write++] = tween;
        }

        active.RemoveRange(write, active.Count - write);
        hasHoles = false;
    }
}
