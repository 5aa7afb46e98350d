namespace Lanternfall.Engine.Routines;

/// <summary>Names one started routine; the generation keeps a stale handle from stopping a later routine.</summary>
public readonly record struct RoutineHandle(int Slot, int Generation)
{
    public static RoutineHandle None => new(-1, 0);

    public bool IsNone => Slot < 0;
}
