using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>The colours of Lantern Court: ink-dark ground, lantern amber, bone-white text, jade green.</summary>
public static class Palette
{
    public static readonly Color Night = Color.FromHex("#07060A");
    public static readonly Color Dusk = Color.FromHex("#14111A");
    public static readonly Color Veil = new(0.02f, 0.02f, 0.04f, 0.86f);
    public static readonly Color Amber = Color.FromHex("#F2C46D");
    public static readonly Color Ember = Color.FromHex("#B3261E");
    public static readonly Color Bone = Color.FromHex("#E4DCE8");
    public static readonly Color Mist = Color.FromHex("#9A90A6");
    public static readonly Color Jade = Color.FromHex("#5FD3A0");
    public static readonly Color Lacquer = Color.FromHex("#5A1F1A");
    public static readonly Color Slate = Color.FromHex("#26303F");

    /// <summary>Every control lights up warm under a press, so each tap shows.</summary>
    public static readonly ColorBlock TapFeedback = new(
        new Color(0.8f, 0.8f, 0.8f),
        new Color(0.92f, 0.9f, 0.86f),
        new Color(1f, 0.78f, 0.45f),
        new Color(0.4f, 0.4f, 0.4f, 0.6f),
        1f,
        0.06f);
}
