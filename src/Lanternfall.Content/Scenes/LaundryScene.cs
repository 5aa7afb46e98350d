using Lanternfall.Content.Scenes.Chapters;
using Lanternfall.Content.Scenes.Exploration;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Content.Scenes;

/// <summary>Chapter 2, "The Laundry Room": the humming machines and the lantern shrine behind them.</summary>
public static class LaundryScene
{
    public const string Name = "R1_CP02";
    public const string Opening = "R1_CP02_Opening";

    public static void Compose(Scene scene)
    {
        _ = scene;
        ChapterSceneBuilder.Compose(Opening, Round1Stages.Chapter2);
    }
}
