/*
 * Scans Lua source text once, without parsing it, so that callers can refuse it before the
 * interpreter's compiler sees it. Check walks the characters and keeps a depth of open brackets
 * and blocks plus a run of unary operators, while the Skip helpers jump over strings and comments
 * so their content is not counted. Each helper returns the index of the last character it
 * consumed, or the source length when nothing closes it, and the loop's own increment then moves
 * on.
 */
namespace Lanternfall.Dialogue.Lua;

/// <summary>
/// What a condition or script may be before it is compiled: the compiler descends once per level of
/// nesting on the process's stack, so very deep or very long sources are refused unread.
/// </summary>
public static class LuaSourceLimits
{
    public const int MaximumLength = 16 * 1024;

    /// <summary>Brackets, blocks and runs of unary operators, counted together.</summary>
    public const int MaximumNesting = 64;

    /// <summary>Null when the source may be compiled, else why not.</summary>
    public static string? Check(string code)
    {
        if (code.Length > MaximumLength)
        {
            // Worded to follow "the source", which callers put in front.
            return $"is {code.Length} characters long; the limit is {MaximumLength}";
        }

        var depth = 0;
        var deepest = 0;
        var unaryRun = 0;
        for (var i = 0; i < code.Length; i++)
        {
            var c = code[i];
            if (c is '"' or '\'')
            {
                i = SkipString(code, i);
                unaryRun = 0;
                continue;
            }

            if (c == '[' && LongBracketLevel(code, i) is var level and >= 0)
            {
                i = SkipLongBracket(code, i, level);
                unaryRun = 0;
                continue;
            }

            if (c == '-' && i + 1 < code.Length && code[i + 1] == '-')
            {
                // The unary run is kept, since a comment or whitespace between two operators does
                // not end their chain.
                i = SkipComment(code, i);
                continue;
            }

            if (char.IsWhiteSpace(c))
            {
                continue;
            }

            if (char.IsLetter(c) || c == '_')
            {
                var start = i;
                // Takes the whole word, so a name such as "endless" is not read as "end".
                while (i + 1 < code.Length && (char.IsLetterOrDigit(code[i + 1]) || code[i + 1] == '_'))
                {
                    i++;
                }

                var word = code.AsSpan(start, i - start + 1);
                // "if", "while" and "for" are left out because their "then" or "do" already
                // counts. In "if a then b elseif c then d end" the depth goes 1, 0, 1, 0.
                if (word is "function" or "do" or "then" or "repeat")
                {
                    depth++;
                }
                else if (word is "end" or "until" or "elseif")
                {
                    depth--;
                }

                unaryRun = word is "not" ? unaryRun + 1 : 0;
            }
            else if (c is '(' or '{' or '[')
            {
                depth++;
                unaryRun = 0;
            }
            else if (c is ')' or '}' or ']')
            {
                depth--;
                unaryRun = 0;
            }
            else if (c is '-' or '#' or '~')
            {
                unaryRun++;
            }
            else
            {
                unaryRun = 0;
            }

            // "((- -x" reaches 2 + 2 = 4. A surplus of closers counts as depth 0 here, and exactly
            // 64 still passes.
            deepest = Math.Max(deepest, Math.Max(depth, 0) + unaryRun);
            if (deepest > MaximumNesting)
            {
                return $"nests deeper than {MaximumNesting} levels (brackets, blocks and unary operators)";
            }
        }

        return null;
    }

    private static int SkipString(string code, int open)
    {
        var quote = code[open];
        for (var i = open + 1; i < code.Length; i++)
        {
            if (code[i] == '\\')
            {
                // Steps over the escaped character, so \" does not end the string.
                i++;
            }
            else if (code[i] == quote || code[i] == '\n')
            {
                return i;
            }
        }

        return code.Length;
    }

    // [[ ]] and [==[ ]==]: the number of '=', or -1 when this is an index bracket.
    private static int LongBracketLevel(string code, int open)
    {
        var i = open + 1;
        while (i < code.Length && code[i] == '=')
        {
            i++;
        }

        // "[==[" gives 3 - 0 - 1 = 2, "[[" gives 0 and "a[1]" gives -1.
        return i < code.Length && code[i] == '[' ? i - open - 1 : -1;
    }

    private static int SkipLongBracket(string code, int open, int level)
    {
        var close = "]" + new string('=', level) + "]";
        // The search starts just after the opening bracket: in "[=[x]=]" it starts at 3, finds the
        // closer at 4 and returns 6.
        var end = code.IndexOf(close, open + level + 2, StringComparison.Ordinal);
        return end < 0 ? code.Length : end + close.Length - 1;
    }

    private static int SkipComment(string code, int start)
    {
        if (start + 2 < code.Length && code[start + 2] == '[' && LongBracketLevel(code, start + 2) is var level and >= 0)
        {
            return SkipLongBracket(code, start + 2, level);
        }

        var end = code.IndexOf('\n', start);
        return end < 0 ? code.Length : end;
    }
}
