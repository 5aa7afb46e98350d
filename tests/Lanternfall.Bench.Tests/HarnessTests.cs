/*
 * Checks the benchmark harness itself: its percentile rule, its name filter, its budgets and the
 * catalog it discovers. The first three use small, hand-picked inputs with known answers. The last
 * runs each discovered benchmark for a few iterations, which shows that it works, not how fast it
 * is.
 */
using Lanternfall.Bench.Harness;

namespace Lanternfall.Bench.Tests;

public class HarnessTests : TestBase
{
    [Theory]
    [InlineData(0.5, 5)]
    [InlineData(0.99, 10)]
    [InlineData(0.01, 1)]
    [InlineData(1.0, 10)]
    public void Percentiles_use_the_nearest_rank(double fraction, long expected)
    {
        // Each value equals its rank, so the result shows the rank chosen: 0.99 of ten is 9.9,
        // rounded up to 10, and 0.01 gives 0.1, rounded up to 1.
        long[] sorted = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];
        Assert.Equal(expected, BenchmarkRunner.Percentile(sorted, fraction));
        Assert.Equal(0, BenchmarkRunner.Percentile([], fraction));
    }

    [Fact]
    public void Filters_match_any_part_of_a_name_ignoring_case()
    {
        var all = BenchmarkCatalog.Discover([]);
        var tweens = BenchmarkCatalog.Discover(["TWEENS."]);
        Assert.NotEmpty(tweens);
        Assert.All(tweens, b => Assert.StartsWith("tweens.", b.Name, StringComparison.Ordinal));
        Assert.True(all.Count > tweens.Count);
        Assert.Empty(BenchmarkCatalog.Discover(["no-such-benchmark"]));
    }

    [Fact]
    public void Budgets_judge_the_p99_time_and_the_bytes_per_iteration()
    {
        var budget = new Budget(1.0, 0);
        // The limit is inclusive: a p99 of 1.0 meets a budget of 1.0, while 1.5 or 8 bytes against
        // 0 does not.
        Assert.True(budget.IsMetBy(new BenchmarkResult("a", budget, 10, 0.5, 1.0, 0)));
        Assert.False(budget.IsMetBy(new BenchmarkResult("a", budget, 10, 0.5, 1.5, 0)));
        Assert.False(budget.IsMetBy(new BenchmarkResult("a", budget, 10, 0.5, 0.5, 8)));
        Assert.True(Budget.Time(1).IsMetBy(new BenchmarkResult("a", Budget.Time(1), 10, 0.5, 0.5, 800)));
    }

    [Fact]
    public void Every_benchmark_has_a_unique_name_and_runs_a_few_iterations()
    {
        var benchmarks = BenchmarkCatalog.Discover([]);
        Assert.Equal(benchmarks.Count, benchmarks.Select(b => b.Name).Distinct().Count());
        foreach (var benchmark in benchmarks)
        {
            var result = BenchmarkRunner.Run(benchmark, warmUpIterations: 2, iterations: 3);
            Assert.Equal(3, result.Iterations);
            Assert.Contains(benchmark.Name, result.Format(benchmark.Name.Length), StringComparison.Ordinal);
        }
    }
}
