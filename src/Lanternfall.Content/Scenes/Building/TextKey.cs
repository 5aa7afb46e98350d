namespace Lanternfall.Content.Scenes.Building;

/// <summary>A text of a text table by table and key: what a label shows, in whatever language is current.</summary>
public readonly record struct TextKey(string Table, string Key)
{
    /// <summary>The text in the current language (the key itself, with a warning, when the table lacks it).</summary>
    public string Current => ContentTexts.Get(Table, Key);

    public override string ToString() => $"{Table}.{Key}";
}
