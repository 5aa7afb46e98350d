#pragma warning disable
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Dialogue.Tests.Runner;

/// <summary>A scene holding the conversation engine's object with a runner and a journal, and the runner fixture database.</summary>
public abstract class RunnerTestBase : TestBase
{
    protected readonly HeadlessHost host;
    protected readonly FakeLua lua = new();
    protected readonly FakeSequencer sequencer = new();
    protected ConversationRunner runner = null!;
    protected JournalParticipant engineJournal = null!;

    protected RunnerTestBase(Action<SceneObject>? composeEngine = null)
    {
        host = new HeadlessHost(new SceneCatalog().Register("Test", _ =>
        {
            var engine = new SceneObject("Conversation Engine");
            runner = engine.AddComponent<ConversationRunner>();
            engineJournal = engine.AddComponent<JournalParticipant>();
            composeEngine?.Invoke(engine);
        }));
        host.LoadScene("Test");
        ConversationEngine.Database = BuildDatabase();
        ConversationEngine.Lua = lua;
        ConversationEngine.Sequencer = sequencer;
        host.Step();
    }

    private static DialogueDatabase BuildDatabase()
    {
        var db = new DialogueDatabase();
        db.Actors.Add(new Actor { Id = 1, Name = "Player", IsPlayer = true });
        db.Actors.Add(new Actor { Id = 2, Name = "Mara" });
        var gate = new Conversation { Id = 1, Title = "Gate", ActorId = 1, ConversantId = 2 };
        gate.DialogueEntries.Add(Entry(1, 0, 1, "", links: (1, 1)));
        gate.DialogueEntries.Add(Entry(1, 1, 2, "Who goes there?", links: new[] { (1, 2), (1, 3), (1, 4) }));
        gate.DialogueEntries.Add(Entry(1, 2, 1, "A friend.", script: "friend = true", links: (1, 5)));
        gate.DialogueEntries.Add(Entry(1, 3, 1, "The key.", condition: "hasKey"));
        gate.DialogueEntries.Add(Entry(1, 4, 1, "Run.", links: (2, 1)));
        gate.DialogueEntries.Add(Entry(1, 5, 2, "Come in."));
        var chase = new Conversation { Id = 2, Title = "Chase", ActorId = 1, ConversantId = 2 };
        chase.DialogueEntries.Add(Entry(2, 0, 1, "", links: (2, 1)));
        chase.DialogueEntries.Add(Entry(2, 1, 2, "You cannot run."));
        db.Conversations.Add(gate);
        db.Conversations.Add(chase);
        return db;
    }

    private static DialogueEntry Entry(int conversation, int id, int actor, string text, string condition = "", string script = "", params (int, int)[] links)
    {
        var e = new DialogueEntry { ConversationId = conversation, Id = id, ActorId = actor, ConversantId = actor == 1 ? 2 : 1, ConditionsString = condition, UserScript = script };
        e.Text["en"] = text;
        foreach (var (c, d) in links) e.OutgoingLinks.Add(new Link { DestinationConversationId = c, DestinationDialogueId = d });
        return e;
    }

}
