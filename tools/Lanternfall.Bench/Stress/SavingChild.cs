using System.Text;
using System.Text.Json;
using Lanternfall.Engine.Serialization;
using Lanternfall.Game.Data;

namespace Lanternfall.Bench.Stress;

/// <summary>
/// The child process of the kill run: finishes what the last kill left (as the game does at start),
/// then saves set after set as fast as it can. Every file of set n carries "generation": n, so a check
/// can tell whether the eight files on disk belong to one set.
/// </summary>
public static class SavingChild
{
    public const string Option = "--saving-child";
    public const string GenerationKey = "generation";

    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        SaveSet.Recover(folder);
        var generation = ReadGeneration(folder) ?? 0;
        var records = GameDataController.FileNames.Select(n => (Name: n, Bytes: JsonForm.WriteUtf8(EmptyRecord(n)))).ToList();
        var announced = false;
        while (true)
        {
            generation++;
            var files = records.Select(r => new SavedFile(r.Name, Tag(r.Bytes, generation))).ToList();
            SaveSet.Commit(folder, files);
            if (!announced)
            {
                Console.Out.WriteLine("saving");
                Console.Out.Flush();
                announced = true;
            }
        }
    }

    /// <summary>The generation every file of the folder carries, or null when there are none; throws when they differ or do not parse.</summary>
    public static int? ReadGeneration(string folder)
    {
        int? found = null;
        foreach (var slot in GameDataController.Slots)
        {
            var path = Path.Combine(folder, slot.FileName);
            if (!File.Exists(path))
            {
                if (found is not null)
                {
                    throw new InvalidDataException($"{slot.FileName} is missing from set {found}");
                }

                continue;
            }

            var bytes = File.ReadAllBytes(path);
            _ = JsonForm.ReadUtf8(RecordType(slot.FileName), bytes);
            using var document = JsonDocument.Parse(bytes);
            var generation = document.RootElement.GetProperty(GenerationKey).GetInt32();
            if (found is not null && found != generation)
            {
                throw new InvalidDataException($"{slot.FileName} is from set {generation}, other files from set {found}");
            }

            found = generation;
        }

        return found;
    }

    private static byte[] Tag(byte[] record, int generation)
    {
        var tag = Encoding.UTF8.GetBytes($"{{\"{GenerationKey}\":{generation},");
        var tagged = new byte[tag.Length + record.Length - 1];
        tag.CopyTo(tagged, 0);
        record.AsSpan(1).CopyTo(tagged.AsSpan(tag.Length));
        return tagged;
    }

    private static object EmptyRecord(string fileName) => Activator.CreateInstance(RecordType(fileName))!;

    private static Type RecordType(string fileName) =>
        GameDataController.Slots.First(s => s.FileName == fileName).RecordType;
}
