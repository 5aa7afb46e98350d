using Lanternfall.Content.Scenes;
using Lanternfall.Engine.Scenes;
using Lanternfall.Game.Conversation;

namespace Lanternfall.Content;

/// <summary>The scenes of the game in build order; the first one opens when the game starts.</summary>
public static class GameScenes
{
    public const string Logo = "LogoScene";

    public static SceneCatalog Create()
    {
        // Content sequences name the game's own commands.
        GameSequencerCommands.RegisterAll();
        return new SceneCatalog()
        .Register(Logo, _ => { })
        .Register(ShowcaseScene.Name, ShowcaseScene.Compose)
        .Register(ConversationSampleScene.Name, ConversationSampleScene.Compose);
    }
}
