/*
 * Takes its whole behaviour from TestNamingConvention and adds nothing of its own.
 */
namespace Lanternfall.Game.Tests;

public sealed class TestNaming : TestNamingConvention;
