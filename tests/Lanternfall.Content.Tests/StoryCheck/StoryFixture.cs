using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.StoryCheck;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Tests.StoryCheck;

/// <summary>A one-chapter story in a small database file ("story.json"): its conversations, its stage objects and its endings.</summary>
internal static class StoryFixture
{
    public const string File = "story.json";

    public static StoryCheckResult Check(string conversations, IReadOnlyList<HotspotSpec>? spots = null, string items = "", StoryBounds? bounds = null, IReadOnlyList<SceneStarter>? starters = null, StoryUnlocks? unlocks = null)
    {
        var json = $$"""
            {
              "actors": [ { "id": 1, "name": "Player", "isPlayer": true }, { "id": 2, "name": "Narrator" } ],
              "items": [ {{items}} ],
              "variables": [ { "name": "doomed", "initial": false }, { "name": "knocks", "initial": 0 } ],
              "conversations": [ {{conversations}} ]
            }
            """;
        var database = DialogueDatabaseLoader.Load([new DatabaseSource(File, json)]);
        var chapter = new ChapterDefinition(new ChapterID(0, 0))
        {
            Stages = [new StageSpec("Stage_Hall", "art/hall.png", Color.FromHex("#000000")) { Hotspots = spots ?? [] }],
            Endings = [new ChapterEndingDefinition("R1_CP01_End", ChapterEndingFlowType.StageClear)],
        };
        return StoryChecker.Check(database, [chapter], starters ?? [], unlocks, bounds);
    }

    /// <summary>A conversation of narrator lines and player choices: entries as JSON objects, "actor" defaulting to the narrator.</summary>
    public static string Conversation(int id, string title, params string[] entries) =>
        $$"""{ "id": {{id}}, "title": "{{title}}", "actor": "Narrator", "conversant": "Player", "entries": [ {{string.Join(", ", entries)}} ] }""";

    /// <summary>The ending every fixture chapter has; it finishes on its closing line.</summary>
    public static string Ending(int id = 90) => Conversation(id, "R1_CP01_End", """{ "id": 0, "links": [1] }""", """{ "id": 1, "text": "The end." }""");
}
