/*
 * Derives from TestNamingConvention and adds nothing, so all behaviour is inherited.
 */
namespace Lanternfall.Engine.Tests;

public sealed class TestNaming : TestNamingConvention;
