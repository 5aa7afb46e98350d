using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Conversation;

/// <summary>Fires its reaction once every one of its condition raisers is fulfilled, in any order.</summary>
public class ConditionListener : Component
{
    public List<ConditionRaiser> conditionRaisers = new();

    public AuthoredEvent OnConditionComplete = new();

    /// <summary>Called by each raiser when it is fulfilled.</summary>
    public void CheckIfConditionComplete(ConditionRaiser.ConditionEventArgs conditionEventArgs) => TryInvokeConditionComplete();

    /// <summary>The same test without an argument, for authored reactions.</summary>
    public void TryInvokeConditionComplete()
    {
        for (var i = 0; i < conditionRaisers.Count; i++)
        {
            if (conditionRaisers[i] is not { IsConditionMet: true })
            {
                return;
            }
        }

        OnConditionComplete.Invoke();
    }

    protected override void OnEnable()
    {
        for (var i = 0; i < conditionRaisers.Count; i++)
        {
            if (conditionRaisers[i] is not null)
            {
                conditionRaisers[i].OnConditionMet += CheckIfConditionComplete;
            }
        }
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < conditionRaisers.Count; i++)
        {
            if (conditionRaisers[i] is not null)
            {
                conditionRaisers[i].OnConditionMet -= CheckIfConditionComplete;
            }
        }
    }
}
