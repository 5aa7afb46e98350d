/*
 * Brings the tests inherited from TestNamingConvention into this test assembly.
 */
namespace Lanternfall.Content.Tests;

public sealed class TestNaming : TestNamingConvention;
