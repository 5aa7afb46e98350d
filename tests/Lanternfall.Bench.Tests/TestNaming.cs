/*
 * Runs the checks inherited from TestNamingConvention in this test project.
 */
namespace Lanternfall.Bench.Tests;

public sealed class TestNaming : TestNamingConvention;
