/*
 * Builds a headless scene and a small database for benchmarks that need a live conversation
 * runner. Create installs the database, loads the scene, steps one frame and returns the host with
 * the runner; starting the conversation is left to the caller. Because the line links back to
 * itself, the conversation can be continued any number of times without running out.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Bench.Dialogue;

/// <summary>
/// A scene with the conversation engine's object (runner, dialogue view) and a conversation
/// whose line 1 runs a script, tests four link conditions (three false) and plays a timed sequence,
/// then leads back to itself.
/// </summary>
internal static class RunnerBench
{
    public const string Title = "Bench Loop";

    public static (HeadlessHost Host, ConversationRunner Runner) Create()
    {
        // Assigned inside the scene callback below, so it holds a runner only once the scene has
        // been loaded.
        ConversationRunner runner = null!;
        var host = new HeadlessHost(new SceneCatalog().Register("Bench Conversation", _ =>
        {
            var engine = new SceneObject("Conversation Engine");
            runner = engine.AddComponent<ConversationRunner>();
            DialogueViewBuilder.Build(engine, null, Lanternfall.Game.UI.Palette.Dialogue);
        }));
        ConversationEngine.SetDatabase(Database());
        host.LoadScene("Bench Conversation");
        host.Step();
        return (host, runner);
    }

    private static DialogueDatabase Database()
    {
        var database = new DialogueDatabase();
        database.Actors.Add(new Actor { Id = 1, Name = "Player", IsPlayer = true });
        database.Actors.Add(new Actor { Id = 2, Name = "Keeper" });
        // Starts at 0 and only ever rises through the line's script, which keeps the outcome of
        // all four link conditions fixed.
        database.Variables.Add(new Variable { Name = "knocks", Type = FieldType.Number, InitialValue = DialogueValue.FromNumber(0) });
        var loop = new Conversation { Id = 1, Title = Title, ActorId = 2, ConversantId = 1 };
        loop.DialogueEntries.Add(Entry(0, string.Empty, string.Empty, 1));
        var line = Entry(1, "The lantern gutters in a wind you cannot feel.", "Variable['knocks'] >= 0", 2, 3, 4, 1);
        line.UserScript = "Variable['knocks'] = Variable['knocks'] + 1";
        line.Sequence = "Delay(2);SetContinueMode(true)@0.5;Message(Knock)@1";
        loop.DialogueEntries.Add(line);
        loop.DialogueEntries.Add(Entry(2, "Never.", "Variable['knocks'] < 0"));
        loop.DialogueEntries.Add(Entry(3, "Never again.", "Variable['knocks'] < -1 and Variable['knocks'] > 5"));
        loop.DialogueEntries.Add(Entry(4, "Not now.", "Variable['knocks'] == -3"));
        database.Conversations.Add(loop);
        return database;
    }

    private static DialogueEntry Entry(int id, string text, string condition, params int[] links)
    {
        // Conversation id 1 here and in the links below must match the id of the conversation
        // built above.
        var entry = new DialogueEntry { Id = id, ConversationId = 1, ActorId = 2, ConversantId = 1, ConditionsString = condition };
        entry.Text["en"] = text;
        foreach (var destination in links)
        {
            entry.OutgoingLinks.Add(new Link(1, destination));
        }

        return entry;
    }
}
