/*
 * Steps coroutines written as C# iterators for the components that own them. Start puts a routine
 * in a slot and runs it to its first wait; Tick then resumes each routine whose wait is over, and
 * Advance turns what it yields into the slot's next wait. Each slot holds a stack of enumerators,
 * so a nested one runs to its end before its parent goes on. Finish only marks a slot as inactive;
 * the sweep at the end of Tick takes it off the running list and frees it for reuse.
 */
using System.Collections;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Engine.Routines;

/// <summary>
/// Runs routines once a frame after the updates. A routine runs at once up to its first yield;
/// a yielded enumerator runs nested; slots are reused so a steady frame allocates nothing.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    /// <summary>
    /// Slots are added but not removed, so an index in a handle stays within the list.
    /// </summary>
    private readonly List<Slot> slots = new();
    private readonly Stack<int> free = new();
    /// <summary>
    /// Slot indices in start order, including finished ones that the next sweep has yet to drop.
    /// </summary>
    private readonly List<int> running = new();

    internal RoutineScheduler(World world)
    {
        this.world = world;
    }

    /// <summary>
    /// Counts routines that finished since the last sweep as well.
    /// </summary>
    public int RunningCount => running.Count;

    public RoutineHandle Start(Component owner, IEnumerator routine)
    {
        if (!owner.IsLive)
        {
            Log.Warning($"Routine not started: {owner.GetType().Name} on \"{owner.SceneObject.Name}\" is not active");
            return RoutineHandle.None;
        }

        int index;
        if (free.Count > 0)
        {
            index = free.Pop();
        }
        else
        {
            index = slots.Count;
            slots.Add(new Slot());
        }

        var slot = slots[index];
        // A new generation makes handles from the slot's earlier use fail IsRunning: after a
        // reuse, (3, 1) no longer matches (3, 2).
        slot.Generation++;
        slot.Owner = owner;
        slot.Stack.Clear();
        slot.Stack.Push(routine);
        slot.Active = true;
        slot.Wait = WaitKind.None;
        running.Add(index);
        var handle = new RoutineHandle(index, slot.Generation);
        // May finish the routine before Start returns; the handle then names a routine that is no
        // longer running.
        Advance(slot);
        return handle;
    }

    public bool IsRunning(RoutineHandle handle) =>
        !handle.IsNone && handle.Slot < slots.Count && slots[handle.Slot].Active && slots[handle.Slot].Generation == handle.Generation;

    public void Stop(RoutineHandle handle)
    {
        if (IsRunning(handle))
        {
            Finish(slots[handle.Slot]);
        }
    }

    public void StopAll(Component owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var slot = slots[running[i]];
            if (slot.Active && slot.Owner == owner)
            {
                // Only marks the slot, so the running list keeps its shape and this can be called
                // from inside a routine during Tick.
                Finish(slot);
            }
        }
    }

    internal void Tick()
    {
        // Routines started during this pass are appended beyond this count and have already had
        // their first step.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var slot = slots[running[i]];
            // Advance stamps the frame, so a routine started earlier in this frame is not stepped
            // a second time.
            if (!slot.Active || slot.StartedFrame == world.Time.FrameCount)
            {
                continue;
            }

            if (IsWaiting(slot))
            {
                continue;
            }

            slot.Wait = WaitKind.None;
            slot.WaitObject = null;
            Advance(slot);
        }

        // Drop finished entries, keeping start order; new ones appended during the pass stay.
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var index = running[read];
            if (slots[index].Active)
            {
                running[write++] = index;
            }
            else if (!slots[index].Freed)
            {
                // The index becomes reusable only here, after the pass, so a slot cannot change
                // hands while its routine is still being stepped.
                slots[index].Freed = true;
                free.Push(index);
            }
        }

        running.RemoveRange(write, running.Count - write);
    }

    private bool IsWaiting(Slot slot)
    {
        switch (slot.Wait)
        {
            case WaitKind.ScaledUntil:
                // A 0.5 second wait begun at time 2 ends on the first Tick where the time is 2.5
                // or more.
                return world.Time.Time < slot.WaitUntilTime;
            case WaitKind.UnscaledUntil:
                return world.Time.UnscaledTime < slot.WaitUntilTime;
            case WaitKind.Predicate:
                return !((WaitUntil)slot.WaitObject!).Predicate();
            case WaitKind.PredicateWhile:
                return ((WaitWhile)slot.WaitObject!).Predicate();
            case WaitKind.Condition:
                return ((IWaitCondition)slot.WaitObject!).KeepWaiting;
            case WaitKind.Routine:
                // A stale or None handle counts as not running, so waiting on one ends at the next
                // Tick.
                return IsRunning(slot.WaitHandle);
            default:
                return false;
        }
    }

    private void Advance(Slot slot)
    {
        slot.StartedFrame = world.Time.FrameCount;
        while (slot.Active && slot.Stack.Count > 0)
        {
            var top = slot.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (!world.ThrowOnComponentException)
            {
                // The owner is null if the routine was stopped during the step that threw.
                Log.Error($"Routine of {slot.Owner?.GetType().Name} on \"{slot.Owner?.SceneObject.Name}\" failed: {e}");
                Finish(slot);
                return;
            }

            // The step may have stopped its own routine, which emptied the stack; going on would
            // pop from an empty stack or set a wait on a finished slot.
            if (!slot.Active)
            {
                return;
            }

            if (!moved)
            {
                // The parent below resumes in this same frame, with no frame lost when a nested
                // routine ends.
                slot.Stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    slot.Wait = WaitKind.ScaledUntil;
                    slot.WaitUntilTime = world.Time.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    slot.Wait = WaitKind.UnscaledUntil;
                    slot.WaitUntilTime = world.Time.UnscaledTime + w.Seconds;
                    return;
                case WaitUntil w:
                    slot.Wait = WaitKind.Predicate;
                    slot.WaitObject = w;
                    return;
                case WaitWhile w:
                    slot.Wait = WaitKind.PredicateWhile;
                    slot.WaitObject = w;
                    return;
                // Must come before the IEnumerator case: a wait condition is also an enumerator
                // and would otherwise be pushed as a nested routine.
                case IWaitCondition c:
                    slot.Wait = WaitKind.Condition;
                    slot.WaitObject = c;
                    return;
                case RoutineHandle h:
                    slot.Wait = WaitKind.Routine;
                    slot.WaitHandle = h;
                    return;
                case IEnumerator nested:
                    // The nested routine takes its first step at once, in this frame.
                    slot.Stack.Push(nested);
                    continue;
                default:
                    // Like null, an object of another type sets no wait, so the routine resumes at
                    // the next frame's Tick.
                    return;
            }
        }

        if (slot.Active)
        {
            Finish(slot);
        }
    }

    private static void Finish(Slot slot)
    {
        // Clearing the owner and the stack releases their references now, though the slot itself
        // waits for the sweep.
        slot.Active = false;
        slot.Freed = false;
        slot.Owner = null;
        slot.Stack.Clear();
        slot.WaitObject = null;
        slot.Wait = WaitKind.None;
    }

    private enum WaitKind
    {
        None = 0,
        ScaledUntil = 1,
        UnscaledUntil = 2,
        Predicate = 3,
        PredicateWhile = 4,
        Condition = 5,
        Routine = 6,
    }

    private sealed class Slot
    {
        public readonly Stack<IEnumerator> Stack = new();
        public int Generation;
        public bool Active;
        /// <summary>
        /// False only between Finish and the sweep, so that the index is pushed to the free stack
        /// once per use.
        /// </summary>
        public bool Freed = true;
        public Component? Owner;
        public WaitKind Wait;
        public object? WaitObject;
        public float WaitUntilTime;
        public RoutineHandle WaitHandle;
        public int StartedFrame;
    }
}
