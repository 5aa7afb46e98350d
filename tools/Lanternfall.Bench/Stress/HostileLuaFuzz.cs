/*
 * Runs mutated Lua snippets in a dialogue Lua environment and fails a try when an exception
 * escapes or the input takes more than a second. The base class's Run takes the seeds, calls
 * Prepare once, then hands each mutated input to Feed and records whatever Feed throws. One
 * environment, built over an empty dialogue database, serves all tries of a run.
 */
using System.Diagnostics;
using System.Text;
using Lanternfall.Dialogue.Database;
using Lanternfall.Dialogue.Lua;
using Lanternfall.Dialogue.Quests;
using Lanternfall.Dialogue.Variables;

namespace Lanternfall.Bench.Stress;

/// <summary>
/// Hostile conditions and scripts (endless loops, runaway memory, deep recursion and nesting, library
/// abuse) and mutations of them, run as the game runs them: nothing may escape, and no input may take
/// longer than a second.
/// </summary>
public sealed class HostileLuaFuzz : FuzzRun
{
    public static readonly string[] Hostile =
    [
        "while true do end",
        "repeat until false",
        "for i = 1, math.huge do end",
        "local t = {} for i = 1, 1e9 do t[i] = i end",
        "local s = string.rep('x', 1e9)",
        "local s = ('x'):rep(2^31)",
        "local s = 'xxxxxxxxxxxxxxxx' while true do s = s .. s end",
        "local t = {} while true do t[#t + 1] = ('y'):rep(1000000) end",
        "local function f() return 1 + f() end return f()",
        "local function f(n) return f(n + 1) end return f(1)",
        "setmetatable(_G, {__index = function(t, k) return t[k] end}) return undefined",
        "local t = setmetatable({}, {__index = function(t, k) return t[k .. 'x'] end}) return t.a",
        "tostring(setmetatable({}, {__tostring = function() while true do end end}))",
        "table.sort({3, 2, 1}, function(a, b) while true do end end)",
        "string.gsub(('a'):rep(1000), 'a', function() while true do end end)",
        "string.format('%99999999d', 1)",
        "string.find(('a'):rep(100000), ('a?'):rep(100000) .. ('a'):rep(100000))",
        "return " + new string('(', 5000) + "1" + new string(')', 5000),
        "return " + string.Concat(Enumerable.Repeat("- ", 5000)) + "1",
        string.Concat(Enumerable.Repeat("if true then ", 3000)) + string.Concat(Enumerable.Repeat(" end", 3000)),
        "return " + string.Concat(Enumerable.Repeat("{", 5000)) + string.Concat(Enumerable.Repeat("}", 5000)),
        "Variable['x'] = ('z'):rep(1000000) Variable['x'] = Variable['x'] .. Variable['x']",
        "Item['Key'].Quantity = 1e308 * 10",
        "SetQuestState('R1_CP01', 'success') while true do SetQuestEntryState('R1_CP01', 1, 'active') end",
        "Variable['count'] = (Variable['count'] or 0) + 1 return Variable['count'] > 0",
    ];

    /// <summary>
    /// Null until Prepare has run, which the base class does after Seeds and before the first Feed.
    /// </summary>
    private LuaEnvironment lua = null!;

    public override string Name => "stress.fuzz.hostile-lua";

    protected override void Prepare()
    {
        var database = new DialogueDatabase();
        lua = new LuaEnvironment(new VariableTable(database), new QuestLog(database), database);
    }

    protected override IReadOnlyList<byte[]> Seeds() => Hostile.Select(Encoding.UTF8.GetBytes).ToList();

    protected override void Feed(byte[] input)
    {
        var code = Encoding.UTF8.GetString(input);
        var clock = Stopwatch.StartNew();
        // The input goes in both as a script and as a condition under one clock, so the limit
        // covers their sum: 600 ms in each is a failure.
        lua.Run(code);
        _ = lua.IsTrue(code);
        // Reached only once both calls have returned: this measures a slow input but cannot
        // interrupt it, so ending an endless loop is left to the environment.
        if (clock.Elapsed > TimeSpan.FromSeconds(1))
        {
            throw new TimeoutException($"took {clock.Elapsed.TotalMilliseconds:F0} ms: {Shorten(code)}");
        }
    }

    /// <summary>
    /// Keeps a failure report readable when the input is a run of thousands of brackets; 100
    /// characters come out as the first 80 and three dots.
    /// </summary>
    private static string Shorten(string code) => code.Length > 80 ? code[..80] + "..." : code;
}
