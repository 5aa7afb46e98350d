using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Content.Scenes;

/// <summary>Chapter 1, "The Corridor": the third-floor corridor of Lantern Court and its back stairwell.</summary>
public static class CorridorScene
{
    public const string Name = "R1_CP01";
    public const string Opening = "R1_CP01_Opening";

    public static void Compose(Scene scene)
    {
        _ = scene;
        ChapterSceneBuilder.Compose(Opening, Round1Stages.Chapter1);
    }
}
