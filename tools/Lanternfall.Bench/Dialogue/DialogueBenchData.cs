/*
 * Generates the dialogue sources that several benchmarks load, as JSON text in memory. One shared
 * source holds the actors, item and variables that the conversations refer to, and five more hold
 * ten conversations each. The text is built from loop indices alone, so every call yields the same
 * content and timings stay comparable.
 */
using System.Text;
using Lanternfall.Dialogue.Loading;

namespace Lanternfall.Bench.Dialogue;

/// <summary>A database the size of a long chapter set: 50 conversations of 40 entries, in three languages.</summary>
internal static class DialogueBenchData
{
    public const int Conversations = 50;
    public const int EntriesPerConversation = 40;

    public static List<DatabaseSource> Sources()
    {
        var shared = """
            { "actors": [ { "id": 1, "name": "Player", "isPlayer": true, "displayName": { "en": "Yu", "zh-TW": "雨", "zh-CN": "雨" } },
                          { "id": 2, "name": "Aunt", "displayName": { "en": "Aunt", "zh-TW": "姨", "zh-CN": "姨" } } ],
              "items": [ { "id": 10, "name": "Key", "fields": { "Quantity": 0, "Is Persistent": false } } ],
              "variables": [ { "name": "knocks", "type": "number", "initial": 0 }, { "name": "isGhostEyeOn", "initial": false } ] }
            """;
        var sources = new List<DatabaseSource> { new("shared.json", shared) };
        for (var file = 0; file < 5; file++)
        {
            var json = new StringBuilder("{ \"conversations\": [");
            for (var c = 0; c < Conversations / 5; c++)
            {
                // Ids run on across files without gaps: file 2, c 3 gives 24. The factor 10 equals
                // Conversations / 5, so the two must change together to keep ids unique.
                var id = file * 10 + c + 1;
                json.Append(c > 0 ? "," : string.Empty)
                    .Append("{ \"id\": ").Append(id).Append(", \"title\": \"Conversation_").Append(id)
                    .Append("\", \"actor\": 2, \"conversant\": 1, \"entries\": [");
                for (var e = 0; e < EntriesPerConversation; e++)
                {
                    var last = e == EntriesPerConversation - 1;
                    // Every third entry (2, 5, 8 and so on) is spoken by actor 1, the player; the
                    // others by actor 2.
                    json.Append(e > 0 ? "," : string.Empty).Append("{ \"id\": ").Append(e)
                        .Append(", \"actor\": ").Append(e % 3 == 2 ? 1 : 2)
                        .Append(", \"text\": { \"en\": \"Line ").Append(e).Append(" of the night.\", \"zh-TW\": \"夜裡的第")
                        .Append(e).Append("句。\", \"zh-CN\": \"夜里的第").Append(e).Append("句。\" }")
                        .Append(", \"sequence\": \"AudioWait(Entry_").Append(id).Append('_').Append(e).Append(", VoiceOver);Delay(0.5)\"");
                    // Entries 1, 5, 9 up to 37 match, so ten of the forty carry a condition and a
                    // script. The threshold differs for each: conversation 3, entry 5 tests for
                    // 305.
                    if (e % 4 == 1)
                    {
                        json.Append(", \"condition\": \"Variable['knocks'] >= ").Append(id * 100 + e).Append(" and Item['Key'].Quantity == 0\"");
                        json.Append(", \"script\": \"Variable['knocks'] = Variable['knocks'] + 1\"");
                    }

                    // Entries form a straight chain, each linking to the next; entry 39 gets an
                    // empty list, which ends the conversation.
                    json.Append(", \"links\": [").Append(last ? string.Empty : (e + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Append("] }");
                }

                json.Append("] }");
            }

            sources.Add(new DatabaseSource($"R1_CP0{file + 1}.json", json.Append("] }").ToString()));
        }

        return sources;
    }
}
