using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Localization;
using Lanternfall.Dialogue.Quests;
using Lanternfall.Dialogue.Variables;
using Lanternfall.Engine.Logging;
using MoonSharp.Interpreter;

namespace Lanternfall.Dialogue.Lua;

/// <summary>
/// Runs the Lua of conversations in a hard sandbox (no io, os, file loading, require, debug or
/// dynamic loading). Conditions and scripts see <c>Variable["name"]</c>, <c>Item["name"].Quantity</c>
/// (any item field, <c>Item["name"]["Is Persistent"]</c>) and the quest functions; reads and writes
/// go straight to the variable table and the quest log. Compiled chunks are kept per source text.
/// A failing condition counts as false and a failing script is skipped; both are logged.
/// </summary>
public sealed class LuaEnvironment
{
    /// <summary>Sandbox: basic functions, strings, tables, maths and bit operations only.</summary>
    public const CoreModules Sandbox = CoreModules.Preset_HardSandbox;

    private readonly Script script;
    private readonly Dictionary<string, DynValue> conditions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DynValue> scripts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Table> itemProxies = new(StringComparer.Ordinal);
    private readonly Dictionary<Table, string> proxyNames = new();
    private readonly Table itemMeta;

    public LuaEnvironment(VariableTable variables, QuestLog quests, DialogueDatabase? database = null)
    {
        Variables = variables;
        Quests = quests;
        Database = database ?? new DialogueDatabase();
        script = new Script(Sandbox);
        script.Options.DebugPrint = text => Log.Info("Lua: " + text);
        itemMeta = CreateItemFieldMeta();
        script.Globals["Variable"] = CreateVariableTable();
        script.Globals["Item"] = CreateItemTable();
        RegisterQuestFunctions();
    }

    public VariableTable Variables { get; }

    public QuestLog Quests { get; }

    public DialogueDatabase Database { get; set; }

    /// <summary>Number of compiled chunks kept (conditions and scripts).</summary>
    public int CachedChunkCount => conditions.Count + scripts.Count;

    /// <summary>Evaluates a condition; empty is true, an error is logged and counts as false.</summary>
    public bool IsTrue(string condition, DialogueEntry? entry = null)
    {
        if (IsBlank(condition))
        {
            return true;
        }

        try
        {
            var chunk = Compile(conditions, condition, isExpression: true);
            return script.Call(chunk).CastToBool();
        }
        catch (InterpreterException e)
        {
            Log.Warning($"Lua: condition \"{condition}\"{Where(entry)} failed and counts as false: {e.DecoratedMessage ?? e.Message}");
            return false;
        }
    }

    /// <summary>Runs statements; empty does nothing, an error is logged and the rest of the script skipped.</summary>
    public void Run(string code, DialogueEntry? entry = null)
    {
        if (IsBlank(code))
        {
            return;
        }

        try
        {
            script.Call(Compile(scripts, code, isExpression: false));
        }
        catch (InterpreterException e)
        {
            Log.Warning($"Lua: script \"{code}\"{Where(entry)} failed and was skipped: {e.DecoratedMessage ?? e.Message}");
        }
    }

    /// <summary>The value of an expression (nil, tables and functions give nothing); errors are logged.</summary>
    public DialogueValue Evaluate(string expression)
    {
        try
        {
            var result = script.Call(Compile(conditions, expression, isExpression: true));
            return LuaValues.TryFromLua(result, out var value) ? value : DialogueValue.Nothing;
        }
        catch (InterpreterException e)
        {
            Log.Warning($"Lua: expression \"{expression}\" failed: {e.DecoratedMessage ?? e.Message}");
            return DialogueValue.Nothing;
        }
    }

    /// <summary>Null when the code compiles as a condition (expression) or script, else the compiler's message.</summary>
    public static string? CheckSyntax(string code, bool isExpression) => new LuaSyntaxChecker().Check(code, isExpression);

    private static bool IsBlank(string code)
    {
        for (var i = 0; i < code.Length; i++)
        {
            if (!char.IsWhiteSpace(code[i]))
            {
                return false;
            }
        }

        return true;
    }

    private DynValue Compile(Dictionary<string, DynValue> cache, string code, bool isExpression)
    {
        if (!cache.TryGetValue(code, out var chunk))
        {
            chunk = script.LoadString(isExpression ? "return " + code : code, null, isExpression ? "condition" : "script");
            cache[code] = chunk;
        }

        return chunk;
    }

    private string Where(DialogueEntry? entry)
    {
        if (entry is null)
        {
            return string.Empty;
        }

        var title = Database.GetConversation(entry.ConversationId)?.Title ?? string.Empty;
        return $" in conversation {entry.ConversationId} \"{title}\", entry {entry.Id}";
    }

    private Table CreateVariableTable()
    {
        var table = new Table(script);
        var meta = new Table(script);
        meta["__index"] = DynValue.NewCallback((_, args) =>
            Variables.TryGetVariable(args[1].CastToString() ?? string.Empty, out var value) ? LuaValues.ToLua(value) : DynValue.Nil);
        meta["__newindex"] = DynValue.NewCallback((_, args) =>
        {
            var name = KeyOf(args[1]);
            if (LuaValues.TryFromLua(args[2], out var value))
            {
                Variables.SetVariable(name, value);
            }
            else if (args[2].IsNil())
            {
                Variables.RemoveVariable(name);
            }
            else
            {
                throw new ScriptRuntimeException($"Variable[\"{name}\"] can hold only a text, number or boolean");
            }

            return DynValue.Nil;
        });
        table.MetaTable = meta;
        return table;
    }

    private Table CreateItemTable()
    {
        var table = new Table(script);
        var meta = new Table(script);
        meta["__index"] = DynValue.NewCallback((_, args) =>
        {
            var name = args[1].CastToString() ?? string.Empty;
            if (!Variables.HasItem(name) && Database.GetItem(name) is null)
            {
                return DynValue.Nil;
            }

            if (!itemProxies.TryGetValue(name, out var proxy))
            {
                proxy = new Table(script) { MetaTable = itemMeta };
                itemProxies[name] = proxy;
                proxyNames[proxy] = name;
            }

            return DynValue.NewTable(proxy);
        });
        meta["__newindex"] = DynValue.NewCallback((_, _) => throw new ScriptRuntimeException("Item records cannot be replaced; set their fields"));
        table.MetaTable = meta;
        return table;
    }

    private Table CreateItemFieldMeta()
    {
        var meta = new Table(script);
        meta["__index"] = DynValue.NewCallback((_, args) =>
        {
            var item = proxyNames[args[0].Table];
            var field = args[1].CastToString() ?? string.Empty;
            if (Variables.TryGetItemField(item, field, out var value) || Variables.TryGetItemField(item, field.Replace('_', ' '), out value))
            {
                return LuaValues.ToLua(value);
            }

            var record = Database.GetItem(item);
            var localized = record?.GetField(field) ?? record?.GetField(field.Replace('_', ' '));
            return localized is { Type: FieldType.Localized } ? DynValue.NewString(localized.Localized.Get(CurrentLanguage.Code)) : DynValue.Nil;
        });
        meta["__newindex"] = DynValue.NewCallback((_, args) =>
        {
            var item = proxyNames[args[0].Table];
            var field = KeyOf(args[1]);
            if (!Variables.HasItemField(item, field) && Variables.HasItemField(item, field.Replace('_', ' ')))
            {
                field = field.Replace('_', ' ');
            }

            if (LuaValues.TryFromLua(args[2], out var value))
            {
                Variables.SetItemField(item, field, value);
            }
            else if (args[2].IsNil())
            {
                Variables.RemoveItemField(item, field);
            }
            else
            {
                throw new ScriptRuntimeException($"Item[\"{item}\"].{field} can hold only a text, number or boolean");
            }

            return DynValue.Nil;
        });
        return meta;
    }

    private static string KeyOf(DynValue key) =>
        key.Type is DataType.String or DataType.Number ? key.CastToString() : throw new ScriptRuntimeException("names must be texts");

    private void RegisterQuestFunctions()
    {
        script.Globals["CurrentQuestState"] = DynValue.NewCallback((_, args) =>
            DynValue.NewString(QuestStateNames.ToName(Quests.GetQuestState(QuestName(args, "CurrentQuestState")))));
        script.Globals["SetQuestState"] = DynValue.NewCallback((_, args) =>
        {
            Quests.SetQuestState(QuestName(args, "SetQuestState"), StateOf(args, 1, "SetQuestState"));
            return DynValue.Nil;
        });
        script.Globals["CurrentQuestEntryState"] = DynValue.NewCallback((_, args) =>
            DynValue.NewString(QuestStateNames.ToName(Quests.GetEntryState(QuestName(args, "CurrentQuestEntryState"),
                EntryNumber(args, "CurrentQuestEntryState")))));
        script.Globals["SetQuestEntryState"] = DynValue.NewCallback((_, args) =>
        {
            Quests.SetEntryState(QuestName(args, "SetQuestEntryState"), EntryNumber(args, "SetQuestEntryState"),
                StateOf(args, 2, "SetQuestEntryState"));
            return DynValue.Nil;
        });
        script.Globals["GetQuestEntryCount"] = DynValue.NewCallback((_, args) =>
            DynValue.NewNumber(Quests.GetEntryCount(QuestName(args, "GetQuestEntryCount"))));
    }

    private static string QuestName(CallbackArguments args, string function) =>
        args[0].Type == DataType.String ? args[0].String : throw new ScriptRuntimeException($"{function}: the quest name must be a text");

    private static int EntryNumber(CallbackArguments args, string function) =>
        args[1].Type == DataType.Number ? (int)args[1].Number : throw new ScriptRuntimeException($"{function}: the entry number must be a number");

    private static QuestState StateOf(CallbackArguments args, int index, string function)
    {
        var value = args[index];
        if (value.Type == DataType.String && QuestStateNames.TryParse(value.String, out var state))
        {
            return state;
        }

        if (value.Type == DataType.Number && Enum.IsDefined((QuestState)(int)value.Number))
        {
            return (QuestState)(int)value.Number;
        }

        throw new ScriptRuntimeException($"{function}: unknown quest state \"{value.ToPrintString()}\" (use {QuestStateNames.AllNames})");
    }
}
