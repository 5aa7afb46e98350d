using Lanternfall.Engine.Scenes;

namespace Lanternfall.Content.Scenes;

/// <summary>A living check of the interface kit, text, sprites, tweens, fills and video.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    internal const string Title = "Lanternfall";
    internal const string Subtitle = "interface showcase · 介面展示 · 界面展示";
    internal const string English = "The lanterns went out one by one, and the corridor remembered every footstep.";
    internal const string Traditional = "繁體：燈籠一盞接一盞地熄滅，走廊記得每一個腳步聲。";
    internal const string Simplified = "简体：灯笼一盏接一盏地熄灭，走廊记得每一个脚步声。";
    internal const string ButtonIdle = "Light a lantern 點燈";
    internal const string ButtonCount = "Lanterns lit: {0} 盞";
    internal const string SliderLabel = "Lantern oil 燈油 灯油";
    internal const string ToggleLabel = "Whispers 低語 低语";
    internal const string FillLabel = "Courage 勇氣";
    internal const string VideoLabel = "Static on the old television 雜訊";

    public static void Compose(Scene scene)
    {
        _ = scene;
    }
}
