using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Core;

/// <summary>
/// Named states, each a set of components. Only the current state's components exist; the others
/// are kept as snapshots and created again when their state is entered.
/// </summary>
public sealed partial class StateMachine : Component
{
    public string? firstState;
    public StateConfig[] states = [];

    private List<ActiveComponentData>? currentStateComponents;
    private string? currentStateName;
    private Dictionary<string, int[]> statesDictionary = new(StringComparer.Ordinal);
    private Dictionary<int, ComponentData> componentsDictionary = new();

    /// <summary>The current state's name; null before the first state is entered.</summary>
    public string? currentState => currentStateName;

    /// <summary>The live components of the current state, in the order the last change left them.</summary>
    internal IReadOnlyList<ActiveComponentData>? CurrentStateComponents => currentStateComponents;

    protected override void OnCreate()
    {
        statesDictionary = new Dictionary<string, int[]>(states.Length, StringComparer.Ordinal);
        foreach (var state in states)
        {
            statesDictionary[state.name] = IdentifiersOf(state);
        }

        componentsDictionary = new Dictionary<int, ComponentData>();
        foreach (var state in states)
        {
            SerializeComponents(state.components);
        }

        if (firstState is not null)
        {
            ChangeState(firstState);
        }
    }

    /// <summary>Switches to the named state; the current name or an unknown one does nothing.</summary>
    public void ChangeState(string stateName)
    {
        if (string.Equals(stateName, currentStateName, StringComparison.Ordinal)
            || stateName is null
            || !statesDictionary.TryGetValue(stateName, out var stateIds))
        {
            return;
        }

        var ids = new List<int>(stateIds);
        var store = new List<ActiveComponentData>(ids.Count);
        if (currentStateComponents is not null)
        {
            // Components of both states stay alive untouched.
            for (var i = currentStateComponents.Count - 1; i >= 0; i--)
            {
                var entry = currentStateComponents[i];
                if (ids.Contains(entry.id))
                {
                    store.Add(entry);
                    ids.Remove(entry.id);
                    currentStateComponents.RemoveAt(i);
                }
            }

            SerializeComponents(currentStateComponents);
        }

        currentStateName = stateName;
        DeserializeComponents(ids, store);
        currentStateComponents = store;
    }

    /// <summary>Saves each live component under its own id and destroys it (used when the machine is created).</summary>
    internal void SerializeComponents(Component?[] components)
    {
        foreach (var component in components)
        {
            if (component is null || component.IsDestroyed)
            {
                continue;
            }

            Store(component.InstanceId, component);
        }
    }

    /// <summary>Saves the components leaving with their state and destroys them; ones already destroyed keep their older save.</summary>
    internal void SerializeComponents(List<ActiveComponentData> components)
    {
        foreach (var entry in components)
        {
            if (entry.component is { IsDestroyed: false } component)
            {
                Store(entry.id, component);
            }
        }
    }

    /// <summary>Creates the components with the given ids from their saved form and appends them to the store.</summary>
    internal void DeserializeComponents(List<int> ids, List<ActiveComponentData> store)
    {
        foreach (var id in ids)
        {
            if (!componentsDictionary.TryGetValue(id, out var saved))
            {
                continue;
            }

            if (saved.sceneObject is null || saved.sceneObject.IsDestroyed)
            {
                Log.Warning($"State Machine: cannot create {saved.type.Name} for state \"{currentStateName}\" of \"{Name}\": its object is gone");
                continue;
            }

            var component = saved.sceneObject.AddComponent(saved.type);
            Snapshot.Restore(component, saved.data);
            store.Add(new ActiveComponentData(id, component));
        }
    }

    private void Store(int id, Component component)
    {
        componentsDictionary[id] = new ComponentData(id, component.GetType(), Snapshot.Capture(component), component.SceneObject);
        Destroy(component);
    }

    private int[] IdentifiersOf(StateConfig state)
    {
        var components = state.components ?? [];
        var ids = new List<int>(components.Length);
        foreach (var component in components)
        {
            if (component is null)
            {
                Log.Error($"State Machine: state \"{state.name}\" of \"{Name}\" has an empty component slot");
                continue;
            }

            ids.Add(component.InstanceId);
        }

        return ids.ToArray();
    }
}
