using System.Collections;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Rendering;

namespace Lanternfall.Game.Effects;

/// <summary>What the dissolving components share: the private material copy and the level routine.</summary>
internal static class DissolveShaderRoutines
{
    /// <summary>A copy of a graphic's material with its values, so animating it leaves others alone.</summary>
    public static Material PrivateCopy(Material? shared, string owner)
    {
        if (shared is null)
        {
            throw new InvalidOperationException($"\"{owner}\" dissolves but its graphic has no material");
        }

        var copy = new Material(shared.ShaderName, shared.Name);
        copy.CopyPropertiesFrom(shared);
        return copy;
    }

    /// <summary>
    /// Moves a level from <paramref name="from"/> to <paramref name="to"/> over the duration in game time; the
    /// routine ends on the frame after the end value is written.
    /// </summary>
    public static IEnumerator Level(Component owner, float from, float to, float duration, Action<float> write)
    {
        var elapsed = 0f;
        while (true)
        {
            elapsed += owner.World.Time.DeltaTime;
            write(MathUtil.Lerp(from, to, duration > 0f ? MathUtil.Clamp01(elapsed / duration) : 1f));
            if (elapsed >= duration)
            {
                yield return null;
                yield break;
            }

            yield return null;
        }
    }
}
