using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Dialogue.Runner;

/// <summary>
/// Marks the scene object that stands for a database actor, so lines spoken by that actor reach
/// this object's handlers and sequences can address it as the speaker.
/// </summary>
public class ConversationActor : Component
{
    private static readonly List<ConversationActor> enabled = new();

    /// <summary>Name of the actor in the conversation database.</summary>
    public string actor = string.Empty;

    static ConversationActor()
    {
        StaticState.Register(typeof(ConversationActor), enabled.Clear);
    }

    /// <summary>The object of the first enabled marker for an actor name, or null.</summary>
    public static SceneObject? FindObject(string actorName)
    {
        for (var i = 0; i < enabled.Count; i++)
        {
            if (string.Equals(enabled[i].actor, actorName, StringComparison.Ordinal))
            {
                return enabled[i].SceneObject;
            }
        }

        return null;
    }

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);
}
