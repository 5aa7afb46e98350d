using Lanternfall.Content.Data.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Content.StoryCheck;
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Chapter;
using Lanternfall.Game.Data;

namespace Lanternfall.Content.Tests.StoryCheck;

/// <summary>A one-chapter story in a small database file ("story.json"): its conversations, its stage objects and its endings.</summary>
internal static class StoryFixture
{
    public const string File = "story.json";

    public static StoryCheckResult Check(string conversations, IReadOnlyList<HotspotSpec>? spots = null, string items = "", StoryBounds? bounds = null, IReadOnlyList<SceneStarter>? starters = null, StoryUnlocks? unlocks = null) =>
        StoryChecker.Check(Database(conversations, items), [Chapter(0, spots ?? [])], starters ?? [], unlocks, bounds);

    /// <summary>Chapter <paramref name="number"/> (0 is "R1_CP01") with one stage of these objects and the ending "R1_CP0n_End".</summary>
    public static ChapterDefinition Chapter(int number, IReadOnlyList<HotspotSpec> spots) => new(new ChapterID(0, number))
    {
        IsOpenFromStart = number == 0,
        Stages = [new StageSpec("Stage_Hall", "art/hall.png", Color.FromHex("#000000")) { Hotspots = spots }],
        Endings = [new ChapterEndingDefinition($"R1_CP0{number + 1}_End", ChapterEndingFlowType.StageClear)],
    };

    public static DialogueDatabase Database(string conversations, string items = "")
    {
        var json = $$"""
            {
              "actors": [ { "id": 1, "name": "Player", "isPlayer": true }, { "id": 2, "name": "Narrator" } ],
              "items": [ {{items}} ],
              "variables": [ { "name": "doomed", "initial": false }, { "name": "knocks", "initial": 0 } ],
              "conversations": [ {{conversations}} ]
            }
            """;
        return DialogueDatabaseLoader.Load([new DatabaseSource(File, json)]);
    }

    /// <summary>A conversation of narrator lines and player choices: entries as JSON objects, "actor" defaulting to the narrator.</summary>
    public static string Conversation(int id, string title, params string[] entries) =>
        $$"""{ "id": {{id}}, "title": "{{title}}", "actor": "Narrator", "conversant": "Player", "entries": [ {{string.Join(", ", entries)}} ] }""";

    /// <summary>The ending every fixture chapter has; it finishes on its closing line.</summary>
    public static string Ending(int id = 90, string title = "R1_CP01_End") => Conversation(id, title, """{ "id": 0, "links": [1] }""", """{ "id": 1, "text": "The end." }""");
}
