/*
 * Runs the fuzzers and the kill-during-save run through StressMode with few tries. Each test
 * demands the full count of tries as well as zero failures, so a run that stops early cannot pass.
 */
using Lanternfall.Bench.Stress;

namespace Lanternfall.Bench.Tests;

/// <summary>Small, fixed-seed versions of the stress runs: a crash, a hang or a mixed save set fails them.</summary>
public class StressTests : TestBase
{
    /// <summary>
    /// Runs are passed by name and looked up again with Single, so a name must be unique among the
    /// runs.
    /// </summary>
    public static TheoryData<string> FuzzRuns => new(StressMode.Runs.OfType<FuzzRun>().Select(r => r.Name));

    [Theory]
    [MemberData(nameof(FuzzRuns))]
    public void Mutated_inputs_never_escape_the_code_that_reads_them(string name)
    {
        var run = StressMode.Runs.Single(r => r.Name == name);

        var result = StressMode.RunQuietly(run, seed: 7, tries: 250);

        Assert.Equal(250, result.Tries);
        Assert.True(result.FailureCount == 0, string.Join("\n", result.FailureSamples));
    }

    [Fact]
    public void Killing_a_saving_child_always_leaves_one_whole_set()
    {
        var result = StressMode.RunQuietly(new KillDuringSaveRun(), seed: 7, tries: 4);

        Assert.Equal(4, result.Tries);
        Assert.True(result.FailureCount == 0, string.Join("\n", result.FailureSamples));
    }
}
