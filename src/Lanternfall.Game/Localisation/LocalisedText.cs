using Lanternfall.Dialogue.Interface;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Game.Localisation;

/// <summary>Texts of the interface by table and key in the current language; a missing table or key is an error naming it.</summary>
public static class LocalisedText
{
    public static string Get(string tableName, string key) => Get(TextTableLibrary.Get(tableName), tableName, key);

    public static string Get(TextTable? table, string key) => Get(table, table?.Name ?? "(none)", key);

    /// <summary>Shows the key's text in the label now and again after every language change (with a <see cref="LocalizeUICanvas"/> above it).</summary>
    public static Text Bind(Text label, string tableName, string key)
    {
        label.Value = Get(tableName, key);
        var localize = label.SceneObject.AddComponent<TextTableLabel>();
        localize.textTable = tableName;
        localize.fieldName = key;
        localize.text = label;
        return label;
    }

    private static string Get(TextTable? table, string tableName, string key)
    {
        if (table is null)
        {
            Log.Error($"Localised text: no text table \"{tableName}\" for \"{key}\"");
            return key;
        }

        if (!table.HasField(key))
        {
            Log.Error($"Localised text: no text \"{key}\" in table \"{table.Name}\"");
            return key;
        }

        return table.GetFieldTextForLanguage(key, CurrentLanguage.Code);
    }
}
