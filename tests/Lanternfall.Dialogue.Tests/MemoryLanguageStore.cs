using Lanternfall.Dialogue.Localization;

namespace Lanternfall.Dialogue.Tests;

/// <summary>A language store that keeps the code in memory.</summary>
internal sealed class MemoryLanguageStore : ILanguageStore
{
    public string Stored { get; set; } = string.Empty;

    public int Saves { get; private set; }

    public string Load() => Stored;

    public void Save(string languageCode)
    {
        Stored = languageCode;
        Saves++;
    }
}
