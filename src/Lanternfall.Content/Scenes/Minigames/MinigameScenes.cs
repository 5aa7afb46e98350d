/*
 * Enters each stand-alone game in the scene catalog under its own Name, paired with the Compose
 * method that builds it.
 */
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>Every mini-game and puzzle as a scene of its own, for trying one and for screenshots.</summary>
public static class MinigameScenes
{
    public static void RegisterAll(SceneCatalog catalog)
    {
        // Register returns something to register on, so the calls form one chain. The names matter
        // beyond this list: a verdict panel's Try Again button loads its scene by the same Name.
        catalog.Register(GhostEyeScene.Name, GhostEyeScene.Compose)
            .Register(SmokeproofDoorScene.Name, SmokeproofDoorScene.Compose)
            .Register(HoldBreathScene.Name, HoldBreathScene.Compose)
            .Register(ClimbStairScene.Name, ClimbStairScene.Compose)
            .Register(SpyPhoneScene.Name, SpyPhoneScene.Compose)
            .Register(WaterPipeScene.Name, WaterPipeScene.Compose)
            .Register(VaseScene.Name, VaseScene.Compose)
            .Register(TouchReactionsScene.Name, TouchReactionsScene.Compose)
            .Register(ResistScene.Name, ResistScene.Compose)
            .Register(CodeLockScene.Name, CodeLockScene.Compose)
            .Register(TapCounterScene.Name, TapCounterScene.Compose)
            .Register(LatchScene.Name, LatchScene.Compose);
    }
}
