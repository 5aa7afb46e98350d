namespace Lanternfall.Dialogue.Tests;

/// <summary>Paths of the fixture databases copied beside the tests.</summary>
internal static class Fixture
{
    public static string Valid => Path.Combine(AppContext.BaseDirectory, "Fixtures", "valid");

    public static string Broken => Path.Combine(AppContext.BaseDirectory, "Fixtures", "broken");
}
