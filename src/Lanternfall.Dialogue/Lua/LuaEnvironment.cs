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
/// Every evaluation runs within an instruction budget and a memory bound, and sources too long or too
/// deeply nested are refused before compiling. A failing condition (any failure, the budget's too)
/// counts as false and a failing script as done; each failing source is logged once.
/// </summary>
public sealed class LuaEnvironment
{
    /// <summary>Sandbox: basic functions, strings, tables, maths and bit operations only.</summary>
    public const CoreModules Sandbox = CoreModules.Preset_HardSandbox;

    /// <summary>Instructions one evaluation may run (a condition takes tens).</summary>
    public const int DefaultInstructionBudget = 200_000;

    /// <summary>Bytes one evaluation may allocate.</summary>
    public const long DefaultMemoryBudget = 16L << 20;

    /// <summary>Wall-clock time one evaluation may take, for instructions that are slow on their own (the length of a huge table).</summary>
    public static readonly TimeSpan TimeBudget = TimeSpan.FromMilliseconds(250);

    /// <summary>The longest text string.rep may make.</summary>
    public const int MaximumRepeatLength = 1 << 20;

    // Instructions between two checks of the budget: small, so a doubling string cannot outrun the memory bound.
    private const int Slice = 4;

    private readonly Script script;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly DynValue park = DynValue.NewCallback(static (_, args) => DynValue.NewYieldReq(args.GetArray()));
    private Coroutine? driver;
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
        LimitLibrary();
        script.Globals["Variable"] = CreateVariableTable();
        script.Globals["Item"] = CreateItemTable();
        RegisterQuestFunctions();
    }

    public VariableTable Variables { get; }

    public QuestLog Quests { get; }

    public DialogueDatabase Database { get; set; }

    public int InstructionBudget { get; set; } = DefaultInstructionBudget;

    public long MemoryBudget { get; set; } = DefaultMemoryBudget;

    /// <summary>Number of compiled chunks kept (conditions and scripts).</summary>
    public int CachedChunkCount => conditions.Count + scripts.Count;

    /// <summary>Evaluates a condition; empty is true, any failure is logged (once) and counts as false.</summary>
    public bool IsTrue(string condition, DialogueEntry? entry = null)
    {
        if (IsBlank(condition))
        {
            return true;
        }

        try
        {
            return Execute(Compile(conditions, condition, isExpression: true)).CastToBool();
        }
        catch (Exception e) when (IsScriptFailure(e))
        {
            Report($"Lua: condition \"{condition}\"{Where(entry)} failed and counts as false: {Describe(e)}", condition);
            return false;
        }
    }

    /// <summary>Runs statements; empty does nothing, any failure is logged (once) and the script counts as done.</summary>
    public void Run(string code, DialogueEntry? entry = null)
    {
        if (IsBlank(code))
        {
            return;
        }

        try
        {
            Execute(Compile(scripts, code, isExpression: false));
        }
        catch (Exception e) when (IsScriptFailure(e))
        {
            Report($"Lua: script \"{code}\"{Where(entry)} failed and was skipped: {Describe(e)}", code);
        }
    }

    /// <summary>The value of an expression (nil, tables and functions give nothing); failures are logged.</summary>
    public DialogueValue Evaluate(string expression)
    {
        try
        {
            var result = Execute(Compile(conditions, expression, isExpression: true));
            return LuaValues.TryFromLua(result, out var value) ? value : DialogueValue.Nothing;
        }
        catch (Exception e) when (IsScriptFailure(e))
        {
            Report($"Lua: expression \"{expression}\" failed: {Describe(e)}", expression);
            return DialogueValue.Nothing;
        }
    }

    /// <summary>
    /// Runs a condition or script as the game would and says whether it broke the instruction budget or
    /// the memory bound (the lint's check); other failures depend on the run's state and are not reported.
    /// </summary>
    public string? FindBudgetFailure(string code, bool isExpression)
    {
        if (IsBlank(code) || LuaSourceLimits.Check(code) is not null)
        {
            return null;
        }

        try
        {
            Execute(Compile(isExpression ? conditions : scripts, code, isExpression));
            return null;
        }
        catch (LuaBudgetException e)
        {
            return e.Message;
        }
        catch (Exception e) when (IsScriptFailure(e))
        {
            return e is OutOfMemoryException or InsufficientExecutionStackException ? Describe(e) : null;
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

    private static bool IsScriptFailure(Exception e) => e is not (ThreadInterruptedException or AccessViolationException);

    private static string Describe(Exception e) => e switch
    {
        InterpreterException lua => lua.DecoratedMessage ?? lua.Message,
        LuaBudgetException => e.Message,
        OutOfMemoryException => "it ran out of memory",
        _ => $"{e.GetType().Name}: {e.Message}",
    };

    // A source that fails keeps failing the same way: one line is enough.
    private void Report(string line, string code)
    {
        if (reported.Add(code))
        {
            Log.Warning(line);
        }
    }

    // Runs a chunk inside the driver coroutine, which yields every few instructions so the budget is
    // checked as it runs. One driver serves every evaluation; a chunk that fails or is stopped takes it down.
    private DynValue Execute(DynValue chunk)
    {
        var runner = Driver();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        var instructions = 0L;
        try
        {
            var result = runner.Resume(chunk);
            while (result.Type == DataType.YieldRequest && result.YieldRequest.Forced)
            {
                instructions += Slice;
                if (instructions > InstructionBudget)
                {
                    throw new LuaBudgetException($"ran past its budget of {InstructionBudget} instructions");
                }

                if (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore > MemoryBudget)
                {
                    throw new LuaBudgetException($"used more than its {MemoryBudget >> 20} MB of memory");
                }

                if ((instructions & 1023) == 0 && System.Diagnostics.Stopwatch.GetElapsedTime(startedAt) > TimeBudget)
                {
                    throw new LuaBudgetException($"ran longer than {TimeBudget.TotalMilliseconds} ms");
                }

                result = runner.Resume();
            }

            return result.Type == DataType.Tuple ? (result.Tuple.Length > 0 ? result.Tuple[0] : DynValue.Nil) : result;
        }
        catch
        {
            driver = null;
            throw;
        }
    }

    // The driver parks between evaluations: each resume hands it a chunk, it runs the chunk and parks with its results.
    private Coroutine Driver()
    {
        if (driver is { State: CoroutineState.Suspended })
        {
            return driver;
        }

        var created = script.CreateCoroutine(script.LoadString("local park = ... local chunk = park() while true do chunk = park(chunk()) end", null, "driver")).Coroutine;
        created.Resume(park);
        created.AutoYieldCounter = Slice;
        driver = created;
        return created;
    }

    private DynValue Compile(Dictionary<string, DynValue> cache, string code, bool isExpression)
    {
        if (!cache.TryGetValue(code, out var chunk))
        {
            if (LuaSourceLimits.Check(code) is { } tooBig)
            {
                throw new LuaBudgetException($"the source {tooBig}");
            }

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

    // Library functions whose work the budget cannot see: a bounded string.rep, and no Lua functions
    // called back from library code (sort comparators, gsub replacements), where the budget cannot stop them.
    private void LimitLibrary()
    {
        var strings = script.Globals.Get("string").Table;
        var repeat = strings.Get("rep");
        strings["rep"] = DynValue.NewCallback((context, args) =>
        {
            var text = args.AsType(0, "rep", DataType.String, false).String;
            var count = args.AsType(1, "rep", DataType.Number, false).Number;
            var separator = args.Count > 2 && args[2].Type == DataType.String ? args[2].String.Length : 0;
            if (count > 0 && (text.Length + separator) * count > MaximumRepeatLength)
            {
                throw new ScriptRuntimeException($"string.rep would make a text longer than {MaximumRepeatLength} characters");
            }

            return repeat.Callback.Invoke(context, args.GetArray());
        });
        var gsub = strings.Get("gsub");
        strings["gsub"] = DynValue.NewCallback((context, args) =>
        {
            if (args.Count > 2 && args[2].Type is DataType.Function or DataType.Table)
            {
                throw new ScriptRuntimeException("string.gsub takes a text replacement here");
            }

            PlainPattern(args, "gsub");
            return gsub.Callback.Invoke(context, args.GetArray());
        });

        // A pattern can backtrack for ever inside one call; plain texts only.
        foreach (var name in new[] { "match", "gmatch" })
        {
            var original = strings.Get(name);
            strings[name] = DynValue.NewCallback((context, args) =>
            {
                PlainPattern(args, name);
                return original.Callback.Invoke(context, args.GetArray());
            });
        }

        var find = strings.Get("find");
        strings["find"] = DynValue.NewCallback((context, args) =>
        {
            var plain = args.Count > 3 && args[3].CastToBool();
            if (!plain)
            {
                PlainPattern(args, "find");
            }

            return find.Callback.Invoke(context, args.GetArray());
        });
        var tables = script.Globals.Get("table").Table;
        var sort = tables.Get("sort");
        tables["sort"] = DynValue.NewCallback((context, args) =>
        {
            if (args.Count > 1 && !args[1].IsNil())
            {
                throw new ScriptRuntimeException("table.sort takes no comparison function here");
            }

            return sort.Callback.Invoke(context, args.GetArray());
        });
    }

    private static void PlainPattern(CallbackArguments args, string function)
    {
        if (args.Count > 1 && args[1].Type == DataType.String && args[1].String.AsSpan().IndexOfAny("^$*+?.([%-") >= 0)
        {
            throw new ScriptRuntimeException($"string.{function}: patterns are not available here, only plain texts");
        }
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
