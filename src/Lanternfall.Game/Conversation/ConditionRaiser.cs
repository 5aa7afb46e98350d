using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Conversation;

/// <summary>One condition of a scene puzzle; its listeners hear when it is fulfilled.</summary>
public class ConditionRaiser : Component
{
    public event Action<ConditionEventArgs>? OnConditionMet;

    public bool IsConditionMet;

    /// <summary>Marks the condition fulfilled and tells the listeners, even when it already was.</summary>
    public void FulfilCondition()
    {
        IsConditionMet = true;
        OnConditionMet?.Invoke(new ConditionEventArgs());
    }

    /// <summary>The empty marker passed to listeners.</summary>
    public sealed class ConditionEventArgs
    {
    }
}
