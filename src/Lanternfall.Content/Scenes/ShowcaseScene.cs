using Lanternfall.Engine.Scenes;

namespace Lanternfall.Content.Scenes;

/// <summary>A living check of the interface kit, text, sprites, tweens, fills and video.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Compose(Scene scene)
    {
        _ = scene;
    }
}
