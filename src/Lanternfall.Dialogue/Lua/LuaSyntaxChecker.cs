using MoonSharp.Interpreter;

namespace Lanternfall.Dialogue.Lua;

/// <summary>Compiles Lua without running it, to report what does not compile; one checker serves a whole lint.</summary>
public sealed class LuaSyntaxChecker
{
    private Script script = new(CoreModules.None);
    private int checks;

    /// <summary>Null when the code compiles as a condition (expression) or script, else the compiler's message.</summary>
    public string? Check(string code, bool isExpression)
    {
        // The interpreter keeps every loaded text; start afresh now and then.
        if (++checks % 512 == 0)
        {
            script = new Script(CoreModules.None);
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
