using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Logging;

namespace Lanternfall.Game.Localisation;

/// <summary>Texts of a table in the current language; a missing table or key is an error naming it.</summary>
public static class TableTexts
{
    public static string Get(TextTable? table, string key, string owner)
    {
        if (table is null)
        {
            Log.Error($"{owner}: no text table is set, so \"{key}\" cannot be shown");
            return key;
        }

        if (!table.HasField(key))
        {
            Log.Error($"{owner}: no text \"{key}\" in table \"{table.Name}\"");
            return key;
        }

        return table.GetFieldTextForLanguage(key, CurrentLanguage.Code);
    }
}
