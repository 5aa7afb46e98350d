/*
 * Holds one animation graph's parameters, states and any-state transitions, and finds them by name
 * or by name hash. States are added first, because a transition needs its destination state
 * object; they are then linked through AddAnyStateTransition here or AddTransition on a state.
 * Parameters are addressed by their position in a list, which two dictionaries map from name and
 * hash, so entries are only appended and never moved. Names are compared ordinally, so "Run" and
 * "run" are different entries.
 */
namespace Lanternfall.Engine.Animation;

/// <summary>
/// The shared description an animator plays: parameters, states with clips, the default state and the
/// transitions between states (from one state, or from any state). Built by content once per run.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> parameters = new();
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorStateTransition> anyStateTransitions = new();
    private readonly Dictionary<string, int> parameterByName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> parameterByHash = new();
    private readonly Dictionary<string, AnimatorState> stateByName = new(StringComparer.Ordinal);

    public AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Checked before the current state's own transitions, in the order added.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>Where every animator starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        // Checked before anything is stored, so a rejected name leaves the controller unchanged.
        if (stateByName.ContainsKey(name))
        {
            throw new ArgumentException($"Animator controller \"{Name}\" already has a state \"{name}\"", nameof(name));
        }

        var state = new AnimatorState(name, clip);
        states.Add(state);
        stateByName[name] = state;
        // Fills the default only while it is null: adding "Idle" and then "Run" leaves "Idle" as
        // the start, and a default set earlier is kept.
        DefaultState ??= state;
        return state;
    }

    public AnimatorController AddParameter(string name, AnimatorControllerParameterType type, float defaultFloat = 0f, bool defaultBool = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (parameterByName.ContainsKey(name))
        {
            throw new ArgumentException($"Animator controller \"{Name}\" already has a parameter \"{name}\"", nameof(name));
        }

        var parameter = new AnimatorControllerParameter(name, type, defaultFloat, defaultBool);
        // Count is read before the append, so it is the index the new parameter is about to get:
        // the third one maps to 2. Appending first would make both maps point one place too far.
        parameterByName[name] = parameters.Count;
        parameterByHash[parameter.NameHash] = parameters.Count;
        parameters.Add(parameter);
        return this;
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorControllerParameterType.Trigger);

    public AnimatorController AddBool(string name, bool defaultValue = false) =>
        AddParameter(name, AnimatorControllerParameterType.Bool, defaultBool: defaultValue);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) =>
        AddParameter(name, AnimatorControllerParameterType.Float, defaultValue);

    /// <summary>
    /// The new transition has no condition and no exit time, so it does not fire until the caller
    /// adds one with When, OnTrigger or AfterExitTime.
    /// </summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(destination);
        anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => stateByName.GetValueOrDefault(name);

    /// <summary>
    /// Scans in the order states were added and returns the first match, or null when none has that
    /// hash.
    /// </summary>
    public AnimatorState? FindState(int nameHash)
    {
        foreach (var state in states)
        {
            if (state.NameHash == nameHash)
            {
                return state;
            }
        }

        return null;
    }

    /// <summary>Index of a parameter, or -1.</summary>
    public int IndexOfParameter(string name) => parameterByName.TryGetValue(name, out var i) ? i : -1;

    /// <summary>
    /// A failed lookup leaves i at 0, which is a valid index, so a miss has to be turned into -1
    /// explicitly.
    /// </summary>
    public int IndexOfParameter(int nameHash) => parameterByHash.TryGetValue(nameHash, out var i) ? i : -1;

    public override string ToString() => Name;
}
