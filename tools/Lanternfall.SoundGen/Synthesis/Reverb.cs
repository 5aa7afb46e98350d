/*
 * Adds a decaying room tail to a buffer. Four comb delays each read the dry signal and are summed,
 * then two all-passes in series smear that sum in place, and the last loop blends it with the dry
 * input. The result is a new array of the same length, so the tail stops at the end and dry is
 * left unchanged.
 */
namespace Lanternfall.SoundGen.Synthesis;

/// <summary>A small Schroeder reverb: four parallel combs into two all-passes.</summary>
public static class Reverb
{
    public static float[] Apply(float[] dry, int rate, float wet, float roomSeconds = 0.045f, float feedback = 0.8f)
    {
        float[] combTimes = [1f, 1.13f, 1.27f, 1.41f];
        var output = new float[dry.Length];
        foreach (var ct in combTimes)
        {
            // At least one slot keeps the index and modulo valid for tiny rooms or rates.
            var delay = Math.Max(1, (int)(roomSeconds * ct * rate));
            var line = new float[delay];
            var idx = 0;
            float damp = 0;
            for (var i = 0; i < dry.Length; i++)
            {
                var y = line[idx];
                damp += 0.35f * (y - damp);
                // The smoothed echo is fed back, so high frequencies die sooner than low ones;
                // feedback must stay below 1 for the tail to decay.
                line[idx] = dry[i] + (damp * feedback);
                idx = (idx + 1) % delay;
                output[i] += y * 0.25f;
            }
        }

        foreach (var at in new[] { 0.0051f, 0.0017f })
        {
            var delay = Math.Max(1, (int)(at * rate));
            var line = new float[delay];
            var idx = 0;
            for (var i = 0; i < output.Length; i++)
            {
                var buffered = line[idx];
                var v = output[i] + (buffered * 0.5f);
                line[idx] = v;
                output[i] = buffered - (v * 0.5f);
                idx = (idx + 1) % delay;
            }
        }

        for (var i = 0; i < dry.Length; i++)
        {
            output[i] = (dry[i] * (1 - wet)) + (output[i] * wet);
        }

        return output;
    }
}
