using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Dialogue.Interface;

/// <summary>
/// The colours of the dialogue view, given by the game's palette. <see cref="Panel"/> and <see cref="Button"/>
/// are the pressable panels' own colours; <see cref="TapFeedback"/> tints them under a press.
/// </summary>
public sealed record DialogueViewLook(Color Panel, Color Button, Color AlertBackground, Color Accent, Color Speaker, Color Body, ColorBlock TapFeedback);
