using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Game.UI;

/// <summary>One screen's width in layout units, for strips of full-screen pages that slide sideways.</summary>
public static class LayoutScreenWidth
{
    /// <summary>lerp(aspect × reference height, reference width, 1 − match): exactly one screen wide.</summary>
    public static float Of(CanvasScaler? canvasScaler, ScreenInfo screen)
    {
        var reference = canvasScaler?.ReferenceResolution ?? CanvasScaler.DefaultReferenceResolution;
        var match = canvasScaler?.MatchWidthOrHeight ?? 0f;
        var aspect = screen.Height > 0 ? (float)screen.Width / screen.Height : reference.X / reference.Y;
        return MathUtil.Lerp(aspect * reference.Y, reference.X, 1f - match);
    }
}
