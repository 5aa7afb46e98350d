using Lanternfall.Content.Scenes;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Content;

/// <summary>The scenes of the game in build order; the first one opens when the game starts.</summary>
public static class GameScenes
{
    public const string Logo = "LogoScene";

    public static SceneCatalog Create() => new SceneCatalog()
        .Register(Logo, _ => { })
        .Register(ShowcaseScene.Name, ShowcaseScene.Compose)
        .Register(ConversationSampleScene.Name, ConversationSampleScene.Compose);
}
