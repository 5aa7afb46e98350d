using Lanternfall.Dialogue.Interface;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Game.Services;

namespace Lanternfall.Game.UI;

/// <summary>
/// The game's one palette and its one set of press tints: ink-dark ground, lantern amber, bone-white text,
/// jade green. Every scene, overlay and the dialogue view read their colours here.
/// </summary>
public static class Palette
{
    // Ground and veils.
    public static readonly Color Night = Color.FromHex("#07060A");
    public static readonly Color Dusk = Color.FromHex("#14111A");
    public static readonly Color Veil = new(0.02f, 0.02f, 0.04f, 0.86f);
    public static readonly Color Ink = new(0.03f, 0.03f, 0.05f, 1f);
    public static readonly Color Backdrop = new(0.02f, 0.015f, 0.03f, 0.78f);

    // Lantern light and lacquer.
    public static readonly Color Amber = Color.FromHex("#F2C46D");
    public static readonly Color Ember = Color.FromHex("#B3261E");
    public static readonly Color Lacquer = Color.FromHex("#5A1F1A");
    public static readonly Color Slate = Color.FromHex("#26303F");

    // Text.
    public static readonly Color Bone = Color.FromHex("#E4DCE8");
    public static readonly Color Mist = Color.FromHex("#9A90A6");
    public static readonly Color Title = new(0.95f, 0.72f, 0.4f, 1f);
    public static readonly Color Body = new(0.91f, 0.88f, 0.81f, 1f);
    public static readonly Color Muted = new(0.6f, 0.56f, 0.62f, 1f);
    public static readonly Color Loss = new(0.92f, 0.45f, 0.4f, 1f);

    // Jade: the bright text colour, the stone and its pale core.
    public static readonly Color Jade = Color.FromHex("#5FD3A0");
    public static readonly Color JadeStone = new(0.3f, 0.72f, 0.55f, 1f);
    public static readonly Color JadeLight = new(0.66f, 0.93f, 0.8f, 1f);

    // Panels and plates.
    public static readonly Color Panel = new(0.11f, 0.09f, 0.12f, 0.97f);
    public static readonly Color PanelEdge = new(0.86f, 0.6f, 0.28f, 0.9f);
    public static readonly Color Button = new(0.22f, 0.17f, 0.14f, 1f);
    public static readonly Color PrimaryButton = new(0.62f, 0.38f, 0.15f, 1f);

    // The privacy dialog's own blue (its accept button, fixed with the dialog, and switched-on toggles) and its switched-off toggles.
    public static readonly Color ConsentAccent = ConsentDialogueDisplayer.AcceptButtonColor;
    public static readonly Color SwitchOff = new(0.35f, 0.33f, 0.38f, 1f);

    /// <summary>Every control lights up warm under a press, so each tap shows; plates rest a little dim.</summary>
    public static readonly ColorBlock TapFeedback = new(
        new Color(0.8f, 0.8f, 0.8f),
        new Color(0.92f, 0.9f, 0.86f),
        new Color(1f, 0.78f, 0.45f),
        new Color(0.4f, 0.4f, 0.4f, 0.6f),
        1f,
        0.06f);

    /// <summary>The same tints for controls that rest in their own colours: pictures and colour-filled text buttons.</summary>
    public static readonly ColorBlock TrueColourTapFeedback = TapFeedback with { Normal = Color.White, Highlighted = Color.White };

    /// <summary>For a picture button that stays readable while it waits out a cooldown (the ghost eye).</summary>
    public static readonly ColorBlock CooldownTapFeedback = TrueColourTapFeedback with { Disabled = new Color(0.85f, 0.85f, 0.85f) };

    /// <summary>The dialogue view: dark panels that rest in these colours, amber speaker names, bone lines.</summary>
    public static readonly DialogueViewLook Dialogue = new(
        Panel: new Color(0.0715f, 0.0605f, 0.0715f, 0.94f),
        Button: new Color(0.11f, 0.088f, 0.0715f, 0.96f),
        AlertBackground: new Color(0.07f, 0.06f, 0.07f, 0.92f),
        Accent: PanelEdge.WithAlpha(0.95f),
        Speaker: Title,
        Body: Body,
        TapFeedback: TrueColourTapFeedback);
}
