using Lanternfall.Dialogue.Database;
using MoonSharp.Interpreter;

namespace Lanternfall.Dialogue.Lua;

/// <summary>Conversions between table values and Lua values.</summary>
internal static class LuaValues
{
    public static DynValue ToLua(DialogueValue value) => value.Type switch
    {
        FieldType.Number => DynValue.NewNumber(value.Number),
        FieldType.Boolean => value.Boolean ? DynValue.True : DynValue.False,
        _ => DynValue.NewString(value.AsText()),
    };

    /// <summary>The Lua value as a table value; false for values the table cannot hold (nil, functions, tables).</summary>
    public static bool TryFromLua(DynValue value, out DialogueValue result)
    {
        switch (value.Type)
        {
            case DataType.Number:
                result = DialogueValue.FromNumber(value.Number);
                return true;
            case DataType.Boolean:
                result = DialogueValue.FromBoolean(value.Boolean);
                return true;
            case DataType.String:
                result = DialogueValue.FromText(value.String);
                return true;
            default:
                result = default;
                return false;
        }
    }
}
