using System.Diagnostics;

namespace Lanternfall.Bench.Stress;

/// <summary>
/// A stress run over mutated copies of sound inputs: each input goes through the code under test, and
/// any exception that escapes it (the code's own error reports are fine) counts as a failure.
/// </summary>
public abstract class FuzzRun : IStressRun
{
    public abstract string Name { get; }

    public virtual int DefaultTries => 10_000;

    public StressResult Run(int seed, int tries)
    {
        var result = new StressResult(Name);
        var mutator = new InputMutator(seed);
        var seeds = Seeds();
        Prepare();
        try
        {
            for (var i = 0; i < tries; i++)
            {
                var input = mutator.Mutate(seeds[mutator.Random.Next(seeds.Count)]);
                var clock = Stopwatch.StartNew();
                try
                {
                    Feed(input);
                }
                catch (Exception e)
                {
                    result.Failed($"try {i}: {e.GetType().Name}: {e.Message.Split('\n')[0]}");
                }

                result.Tried(clock.Elapsed.TotalMilliseconds);
            }
        }
        finally
        {
            Finish();
        }

        return result;
    }

    /// <summary>The sound inputs mutations start from.</summary>
    protected abstract IReadOnlyList<byte[]> Seeds();

    /// <summary>Runs one input through the code under test; an exception is a failure.</summary>
    protected abstract void Feed(byte[] input);

    protected virtual void Prepare()
    {
    }

    protected virtual void Finish()
    {
    }
}
