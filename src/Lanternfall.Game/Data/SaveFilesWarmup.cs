namespace Lanternfall.Game.Data;

/// <summary>
/// Prepares the first load and save of a process while the game starts: every save file is read into a
/// scratch record and written back to bytes on a worker thread, so the code is compiled and the field
/// models built before the first real load (the form's caches are safe across threads; nothing live or on disk changes).
/// </summary>
public static class SaveFilesWarmup
{
    /// <summary>Starts the warm-up on a worker thread and returns at once.</summary>
    public static Task Begin() => Task.Run(Run);

    public static void Run()
    {
        foreach (var slot in GameDataController.Slots)
        {
            try
            {
                slot.WarmUp();
            }
            catch (Exception)
            {
                // A damaged or missing file is the real load's to report; the warm-up only prepares code.
            }
        }

        _ = SaveSet.Recover(Path.Combine(Path.GetTempPath(), "lanternfall-no-such-folder-" + Environment.ProcessId));
    }
}
