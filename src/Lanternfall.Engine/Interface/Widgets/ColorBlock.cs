/*
 * Holds one tint per selection state and, through For, turns a state into the colour to multiply
 * in, scaled by ColorMultiplier.
 */
using Lanternfall.Engine.Mathematics;

namespace Lanternfall.Engine.Interface;

/// <summary>The tints of a selectable's states, multiplied into its target graphic's colour.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float ColorMultiplier = 1f, float FadeDuration = 0.1f)
{
    public static ColorBlock Default => new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(SelectionState state)
    {
        var c = state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        };
        // Alpha is scaled along with the colour, and only the upper end is capped: at a multiplier
        // of 1.5, 0.78 becomes 1 and 0.5 becomes 0.75.
        return new Color(
            MathF.Min(1f, c.R * ColorMultiplier),
            MathF.Min(1f, c.G * ColorMultiplier),
            MathF.Min(1f, c.B * ColorMultiplier),
            MathF.Min(1f, c.A * ColorMultiplier));
    }
}
