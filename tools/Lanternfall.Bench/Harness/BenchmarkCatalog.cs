/*
 * Builds the list of benchmarks to run by reflection over this assembly. Discover creates each
 * candidate, keeps those whose Name passes Matches, and sorts them ordinally, so the order does
 * not depend on culture.
 */
using System.Reflection;

namespace Lanternfall.Bench.Harness;

/// <summary>Finds every benchmark class in this assembly, in name order.</summary>
public static class BenchmarkCatalog
{
    public static IReadOnlyList<IBenchmark> Discover(IReadOnlyCollection<string> filters)
    {
        var found = new List<IBenchmark>();
        foreach (var type in typeof(BenchmarkCatalog).Assembly.GetTypes())
        {
            if (!type.IsClass || type.IsAbstract || !typeof(IBenchmark).IsAssignableFrom(type) ||
                type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is null)
            {
                continue;
            }

            // Name is an instance member, so a benchmark is constructed even when the filter then
            // drops it; heavy work belongs in Setup, not in constructors.
            var benchmark = (IBenchmark)Activator.CreateInstance(type)!;
            if (Matches(benchmark.Name, filters))
            {
                found.Add(benchmark);
            }
        }

        found.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        return found;
    }

    private static bool Matches(string name, IReadOnlyCollection<string> filters)
    {
        // No filters means everything runs; otherwise one matching substring is enough, so "FRAME"
        // selects "engine.frame.steady-allocation".
        if (filters.Count == 0)
        {
            return true;
        }

        foreach (var filter in filters)
        {
            if (name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
