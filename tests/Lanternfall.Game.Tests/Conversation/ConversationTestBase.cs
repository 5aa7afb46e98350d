/*
 * Gives the conversation tests a loaded scene with a ConversationRunner and a known database.
 * Derived classes pass callbacks to add components to the engine object or further objects to the
 * scene. Both callbacks run inside this constructor, so a derived constructor's body starts only
 * after the scene has loaded and taken its first step.
 */
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Loading;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Engine.Hosting;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Game.Tests.Conversation;

/// <summary>A chapter-like scene with the conversation engine's object and the conversation fixture database.</summary>
public abstract class ConversationTestBase : TestBase
{
    protected ConversationTestBase(Action<SceneObject>? composeEngine = null, Action? composeScene = null)
    {
        Host = new HeadlessHost(new SceneCatalog().Register("R1_CP01", _ =>
        {
            Engine = new SceneObject("Conversation Engine");
            Runner = Engine.AddComponent<ConversationRunner>();
            // Engine components are added before the rest of the scene, so objects made by
            // composeScene can rely on them being there.
            composeEngine?.Invoke(Engine);
            composeScene?.Invoke();
        }));
        // The database must be set before the scene loads, because components may ask for it as
        // they start.
        ConversationEngine.SetDatabase(DialogueDatabaseLoader.LoadDirectory(Path.Combine(AppContext.BaseDirectory, "Fixtures", "conversation")));
        Host.LoadScene("R1_CP01");
        Host.Step();
    }

    protected HeadlessHost Host { get; }

    protected SceneObject Engine { get; private set; } = null!;

    protected ConversationRunner Runner { get; private set; } = null!;

    /// <summary>Continues lines until a menu opens or the conversation ends.</summary>
    protected void ContinueUntilWaiting(int limit = 20)
    {
        for (var i = 0; i < limit && Runner.CurrentSubtitle is not null; i++)
        {
            Runner.Continue();
        }
    }
}
