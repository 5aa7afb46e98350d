/*
 * Derives from TestNamingConvention for this test assembly and adds no members.
 */
namespace Lanternfall.Desktop.Tests;

public sealed class TestNaming : TestNamingConvention;
