using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>
/// Readies the save files' JSON form on a worker thread while the logo plays: every record type's
/// codec is built and compiled by reading the file (or an empty record) and writing it back to memory,
/// and the result is thrown away. The game's own load and first save then cost what later ones do.
/// Nothing of the game is touched: the form's caches are safe for any thread, and no file is written.
/// </summary>
public static class SaveFormatWarmup
{
    private static readonly byte[] EmptyRecord = "{}"u8.ToArray();

    public static Task Begin(string dataFolder) => Task.Run(() => Run(dataFolder));

    private static void Run(string dataFolder)
    {
        foreach (var slot in GameDataController.Slots)
        {
            try
            {
                var path = Path.Combine(dataFolder, slot.FileName);
                var bytes = File.Exists(path) ? File.ReadAllBytes(path) : EmptyRecord;
                JsonForm.WriteUtf8(JsonForm.ReadUtf8(slot.RecordType, bytes));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonFormException or InvalidOperationException or ArgumentException)
            {
                // A damaged or missing file is the real load's to report; an empty record still readies the form.
                try
                {
                    JsonForm.WriteUtf8(JsonForm.ReadUtf8(slot.RecordType, EmptyRecord));
                }
                catch (Exception inner) when (inner is JsonFormException or InvalidOperationException or ArgumentException)
                {
                }
            }
        }
    }
}
