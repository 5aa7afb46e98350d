using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.TextTables;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Dialogue.Interface;

/// <summary>Shows a text-table field in the current language in a text, when enabled and whenever asked.</summary>
public class TextTableLabel : Component
{
    /// <summary>Name of the text table in the library.</summary>
    public string textTable = string.Empty;

    /// <summary>The field shown; the text's own string when empty.</summary>
    public string fieldName = string.Empty;

    public Text? text;

    public void UpdateText()
    {
        text ??= GetComponent<Text>();
        if (text is null)
        {
            return;
        }

        if (fieldName.Length == 0)
        {
            fieldName = text.Value;
        }

        var table = TextTableLibrary.Get(textTable);
        if (table is null)
        {
            Log.Warning($"Text table label: text table \"{textTable}\" not found for {SceneObject.Name}");
            return;
        }

        var value = table.GetFieldTextForLanguage(fieldName, CurrentLanguage.Code);
        if (value.Length > 0)
        {
            text.Value = value;
        }
    }

    protected override void OnEnable() => UpdateText();
}
