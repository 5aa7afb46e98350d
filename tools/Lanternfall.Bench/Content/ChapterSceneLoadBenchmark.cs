using Lanternfall.Bench.Harness;
using Lanternfall.Content;
using Lanternfall.Content.Data;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Services;

namespace Lanternfall.Bench.Content;

/// <summary>
/// Opening chapter 1 ("R1_CP01") from the game's own catalog and running its first frame, with the
/// game's data assets already in memory, as when the player comes from the main menu.
/// </summary>
public sealed class ChapterSceneLoadBenchmark : IBenchmark
{
    private const string Chapter = "R1_CP01";

    private HeadlessHost host = null!;
    private string dataFolder = "";

    public string Name => "content.chapter-scene.load-r1-cp01";

    public Budget Budget => Budget.Time(150);

    public int WarmUpIterations => 5;

    public int Iterations => 200;

    public double? ColdBudgetMilliseconds => 150;

    public void Setup()
    {
        // Saves made on the way land in a throwaway folder, never in the player's.
        dataFolder = Path.Combine(Path.GetTempPath(), "lanternfall-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        AppInfo.ConfigureDataPath(dataFolder);
        CurrentLanguage.Set("en");

        _ = GameData.Player;
        _ = GameData.Trial;
        _ = GameData.ChapterRecord;
        _ = GameData.DialogueResponses;
        _ = GameData.IAPDialogueResponses;
        _ = GameData.Achievements;
        _ = GameData.CharacterProfiles;
        _ = GameData.Gallery;
        _ = GameData.ChapterPrices();
        _ = GameData.EndingFlows();
        _ = GameData.EndingCards();

        host = new HeadlessHost(GameScenes.Create());
    }

    public void Run()
    {
        host.LoadScene(Chapter);
        host.Step();
        if (host.World.Scenes.ActiveScene.Name != Chapter)
        {
            throw new InvalidOperationException("the chapter scene did not open");
        }
    }

    public void Cleanup()
    {
        AppInfo.ConfigureDataPath(null);
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
