namespace Lanternfall.Game.Effects;

/// <summary>
/// The fog spawners' choice of the next template: uniform, but never the one drawn last time when
/// there are at least two to choose from.
/// </summary>
public static class FogChoice
{
    /// <summary>A draw from min…max−1; a repeat of <paramref name="last"/> moves on to the next index (wrapping, not below min).</summary>
    public static int ControlledRandomize(Random random, int minValue, int maxValue, int lastRandomizedValue)
    {
        var r = maxValue > minValue ? random.Next(minValue, maxValue) : minValue;
        if (r != lastRandomizedValue)
        {
            return r;
        }

        var next = lastRandomizedValue + 1;
        if (next < maxValue)
        {
            return next;
        }

        return Math.Max(minValue, maxValue == 0 ? next : next % maxValue);
    }

    /// <summary>A uniform number in [min, max].</summary>
    public static float Range(Random random, float min, float max) => min + ((max - min) * random.NextSingle());
}
