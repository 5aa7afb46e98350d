using MoonSharp.Interpreter;

namespace Lanternfall.Dialogue.Lua;

/// <summary>Compiles Lua without running it, to report what does not compile; one checker serves a whole lint.</summary>
public sealed class LuaSyntaxChecker
{
    private readonly LuaEnvironment? runner;
    private Script script = new(CoreModules.None);
    private int checks;

    public LuaSyntaxChecker()
    {
    }

    /// <summary>A checker that also runs each piece once over a scratch copy of the database's state, to find budget failures.</summary>
    public LuaSyntaxChecker(LuaEnvironment runner)
    {
        this.runner = runner;
    }

    /// <summary>Null when the code stays within the budget when run once (or there is no runner), else how it broke it.</summary>
    public string? FindBudgetFailure(string code, bool isExpression) => runner?.FindBudgetFailure(code, isExpression);

    /// <summary>Null when the code compiles as a condition (expression) or script, else the compiler's message.</summary>
    public string? Check(string code, bool isExpression)
    {
        // The interpreter keeps every loaded text; start afresh now and then.
        if (++checks % 512 == 0)
        {
            script = new Script(CoreModules.None);
        }

        if (LuaSourceLimits.Check(code) is { } tooBig)
        {
            return $"the source {tooBig}";
        }

        try
        {
            script.LoadString(isExpression ? "return " + code : code, null, "lua");
            return null;
        }
        catch (SyntaxErrorException e)
        {
            return e.DecoratedMessage ?? e.Message;
        }
    }
}
