using Lanternfall.Bench.Game;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Data;

namespace Lanternfall.Bench.Stress;

/// <summary>
/// Loading a data folder where one of a full game's eight save files is mutated, as the game does at start,
/// then saving: nothing may escape the load or the save.
/// </summary>
public sealed class SaveFileFuzz : FuzzRun
{
    private readonly SaveFilesFixture fixture = new();
    private readonly Dictionary<string, byte[]> sound = new(StringComparer.Ordinal);
    private int next;

    public override string Name => "stress.fuzz.save-files";

    protected override void Prepare()
    {
    }

    protected override IReadOnlyList<byte[]> Seeds()
    {
        fixture.Setup();
        foreach (var name in GameDataController.FileNames)
        {
            sound[name] = File.ReadAllBytes(SaveLoadController.PathOf(name));
        }

        return GameDataController.FileNames.Select(n => sound[n]).ToList();
    }

    protected override void Feed(byte[] input)
    {
        var folder = AppInfo.PersistentDataPath;
        foreach (var file in Directory.GetFiles(folder))
        {
            File.Delete(file);
        }

        // Each try damages the next file in turn; the mutation came from any of them, so types cross too.
        var damaged = GameDataController.FileNames[next++ % GameDataController.FileNames.Count];
        foreach (var (name, bytes) in sound)
        {
            File.WriteAllBytes(Path.Combine(folder, name), name == damaged ? input : bytes);
        }

        GameDataController.isDataLoaded = false;
        fixture.Controller.LoadGameData();
        fixture.Controller.SaveGameData();
        SaveSetWriter.WaitUntilWritten();
    }

    protected override void Finish() => fixture.Cleanup();
}
