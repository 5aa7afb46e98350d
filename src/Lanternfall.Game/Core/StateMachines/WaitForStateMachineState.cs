using Lanternfall.Engine.Routines;

namespace Lanternfall.Game.Core;

/// <summary>Keeps a routine waiting until the machine's current state has the given name.</summary>
public struct WaitForStateMachineState : IWaitCondition
{
    public StateMachine stateMachine;
    public string state;

    public WaitForStateMachineState(StateMachine stateMachine, string state)
    {
        this.stateMachine = stateMachine;
        this.state = state;
    }

    public readonly bool KeepWaiting => !string.Equals(stateMachine.currentState, state, StringComparison.Ordinal);

    public readonly object? Current => null;

    public readonly bool MoveNext() => KeepWaiting;

    public readonly void Reset()
    {
    }
}
