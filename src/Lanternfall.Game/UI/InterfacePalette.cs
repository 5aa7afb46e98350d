using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Game.UI;

/// <summary>The game's interface colours: near-black panels, bone text, lantern amber for what can be pressed.</summary>
public static class InterfacePalette
{
    public static readonly Color Backdrop = new(0.02f, 0.015f, 0.03f, 0.78f);
    public static readonly Color Panel = new(0.11f, 0.09f, 0.12f, 0.97f);
    public static readonly Color PanelEdge = new(0.86f, 0.6f, 0.28f, 0.9f);
    public static readonly Color Button = new(0.22f, 0.17f, 0.14f, 1f);
    public static readonly Color PrimaryButton = new(0.62f, 0.38f, 0.15f, 1f);
    public static readonly Color Title = new(0.95f, 0.72f, 0.4f, 1f);
    public static readonly Color Body = new(0.91f, 0.88f, 0.81f, 1f);
    public static readonly Color Muted = new(0.6f, 0.56f, 0.62f, 1f);
    public static readonly Color Jade = new(0.3f, 0.72f, 0.55f, 1f);
    public static readonly Color JadeLight = new(0.66f, 0.93f, 0.8f, 1f);
    public static readonly Color Loss = new(0.92f, 0.45f, 0.4f, 1f);

    /// <summary>Tints multiplied into button graphics: a little dim at rest, warm and bright under a press.</summary>
    public static readonly ColorBlock TapFeedback = new(
        new Color(0.85f, 0.85f, 0.85f),
        new Color(0.95f, 0.93f, 0.9f),
        new Color(1f, 0.9f, 0.68f),
        new Color(0.45f, 0.45f, 0.45f, 0.6f),
        1.15f,
        0.06f);
}
