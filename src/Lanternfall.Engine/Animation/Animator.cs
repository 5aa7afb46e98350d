/*
 * Runs a controller's state machine against a clock kept for the current state. OnEnable and a
 * change of Controller go through Restart, while the parameter accessors, Play and Advance call
 * EnsureInitialised first, so the value arrays fit the controller before an index is used.
 * OnUpdate calls Advance, which lets TakeTransition pick a state, moves stateTime, then hands the
 * clip to Sample and FireEvents. Setting a parameter only stores it; transitions read it at the
 * next Advance. Bind and Dispatch look up targets and receivers on first use and keep them until
 * Rebind or Restart.
 */
using System.Numerics;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Animation;

/// <summary>
/// Plays a controller on its object: every frame it takes at most one transition whose conditions
/// hold, advances the current state's clip, writes its curves and fires the events it passed. Being
/// enabled again starts over from the default state with default parameters.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Bounds the work of a long frame over a short looping clip. With length 0.5, a frame from 0
    /// to 50 crosses 100 passes, but FireEvents scans only passes 0 to 64 and the events of the
    /// rest do not fire.
    /// </summary>
    private const int MaxPassesPerFrame = 64;

    [Saved]
    private AnimatorController? controller;

    [Saved]
    private float speed = 1f;

    [Saved]
    private bool useUnscaledTime;

    /// <summary>
    /// Targets resolved by Bind, one entry for each curve of the clip and in the same order.
    /// </summary>
    private readonly Dictionary<AnimationClip, BoundCurve[]> bindings = new();
    /// <summary>
    /// Receivers by event function name; an empty array records that a search found none.
    /// </summary>
    private readonly Dictionary<string, EventReceiver[]> receivers = new(StringComparer.Ordinal);
    /// <summary>
    /// Indexed like the controller's parameter list, as is flags. Numbers, integers included, live
    /// here; bools and triggers live in flags.
    /// </summary>
    private float[] floats = Array.Empty<float>();
    private bool[] flags = Array.Empty<bool>();
    /// <summary>
    /// The controller the two arrays were built for; a mismatch with the controller field makes
    /// EnsureInitialised rebuild them.
    /// </summary>
    private AnimatorController? initialisedFor;
    private AnimatorState? state;
    private float stateTime;
    /// <summary>
    /// True from Enter until the next Advance, so that an event lying exactly on the start time is
    /// not lost.
    /// </summary>
    private bool freshState;

    /// <summary>Setting another controller starts it from its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            // Assigning the same controller again must not restart it, as that would reset the
            // parameters and the current state.
            if (ReferenceEquals(controller, value))
            {
                return;
            }

            controller = value;
            Restart();
        }
    }

    /// <summary>Multiplies the playback of every state.</summary>
    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    /// <summary>Plays on real time, so it keeps moving while the game's time is stopped.</summary>
    public bool UseUnscaledTime
    {
        get => useUnscaledTime;
        set => useUnscaledTime = value;
    }

    public AnimatorState? CurrentState => state;

    public string? CurrentStateName => state?.Name;

    /// <summary>Time in the current state over its length: 1 is the end of the first pass, 2.5 halfway through the third.</summary>
    public float NormalizedTime
    {
        get
        {
            if (state is null)
            {
                return 0f;
            }

            var length = state.Length;
            // A state without length counts as finished, so an exit time of up to 1 lets it go at
            // the next check instead of holding it for ever.
            return length > 0f ? stateTime / length : 1f;
        }
    }

    /// <summary>Seconds spent in the current state (its own speed included).</summary>
    public float StateTime => stateTime;

    /// <summary>A stable hash of a parameter or state name.</summary>
    public static int StringToHash(string name)
    {
        // The starting constant is larger than int.MaxValue, so the cast needs the unchecked
        // context, and the products are meant to wrap. Unlike string.GetHashCode, the result is
        // the same in every run; two different names can still share a hash.
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619;
            }

            return hash;
        }
    }

    public bool IsInState(string stateName) => state is not null && state.Name == stateName;

    public bool HasParameter(string name) => controller is not null && controller.IndexOfParameter(name) >= 0;

    /// <summary>
    /// The flag stays set over frames until a transition with this trigger among its conditions
    /// fires, ResetTrigger clears it or the parameters are initialised again.
    /// </summary>
    public void SetTrigger(string name) => SetFlag(IndexOf(name), true, name);

    public void SetTrigger(int nameHash) => SetFlag(IndexOf(nameHash), true, nameHash);

    public void ResetTrigger(string name) => SetFlag(IndexOf(name), false, name);

    public void ResetTrigger(int nameHash) => SetFlag(IndexOf(nameHash), false, nameHash);

    public void SetBool(string name, bool value) => SetFlag(IndexOf(name), value, name);

    public void SetBool(int nameHash, bool value) => SetFlag(IndexOf(nameHash), value, nameHash);

    public bool GetBool(string name)
    {
        var i = IndexOf(name);
        return i >= 0 ? flags[i] : Missing(name, false);
    }

    public void SetFloat(string name, float value) => SetNumber(IndexOf(name), value, name);

    public void SetFloat(int nameHash, float value) => SetNumber(IndexOf(nameHash), value, nameHash);

    public float GetFloat(string name)
    {
        var i = IndexOf(name);
        return i >= 0 ? floats[i] : Missing(name, 0f);
    }

    /// <summary>
    /// Stored as a float, which holds whole numbers exactly only up to 16,777,216 in size; larger
    /// ones may be rounded.
    /// </summary>
    public void SetInteger(string name, int value) => SetNumber(IndexOf(name), value, name);

    public int GetInteger(string name)
    {
        var i = IndexOf(name);
        // The cast drops the fraction, so a parameter set to 2.9 through SetFloat reads as 2.
        return i >= 0 ? (int)floats[i] : Missing(name, 0);
    }

    /// <summary>Jumps to a state at a normalised time, without a transition.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        // Must come before the state is entered: a later first initialisation would replace it
        // with the default state.
        EnsureInitialised();
        var target = controller?.FindState(stateName);
        if (target is null)
        {
            Log.Warning($"Animator on \"{SceneObject.Name}\": state \"{stateName}\" not found");
            return;
        }

        // At 0.5 in a state of length 4 the clock starts at 2. The pose is not written and no
        // event fires until the next Advance, which checks transitions first.
        Enter(target, normalizedTime * target.Length);
    }

    /// <summary>Forgets resolved curve targets and event receivers, for when the objects or components changed.</summary>
    public void Rebind()
    {
        // The current state, its time and the parameters are kept; targets and receivers are
        // looked up again when next needed.
        bindings.Clear();
        receivers.Clear();
    }

    /// <summary>Advances by a number of seconds (before speed); the frame update calls it.</summary>
    public void Advance(float deltaSeconds)
    {
        EnsureInitialised();
        // Without a controller there is no state, so past this check the methods below can use the
        // controller without testing it for null.
        if (state is null)
        {
            return;
        }

        // Runs before the clock moves, so exit times are compared with the time reached in the
        // previous Advance. A state entered here gets the whole of this frame's delta; time the
        // old state ran past its exit is not carried over.
        TakeTransition();
        var current = state;
        var delta = deltaSeconds * speed * current.Speed;
        // A float parameter can scale the speed further; a name the controller does not have
        // leaves the delta as it is.
        if (current.SpeedParameter is { } speedParameter)
        {
            var i = controller!.IndexOfParameter(speedParameter);
            if (i >= 0)
            {
                delta *= floats[i];
            }
        }

        var from = stateTime;
        // Negative speeds hold the clock still, they do not play backwards. The time is not
        // wrapped or clamped at the clip's length: NormalizedTime and the pass count in FireEvents
        // need the full sum.
        stateTime += MathF.Max(0f, delta);
        var inclusive = freshState;
        // Cleared before events fire, because a receiver may call Play, and the flag that Enter
        // then sets must last until the next Advance.
        freshState = false;
        if (current.Clip is { } clip)
        {
            // The pose is written first, so event receivers see the object as it stands at the new
            // time.
            Sample(clip, stateTime);
            FireEvents(clip, from, stateTime, inclusive);
        }
    }

    protected internal override void OnEnable() => Restart();

    protected internal override void OnUpdate() =>
        Advance(useUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime);

    private void Restart()
    {
        // Forgetting the controller forces EnsureInitialised to rebuild the values and enter the
        // default state even when the controller is the same one.
        initialisedFor = null;
        state = null;
        receivers.Clear();
        bindings.Clear();
        EnsureInitialised();
    }

    private void EnsureInitialised()
    {
        // The length test catches parameters added to or removed from the controller since the
        // arrays were built, which could put an index out of range. A rebuild resets all values
        // and starts again from the default state.
        if (ReferenceEquals(initialisedFor, controller) && (controller is null || floats.Length == controller.Parameters.Count))
        {
            return;
        }

        initialisedFor = controller;
        var parameters = controller?.Parameters ?? Array.Empty<AnimatorControllerParameter>();
        floats = new float[parameters.Count];
        flags = new bool[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            floats[i] = parameters[i].DefaultFloat;
            flags[i] = parameters[i].DefaultBool;
        }

        state = null;
        if (controller?.DefaultState is { } start)
        {
            Enter(start, 0f);
        }
    }

    /// <summary>
    /// Parameters are left alone; only the state and its clock change.
    /// </summary>
    private void Enter(AnimatorState target, float time)
    {
        state = target;
        stateTime = time;
        freshState = true;
    }

    private void TakeTransition()
    {
        // Transitions from any state come before the state's own, and within each list the first
        // that passes wins, so list order is priority.
        var any = controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without CanTransitionToSelf, a condition that stays true would otherwise enter the
            // same state every frame and keep its clip at the start.
            if ((t.CanTransitionToSelf || t.Destination != state) && Passes(t))
            {
                Fire(t);
                return;
            }
        }

        var own = state!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Passes(own[i]))
            {
                Fire(own[i]);
                return;
            }
        }
    }

    private bool Passes(AnimatorStateTransition transition)
    {
        var conditions = transition.Conditions;
        // With neither a condition nor an exit time nothing could hold the transition back, so it
        // is treated as one that never fires.
        if (conditions.Count == 0 && !transition.HasExitTime)
        {
            return false;
        }

        // Normalised time keeps growing over the passes of a loop. For length 2 and exit time 0.75
        // this holds from 1.5 seconds on, not just in the last quarter of each pass.
        if (transition.HasExitTime && NormalizedTime < transition.ExitTime)
        {
            return false;
        }

        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var p = controller!.IndexOfParameter(c.Parameter);
            // An unknown parameter blocks the transition without a warning, unlike the public
            // accessors, which log one.
            if (p < 0)
            {
                return false;
            }

            // All conditions must hold. Greater and Less are strict, so a value of 3 passes
            // neither against a threshold of 3, and the equality modes compare floats exactly.
            var holds = c.Mode switch
            {
                AnimatorConditionMode.If => flags[p],
                AnimatorConditionMode.IfNot => !flags[p],
                AnimatorConditionMode.Greater => floats[p] > c.Threshold,
                AnimatorConditionMode.Less => floats[p] < c.Threshold,
                AnimatorConditionMode.Equals => floats[p] == c.Threshold,
                AnimatorConditionMode.NotEqual => floats[p] != c.Threshold,
                _ => false,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Called only after Passes. Triggers are cleared here and not while testing, so a transition
    /// that fails a later condition leaves them set for another frame.
    /// </summary>
    private void Fire(AnimatorStateTransition transition)
    {
        // A trigger is spent by the transition that used it.
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var p = controller!.IndexOfParameter(conditions[i].Parameter);
            if (p >= 0 && controller.Parameters[p].Type == AnimatorControllerParameterType.Trigger)
            {
                flags[p] = false;
            }
        }

        Enter(transition.Destination, 0f);
    }

    private void Sample(AnimationClip clip, float time)
    {
        var length = clip.Length;
        // For length 2, time 5 gives 1 when looping and 2 when not. Time 4 leaves a remainder of
        // 0, which the next step turns into 2.
        var t = length <= 0f ? 0f : clip.Loop ? time % length : MathF.Min(time, length);
        if (clip.Loop && length > 0f && t == 0f && time > 0f)
        {
            // Exactly at the end of a pass a looping clip shows its last pose, not its first.
            t = length;
        }

        var bound = Bind(clip);
        for (var i = 0; i < bound.Length; i++)
        {
            var curve = bound[i].Binding.Curve;
            // Active takes the last key's value unblended, since a blend between 0 and 1 would
            // switch the object halfway between the keys.
            Apply(bound[i], bound[i].Binding.Property == AnimatedProperty.Active ? curve.EvaluateStepped(t) : curve.Evaluate(t));
        }
    }

    private static void Apply(in BoundCurve b, float value)
    {
        var target = b.Target;
        // A path that matched nothing, or an object destroyed since binding, skips its curve while
        // the others still apply.
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var transform = target.Transform;
        // The guarded cases need a rect transform, colour or alpha target; without it no case
        // matches and the value is dropped silently.
        switch (b.Binding.Property)
        {
            case AnimatedProperty.LocalPositionX:
                transform.LocalPosition = transform.LocalPosition with { X = value };
                break;
            case AnimatedProperty.LocalPositionY:
                transform.LocalPosition = transform.LocalPosition with { Y = value };
                break;
            case AnimatedProperty.LocalPositionZ:
                transform.LocalPosition = transform.LocalPosition with { Z = value };
                break;
            case AnimatedProperty.LocalScaleX:
                transform.LocalScale = transform.LocalScale with { X = value };
                break;
            case AnimatedProperty.LocalScaleY:
                transform.LocalScale = transform.LocalScale with { Y = value };
                break;
            case AnimatedProperty.LocalScaleZ:
                transform.LocalScale = transform.LocalScale with { Z = value };
                break;
            case AnimatedProperty.LocalRotationZ:
                // Replaces the whole rotation, so any tilt about X or Y is lost.
                transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathUtil.Deg2Rad);
                break;
            case AnimatedProperty.AnchoredPositionX when target.RectTransform is { } rect:
                rect.AnchoredPosition = rect.AnchoredPosition with { X = value };
                break;
            case AnimatedProperty.AnchoredPositionY when target.RectTransform is { } rect:
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = value };
                break;
            case AnimatedProperty.ColorR when b.Color is { } color:
                color.Color = color.Color with { R = value };
                break;
            case AnimatedProperty.ColorG when b.Color is { } color:
                color.Color = color.Color with { G = value };
                break;
            case AnimatedProperty.ColorB when b.Color is { } color:
                color.Color = color.Color with { B = value };
                break;
            case AnimatedProperty.ColorA when b.Color is { } color:
                color.Color = color.Color with { A = value };
                break;
            case AnimatedProperty.Alpha when b.Alpha is { } alpha:
                alpha.Alpha = value;
                break;
            case AnimatedProperty.Active:
                target.SetActive(value >= 0.5f);
                break;
        }
    }

    private BoundCurve[] Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var bound))
        {
            return bound;
        }

        var curves = clip.Curves;
        bound = new BoundCurve[curves.Count];
        for (var i = 0; i < curves.Count; i++)
        {
            var path = curves[i].Path;
            var target = string.IsNullOrEmpty(path) ? SceneObject : SceneObject.FindChild(path);
            // A missing target is cached too, so a child added under that path later is not driven
            // until Rebind or Restart clears the entry.
            bound[i] = new BoundCurve(curves[i], target, target?.GetComponent<IAlphaTarget>(), target?.GetComponent<IColorTarget>());
        }

        bindings[clip] = bound;
        return bound;
    }

    // Events in (from, to] fire, with the start included on a state's first frame; a looping clip
    // fires each event once for every pass the frame crossed.
    private void FireEvents(AnimationClip clip, float from, float to, bool inclusive)
    {
        var events = clip.Events;
        if (events.Count == 0)
        {
            return;
        }

        var length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = events[i].Time;
                // Once the clock is past an event, from is at or beyond its time, so a clip that
                // does not loop fires it once for each stay in the state.
                if ((inclusive ? at >= from : at > from) && at <= to)
                {
                    Dispatch(events[i]);
                    // A receiver may have changed the state; going on would fire events of a clip
                    // that is no longer playing.
                    if (state is null || state.Clip != clip)
                    {
                        return;
                    }
                }
            }

            return;
        }

        // For length 2 and an event at 0.5, a frame from 1.5 to 4.6 scans passes 0 to 2. The event
        // falls at 0.5, 2.5 and 4.5, and the last two fire.
        var firstPass = (int)MathF.Floor(from / length);
        var lastPass = Math.Min((int)MathF.Floor(to / length), firstPass + MaxPassesPerFrame);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var offset = pass * length;
            for (var i = 0; i < events.Count; i++)
            {
                var at = offset + events[i].Time;
                if ((inclusive ? at >= from : at > from) && at <= to)
                {
                    Dispatch(events[i]);
                    if (state is null || state.Clip != clip)
                    {
                        return;
                    }
                }
            }
        }
    }

    private void Dispatch(AnimationEvent animationEvent)
    {
        if (!receivers.TryGetValue(animationEvent.FunctionName, out var list))
        {
            var found = new List<EventReceiver>();
            var components = SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var receiver = EventReceiver.For(components[i], animationEvent.FunctionName);
                if (receiver is not null)
                {
                    found.Add(receiver);
                }
            }

            list = found.ToArray();
            receivers[animationEvent.FunctionName] = list;
            // The empty result is cached as well, so the warning comes once for each name and not
            // at every event, until the caches are cleared.
            if (list.Length == 0)
            {
                Log.Warning($"Animator on \"{SceneObject.Name}\": animation event \"{animationEvent.FunctionName}\" has no receiver");
            }
        }

        for (var i = 0; i < list.Length; i++)
        {
            list[i].Invoke(animationEvent);
        }
    }

    private int IndexOf(string name)
    {
        // Comes before the lookup so that the index returned fits the arrays the caller then reads
        // or writes.
        EnsureInitialised();
        return controller?.IndexOfParameter(name) ?? -1;
    }

    private int IndexOf(int nameHash)
    {
        EnsureInitialised();
        return controller?.IndexOfParameter(nameHash) ?? -1;
    }

    /// <summary>
    /// The parameter's declared type is not checked. The name serves only the warning and is an
    /// object so that it can be a string or a hash.
    /// </summary>
    private void SetFlag(int index, bool value, object name)
    {
        if (index < 0)
        {
            Missing(name, false);
            return;
        }

        flags[index] = value;
    }

    private void SetNumber(int index, float value, object name)
    {
        if (index < 0)
        {
            Missing(name, 0f);
            return;
        }

        floats[index] = value;
    }

    /// <summary>
    /// Logs a warning and hands back the fallback, so a wrong parameter name does not throw:
    /// getters return false or 0 and setters change nothing.
    /// </summary>
    private T Missing<T>(object name, T fallback)
    {
        Log.Warning(controller is null
            ? $"Animator on \"{SceneObject.Name}\" has no controller (parameter \"{name}\")"
            : $"Animator on \"{SceneObject.Name}\": parameter \"{name}\" does not exist in \"{controller.Name}\"");
        return fallback;
    }
}
