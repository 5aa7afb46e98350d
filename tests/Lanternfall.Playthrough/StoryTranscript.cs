using System.Globalization;
using System.Text;
using Lanternfall.Content;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Services;
using Lanternfall.Game.Conversation;
using Lanternfall.Game.Data;

namespace Lanternfall.Playthrough;

/// <summary>
/// What a player met on one route in one language: the scenes entered, the lines shown, the
/// responses offered and the one taken, and the save files written when the game quit.
/// </summary>
public sealed class StoryTranscript
{
    private readonly StringBuilder text = new();

    private StoryTranscript()
    {
    }

    /// <summary>Plays a route from a fresh start in a language and returns what was seen, one fact a line.</summary>
    public static string Record(StoryRoute route, string language, float step = 1f / 20f)
    {
        var transcript = new StoryTranscript();
        transcript.text.Append("route ").Append(route.Name).Append(", language ").Append(language).Append('\n');
        CurrentLanguage.Set(language);
        var host = new HeadlessHost(GameScenes.Create(), step);
        var player = new Player(host);
        host.World.Scenes.SceneLoaded += scene => transcript.Add("scene " + scene.Name);
        ChapterConversationEvent.OnConversationSubtitle += transcript.OnLine;
        player.Choosing += transcript.OnChoosing;
        try
        {
            route.Play(player);
            host.Quit();
        }
        finally
        {
            ChapterConversationEvent.OnConversationSubtitle -= transcript.OnLine;
        }

        SaveSetWriter.WaitUntilWritten();
        foreach (var name in GameDataController.FileNames)
        {
            var path = Path.Combine(AppInfo.PersistentDataPath, name);
            transcript.Add("file " + name + ": " + (File.Exists(path) ? File.ReadAllText(path) : "(not written)"));
        }

        return transcript.text.ToString();
    }

    private void OnLine(Subtitle subtitle)
    {
        if (subtitle.HasText)
        {
            var entry = subtitle.DialogueEntry;
            Add(string.Create(CultureInfo.InvariantCulture, $"line [{entry.ConversationId}:{entry.Id}] {subtitle.SpeakerName}: {subtitle.Text}"));
        }
    }

    private void OnChoosing(IReadOnlyList<string> offered, string taken)
    {
        Add("offered " + string.Join(" | ", offered));
        Add("chose " + taken);
    }

    private void Add(string line) => text.Append(line.Replace("\n", "\\n", StringComparison.Ordinal)).Append('\n');
}
