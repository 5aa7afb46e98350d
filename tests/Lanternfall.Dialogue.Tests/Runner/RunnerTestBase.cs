/*
 * Builds a headless world with one scene, "Test", and leaves it ready for a conversation to start.
 * Loading the scene composes the engine object and fills the fields, then the database is set and
 * one frame passes before the derived test runs.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Loading;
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
    /// <summary>
    /// Filled by the scene's compose function, not by the constructor directly, so a reload of
    /// "Test" replaces it.
    /// </summary>
    protected ConversationRunner runner = null!;
    protected JournalParticipant engineJournal = null!;

    protected RunnerTestBase(Action<SceneObject>? composeEngine = null)
    {
        host = new HeadlessHost(new SceneCatalog().Register("Test", _ =>
        {
            var engine = new SceneObject("Conversation Engine");
            runner = engine.AddComponent<ConversationRunner>();
            engineJournal = engine.AddComponent<JournalParticipant>();
            // Comes last, so an extra composer finds the runner and the journal already on the
            // object.
            composeEngine?.Invoke(engine);
        }));
        host.LoadScene("Test");
        ConversationEngine.SetDatabase(LoadFixture());
        host.Step();
    }

    /// <summary>The runner fixture database (Fixtures/runner).</summary>
    public static DialogueDatabase LoadFixture() =>
        DialogueDatabaseLoader.LoadDirectory(Path.Combine(AppContext.BaseDirectory, "Fixtures", "runner"));
}
