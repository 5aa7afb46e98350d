namespace Lanternfall.Engine.Statics;

/// <summary>
/// Every class that keeps static state registers how to clear it, so one call returns the
/// whole process to a fresh start (tests run it before each case).
/// </summary>
public static class StaticState
{
    private static readonly List<Action> resets = new();
    private static readonly HashSet<Type> registered = new();

    /// <summary>Registers the reset of a class once; later calls for the same owner are ignored.</summary>
    public static void Register(Type owner, Action reset)
    {
        lock (resets)
        {
            if (registered.Add(owner))
            {
                resets.Add(reset);
            }
        }
    }

    public static void ResetAll()
    {
        Action[] snapshot;
        lock (resets)
        {
            snapshot = resets.ToArray();
        }

        foreach (var reset in snapshot)
        {
            reset();
        }
    }
}
