using Lanternfall.Engine.Events;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Game.Minigames;

/// <summary>
/// Counts the wrong tries of a code lock that allows only a few: bound to the Try tap after the lock's own
/// check, a tap that did not open it was wrong, and the last wrong one allowed gives up on the lock (once).
/// </summary>
public sealed class CodeLockTries : Component
{
    public NumpadController? codeLock;
    public int maxTries = 3;
    public AuthoredEvent OnWrongTry = new();
    public AuthoredEvent OnOutOfTries = new();

    private int wrongTries;

    public int WrongTries => wrongTries;

    public void CountTry()
    {
        if (codeLock!.IsOpened || wrongTries >= maxTries)
        {
            return;
        }

        wrongTries++;
        OnWrongTry.Invoke();
        if (wrongTries >= maxTries)
        {
            OnOutOfTries.Invoke();
        }
    }

    protected override void OnEnable()
    {
        if (codeLock is null)
        {
            throw new InvalidOperationException($"Code Lock Tries on \"{SceneObject.Name}\" has no code lock set");
        }
    }
}
