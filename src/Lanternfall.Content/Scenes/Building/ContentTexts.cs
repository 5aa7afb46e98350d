using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Runner;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Content.Scenes.Building;

/// <summary>The conversation database and the text tables, read once per run, and texts by table and key.</summary>
public static class ContentTexts
{
    public const string ResultStrings = "ResultStrings";
    public const string EndingStrings = "EndingStrings";
    public const string MenuStrings = "MenuStrings";

    private static bool tablesRead;

    static ContentTexts()
    {
        StaticState.Register(typeof(ContentTexts), static () => tablesRead = false);
    }

    /// <summary>
    /// Reads what the start-up check has not already given the run (tests and tools start without it),
    /// once; every problem of the text tables is logged.
    /// </summary>
    public static void EnsureLoaded()
    {
        ContentLanguage.EnsureChosen();
        ConversationEngine.EnsureDatabase();
        if (tablesRead || TextTableLibrary.Get(ResultStrings) is not null)
        {
            return;
        }

        tablesRead = true;
        foreach (var finding in TextTableLibrary.LoadDirectory(ContentPaths.Resolve("text")).Findings)
        {
            Log.Write(finding.IsError ? LogLevel.Error : LogLevel.Warning, $"Content texts: {finding}");
        }
    }

    public static TextTable? Table(string name)
    {
        EnsureLoaded();
        return TextTableLibrary.Get(name);
    }

    public static TextKey Key(string table, string key) => new(table, key);

    /// <summary>Makes a text show a table's text now and again after every language change.</summary>
    public static Text Bind(Text text, TextKey key)
    {
        text.Value = key.Current;

        // Outside a scene's composition (a notice built at run time) the label would show before it knows its table.
        using var batch = text.SceneObject.World.Lifecycle.BeginConstruction();
        var label = text.SceneObject.AddComponent<TextTableLabel>();
        label.textTable = key.Table;
        label.fieldName = key.Key;
        label.text = text;
        return text;
    }

    /// <summary>The text of a key in the current language; the key itself when the table has none.</summary>
    public static string Get(string table, string key)
    {
        var found = Table(table);
        if (found is null || !found.HasField(key))
        {
            Log.Warning($"Content texts: no text \"{key}\" in table \"{table}\"");
            return key;
        }

        var text = found.GetFieldTextForLanguage(key, CurrentLanguage.Code);
        SceneTextLanguage.Note(text, table, key);
        return text;
    }
}
