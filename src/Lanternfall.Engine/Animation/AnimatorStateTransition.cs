namespace Lanternfall.Engine.Animation;

/// <summary>
/// A move to another state, taken when every condition holds and, with an exit time, once the
/// current state's normalised time has reached it. A transition with neither never fires.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorStateTransition(AnimatorState destination)
    {
        Destination = destination;
    }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state (1 is the end of its first pass).</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Only for transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorStateTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Fires on a trigger (or a set bool).</summary>
    public AnimatorStateTransition OnTrigger(string parameter) => When(AnimatorConditionMode.If, parameter);

    public AnimatorStateTransition AfterExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public override string ToString() => $"-> {Destination.Name}";
}
