/*
 * Derives from TestNamingConvention, so any tests that base class declares also run in this
 * assembly.
 */
namespace Lanternfall.Dialogue.Tests;

public sealed class TestNaming : TestNamingConvention;
