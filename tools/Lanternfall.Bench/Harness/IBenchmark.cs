namespace Lanternfall.Bench.Harness;

/// <summary>
/// One measured piece of work. Implementations are found by reflection (public, non-abstract, with a
/// parameterless constructor), so adding a benchmark means adding one class.
/// </summary>
public interface IBenchmark
{
    /// <summary>Dotted name shown in the report and matched by the command-line filter.</summary>
    string Name { get; }

    /// <summary>What one iteration may cost.</summary>
    Budget Budget { get; }

    /// <summary>Iterations run before measuring (JIT, first-frame work, pools filling).</summary>
    int WarmUpIterations => 200;

    /// <summary>Iterations measured.</summary>
    int Iterations => 2000;

    /// <summary>
    /// What the first iteration in a fresh process may cost, when the first use matters (code compiled,
    /// files read for the first time); the bench then also runs it cold in new processes. Null: warm only.
    /// </summary>
    double? ColdBudgetMilliseconds => null;

    /// <summary>Builds the state the iterations run on; called once, after statics are reset.</summary>
    void Setup();

    /// <summary>One iteration of the measured work.</summary>
    void Run();

    /// <summary>Releases what <see cref="Setup"/> built.</summary>
    void Cleanup()
    {
    }
}
