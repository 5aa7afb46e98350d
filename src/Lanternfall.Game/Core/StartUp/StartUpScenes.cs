namespace Lanternfall.Game.Core;

/// <summary>The scenes of the start-up chain, by their names in the build.</summary>
public static class StartUpScenes
{
    public const string InitialiseScene = "InitialiseScene";
    public const string AppIntroScene = "AppIntroScene";
    public const string StartScreenScene = "StartScreenScene_TapTap";
    public const string MainMenuScene = "MainMenuScene";
}
