/*
 * Builds a canvas at a high sorting order with two full-screen lid pictures, hands both to a blink
 * effect, and gives that effect to an animation controller on the same canvas. The caller receives
 * the effect.
 */
using Lanternfall.Content.Scenes.Building;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Game.Effects;
using Lanternfall.Game.Platform;

namespace Lanternfall.Content.Scenes.Minigames;

/// <summary>The screen's eyelids, above everything else, and the controller that moves them by hand from sequences.</summary>
public static class ScreenBlinkBuilder
{
    public const string ObjectName = "Screen Blink";
    public const int SortOrder = 900;

    public static ScreenBlinkEffect Build()
    {
        var canvas = Ui.Canvas(ObjectName, SortOrder);
        var upper = Lid(canvas, "Upper Lid", "art/ui/blink_lid_upper.png");
        var lower = Lid(canvas, "Lower Lid", "art/ui/blink_lid_lower.png");
        var effect = canvas.AddComponent<ScreenBlinkEffect>();
        effect.upperLid = upper;
        effect.lowerLid = lower;
        canvas.AddComponent<BlinkEffectAnimationController>().blinkEffect = effect;
        return effect;
    }

    private static Image Lid(SceneObject canvas, string name, string art)
    {
        var lid = Ui.Fill(canvas, name).AddComponent<Image>();
        lid.Sprite = Ui.Art(art, 270, 384);
        lid.RaycastTarget = false;
        // The lids fill the screen, so they start undrawn, and with raycasts off they let taps
        // through to whatever lies beneath, even while shown.
        lid.Enabled = false;
        return lid;
    }
}
