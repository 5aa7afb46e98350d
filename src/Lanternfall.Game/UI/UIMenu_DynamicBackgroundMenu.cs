using System.Collections;
using Lanternfall.Engine.Logging;
using Lanternfall.Game.Core;

namespace Lanternfall.Game.UI;

/// <summary>
/// A menu whose opening and closing play a transition of the animated background: its events fire
/// once the background reaches the link's looping state, and menu moves wait meanwhile.
/// </summary>
public partial class UIMenu_DynamicBackgroundMenu : UIMenu
{
    public StateMachine? dynamicBackgroundStateMachine;
    public List<StateLink> stateLinks = new();

    private Action? openFinished;
    private Action? closeFinished;

    public override void Open() => Transit(openFinished ??= () => base.Open());

    public override void Close() => Transit(closeFinished ??= () => base.Close());

    // A transition cut short by disabling must not leave the menu stack waiting for it for ever.
    protected override void OnDisable()
    {
        isTransiting = false;
        base.OnDisable();
    }

    private void Transit(Action finish)
    {
        var link = FindLink();
        if (link is null || dynamicBackgroundStateMachine is null)
        {
            return;
        }

        Log.Info("Dynamic Background state: " + link.toState);
        StartRoutine(Transition(link.toState, link.loopState, finish));
    }

    private StateLink? FindLink()
    {
        var current = dynamicBackgroundStateMachine?.currentState;
        foreach (var link in stateLinks)
        {
            if (string.Equals(link.fromState, current, StringComparison.Ordinal))
            {
                return link;
            }
        }

        return null;
    }

    private IEnumerator Transition(string toState, string loopState, Action finish)
    {
        var machine = dynamicBackgroundStateMachine!;
        isTransiting = true;
        machine.ChangeState(toState);
        yield return new WaitForStateMachineState(machine, loopState);
        isTransiting = false;
        finish();
    }
}
