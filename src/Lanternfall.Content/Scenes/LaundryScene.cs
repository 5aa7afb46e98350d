using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Content.Scenes;

/// <summary>Chapter 2, "The Laundry Room": the humming machines and the lantern shrine behind them.</summary>
public static class LaundryScene
{
    public const string Name = "R1_CP02";
    public const string Opening = "R1_CP02_Opening";

    public static readonly ChapterStageArt[] Stages =
    [
        new("Stage_Laundry", "art/stages/stage_r1cp02_laundry.png", Color.FromHex("#0C1114")),
        new("Stage_Shrine", "art/stages/stage_r1cp02_shrine.png", Color.FromHex("#160B0A")),
    ];

    public static void Compose(Scene scene)
    {
        _ = scene;
        ChapterSceneBuilder.Compose(Opening, Stages);
    }
}
