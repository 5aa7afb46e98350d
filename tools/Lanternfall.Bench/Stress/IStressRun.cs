namespace Lanternfall.Bench.Stress;

/// <summary>One stress run: tries many inputs from a fixed seed and counts those that break what it checks.</summary>
public interface IStressRun
{
    string Name { get; }

    /// <summary>How many inputs the full stress mode tries.</summary>
    int DefaultTries { get; }

    StressResult Run(int seed, int tries);
}
