using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Content.Scenes;

/// <summary>Chapter 1, "The Corridor": the third-floor corridor of Lantern Court and its back stairwell.</summary>
public static class CorridorScene
{
    public const string Name = "R1_CP01";
    public const string Opening = "R1_CP01_Opening";

    public static readonly ChapterStageArt[] Stages =
    [
        new("Stage_Corridor", "art/stages/stage_r1cp01_corridor.png", Color.FromHex("#0E1210")),
        new("Stage_Stairwell", "art/stages/stage_r1cp01_stairwell.png", Color.FromHex("#0B0F12")),
    ];

    public static void Compose(Scene scene)
    {
        _ = scene;
        ChapterSceneBuilder.Compose(Opening, Stages);
    }
}
