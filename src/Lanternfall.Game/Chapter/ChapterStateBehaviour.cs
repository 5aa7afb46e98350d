using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Chapter;

/// <summary>
/// Authored hooks for entering and leaving a state: placed in a state, it reacts on its first frame
/// and when the state machine destroys it.
/// </summary>
public class ChapterStateBehaviour : Component
{
    // Named in lower case: a field may not share the name of the lifecycle hook it serves.
    public AuthoredEvent onStart = new();
    public AuthoredEvent onEnd = new();

    [NonSerialized]
    private bool entered;

    protected override void OnStart()
    {
        entered = true;
        onStart.Invoke();
    }

    // The machine also destroys the authored original when it captures its states; that copy never entered.
    protected override void OnDestroy()
    {
        if (entered)
        {
            onEnd.Invoke();
        }
    }
}
