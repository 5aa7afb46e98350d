/*
 * Turns sequence text into command specs that Sequencer.Play sorts into timed and message-started
 * ones. Parse splits the text at semicolons and hands each piece to ParseCommand, which peels off
 * the "required" prefix, the name, the argument list and then the timing and message suffixes. A
 * piece that cannot be read adds one error text and does not keep its neighbours from being read.
 * Results go into a static cache, so repeated texts yield the same result object, which callers
 * must treat as read-only.
 */
using System.Globalization;
using Lanternfall.Engine.Statics;

namespace Lanternfall.Dialogue.Sequencing;

/// <summary>
/// Parses sequence strings: commands separated by ';', each
/// <c>[required] Name(arg, ...)</c> followed by an optional <c>@seconds</c> or <c>@Message(x)</c> and an
/// optional <c>->Message(y)</c>. Blanks and empty commands are tolerated. Results are cached per text.
/// </summary>
public static class SequenceParser
{
    private const int CacheLimit = 1024;
    private static readonly Dictionary<string, SequenceParseResult> cache = new(StringComparer.Ordinal);

    static SequenceParser()
    {
        StaticState.Register(typeof(SequenceParser), cache.Clear);
    }

    /// <summary>The commands of a sequence and a description of every part that could not be read.</summary>
    public static SequenceParseResult Parse(string sequence, bool useCache = true)
    {
        // With useCache false the cache is neither read nor filled. The text must not be null,
        // since a dictionary rejects null keys; Play passes an empty string instead.
        if (useCache && cache.TryGetValue(sequence, out var cached))
        {
            return cached;
        }

        var commands = new List<SequenceCommandSpec>();
        var errors = new List<string>();
        // The split ignores parentheses, so a semicolon inside an argument list also ends the
        // command.
        foreach (var part in sequence.Split(';'))
        {
            var command = ParseCommand(part, out var error);
            // A blank piece gives neither command nor error, so "A();;B()" yields two commands and
            // no errors.
            if (command is not null)
            {
                commands.Add(command);
            }
            else if (error is not null)
            {
                errors.Add(error);
            }
        }

        var result = new SequenceParseResult(commands, errors);
        if (!useCache)
        {
            return result;
        }

        // A full cache is emptied as a whole, with no tracking of which texts are in use; dropped
        // texts are simply parsed again.
        if (cache.Count >= CacheLimit)
        {
            cache.Clear();
        }

        cache[sequence] = result;
        return result;
    }

    /// <summary>
    /// Returns null with an error for an unreadable piece, and null without one for a blank piece.
    /// Stops at the first problem, so a piece reports at most one.
    /// </summary>
    private static SequenceCommandSpec? ParseCommand(string raw, out string? error)
    {
        error = null;
        var text = raw.Trim();
        if (text.Length == 0)
        {
            return null;
        }

        // The whole trimmed text is kept for messages and the spec, while rest is cut down as
        // parts are read.
        var rest = text;
        var required = false;
        // The blank after the word is what makes it a prefix: "required Fade(1)" sets the flag,
        // while "required(1)" is a command named required.
        if (rest.StartsWith("required", StringComparison.Ordinal) && rest.Length > 8 && char.IsWhiteSpace(rest[8]))
        {
            required = true;
            rest = rest[8..].TrimStart();
        }

        var open = rest.IndexOf('(', StringComparison.Ordinal);
        string name;
        IReadOnlyList<string> parameters;
        string suffix;
        if (open < 0)
        {
            // A bare name is a command without arguments, up to any timing.
            var cut = IndexOfAny(rest, "@-");
            name = (cut < 0 ? rest : rest[..cut]).Trim();
            parameters = [];
            suffix = cut < 0 ? string.Empty : rest[cut..];
        }
        else
        {
            var close = MatchingClose(rest, open);
            if (close < 0)
            {
                error = $"\"{text}\" has no closing parenthesis";
                return null;
            }

            name = rest[..open].Trim();
            parameters = SplitParameters(rest[(open + 1)..close]);
            suffix = rest[(close + 1)..];
        }

        if (!IsName(name))
        {
            error = $"\"{text}\" does not start with a command name";
            return null;
        }

        var startTime = 0f;
        string? startMessage = null;
        string? endMessage = null;
        suffix = suffix.Trim();
        // Each pass consumes one suffix or returns, so the loop ends. Suffixes may come in either
        // order, and a repeated one overwrites the earlier value.
        while (suffix.Length > 0)
        {
            if (suffix.StartsWith("->", StringComparison.Ordinal))
            {
                if (!TryReadMessage(suffix[2..].TrimStart(), out endMessage, out suffix))
                {
                    error = $"\"{text}\": \"->\" must be followed by Message(name)";
                    return null;
                }
            }
            else if (suffix[0] == '@')
            {
                var timing = suffix[1..].TrimStart();
                if (timing.StartsWith("Message", StringComparison.Ordinal))
                {
                    if (!TryReadMessage(timing, out startMessage, out suffix))
                    {
                        error = $"\"{text}\": \"@Message\" must be written @Message(name)";
                        return null;
                    }
                }
                else
                {
                    // The number runs up to the next suffix: for "1.5->Message(Done)" end is 3,
                    // number is "1.5" and "->Message(Done)" is left for the next pass.
                    var end = IndexOfAny(timing, "-@");
                    var number = (end < 0 ? timing : timing[..end]).Trim();
                    // The finite check is needed because float parsing accepts NaN and Infinity,
                    // and NaN would pass the comparison with zero.
                    if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out startTime) || startTime < 0f
                        || !float.IsFinite(startTime))
                    {
                        error = $"\"{text}\": \"@{number}\" is not a time in seconds";
                        return null;
                    }

                    suffix = end < 0 ? string.Empty : timing[end..];
                }
            }
            else
            {
                error = $"\"{text}\": unexpected \"{suffix}\" after the command";
                return null;
            }

            suffix = suffix.Trim();
        }

        return new SequenceCommandSpec(name, parameters, required, startTime, startMessage, endMessage, text);
    }

    /// <summary>
    /// Reads Message(name) at the start of the text and hands back what follows the closing
    /// parenthesis in rest. An empty name counts as failure.
    /// </summary>
    private static bool TryReadMessage(string text, out string? message, out string rest)
    {
        message = null;
        rest = string.Empty;
        if (!text.StartsWith("Message", StringComparison.Ordinal))
        {
            return false;
        }

        var open = text.IndexOf('(', StringComparison.Ordinal);
        // Index 7 is just past "Message"; only blanks may stand before the parenthesis, so
        // "Message (x)" passes and "Messages(x)" does not.
        if (open < 0 || text[7..open].Trim().Length > 0)
        {
            return false;
        }

        var close = MatchingClose(text, open);
        if (close < 0)
        {
            return false;
        }

        message = text[(open + 1)..close].Trim();
        rest = text[(close + 1)..];
        return message.Length > 0;
    }

    /// <summary>
    /// Empty arguments between commas are kept so later ones hold their positions: "a,,b" gives
    /// three entries. Commas inside nested parentheses split too.
    /// </summary>
    private static IReadOnlyList<string> SplitParameters(string inside)
    {
        if (inside.Trim().Length == 0)
        {
            return [];
        }

        var parts = inside.Split(',');
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = parts[i].Trim();
        }

        return parts;
    }

    /// <summary>
    /// Expects open to point at a '('. Counts nesting, so for "F(a(b))" with open 1 the depth goes
    /// 1, 2, 1, 0 and the result is 6; -1 means the parenthesis is never closed.
    /// </summary>
    private static int MatchingClose(string text, int open)
    {
        var depth = 0;
        for (var i = open; i < text.Length; i++)
        {
            if (text[i] == '(')
            {
                depth++;
            }
            else if (text[i] == ')' && --depth == 0)
            {
                return i;
            }
        }

        return -1;
    }

    private static int IndexOfAny(string text, string characters)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (characters.Contains(text[i], StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// SequencerCommandDeclaration applies this same test, so a declared name is always one that
    /// ParseCommand accepts.
    /// </summary>
    internal static bool IsName(string name)
    {
        if (name.Length == 0 || !(char.IsLetter(name[0]) || name[0] == '_'))
        {
            return false;
        }

        foreach (var c in name)
        {
            if (!(char.IsLetterOrDigit(c) || c == '_'))
            {
                return false;
            }
        }

        return true;
    }
}
