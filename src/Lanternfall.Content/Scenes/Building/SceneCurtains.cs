using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Effects;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>The black veil a scene opens from instead of cutting in, and closes into where it leads out.</summary>
public static class SceneCurtains
{
    /// <summary>The veil's object: sequences close it with Fade(Curtain, 1, seconds).</summary>
    public const string ObjectName = "Curtain";

    /// <summary>Over every interface of a result or transition screen.</summary>
    public const int ScreenSortOrder = 99;

    public static ScreenCurtain Open(int sortOrder, float leadInSeconds)
    {
        var canvas = Ui.Canvas("Curtain Canvas", sortOrder);
        var veil = Ui.Shade(canvas, ObjectName, Color.Black);
        var curtain = veil.SceneObject.AddComponent<ScreenCurtain>();
        curtain.veil = veil;
        curtain.leadInSeconds = leadInSeconds;
        return curtain;
    }
}
