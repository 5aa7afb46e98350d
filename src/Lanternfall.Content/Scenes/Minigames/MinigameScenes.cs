using Lanternfall.Engine.Scenes;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>Every mini-game and puzzle as a scene of its own, for trying one and for screenshots.</summary>
public static class MinigameScenes
{
    public static void RegisterAll(SceneCatalog catalog)
    {
        catalog.Register(GhostEyeScene.Name, GhostEyeScene.Compose)
            .Register(SmokeproofDoorScene.Name, SmokeproofDoorScene.Compose)
            .Register(HoldBreathScene.Name, HoldBreathScene.Compose)
            .Register(ClimbStairScene.Name, ClimbStairScene.Compose)
            .Register(SpyPhoneScene.Name, SpyPhoneScene.Compose);
    }
}
