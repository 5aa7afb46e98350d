/*
 * Turns a sound input into a damaged one by applying one to four random edits to a copy of its
 * bytes, each edit working on what the one before left. The string overload goes through UTF-8 and
 * the byte overload. The edits draw from the same generator that Random hands to callers, so a
 * seed gives the same inputs again only while the order of draws, theirs included, stays the same.
 */
using System.Text;

namespace Lanternfall.Bench.Stress;

/// <summary>
/// Damages inputs the way careless edits, bad disks and hostile authors do: flipped and dropped bytes,
/// cut files, repeated pieces and inserted tokens that parsers find hard (lone surrogates, huge numbers,
/// deep brackets, nulls, separators). Deterministic for a seed.
/// </summary>
public sealed class InputMutator
{
    /// <summary>
    /// A doubled backslash puts the text of an escape into the input for the parser to decode; a
    /// single one puts in the character itself. Adding or moving entries changes what a seed
    /// produces.
    /// </summary>
    private static readonly string[] Tokens =
    [
        "\\ud800", "\\udfff", "\\u0000", "\"", "\\", "{", "}", "[", "]", ",", ":", "null", "true", "-1", "0", "1e400", "-2147483649",
        "2147483648", "NaN", "\"\"", "{}", "[]", "\n", "\r\n", ";", "(", ")", "@", "->", "@Message(", "required ", ",,,,", "\t",
        new string('[', 200), new string('{', 200), new string('(', 200), "\"id\":", "\"entries\":", "\"links\":[", "TextTableName,",
        "Key,en,zh-TW,zh-CN", "\uFEFF", "\u00e9", "\u9b3c", "\uD83D\uDC7B", "\"\u2028\"", "\\x", "\\u12", "/*", "//", "%s%n",
    ];

    private readonly Random random;

    public InputMutator(int seed)
    {
        random = new Random(seed);
    }

    public Random Random => random;

    public byte[] Mutate(byte[] input)
    {
        var bytes = new List<byte>(input);
        var steps = 1 + random.Next(4);
        for (var i = 0; i < steps; i++)
        {
            Step(bytes);
        }

        return bytes.ToArray();
    }

    public string Mutate(string input) => Encoding.UTF8.GetString(Mutate(Encoding.UTF8.GetBytes(input)));

    private void Step(List<byte> bytes)
    {
        // May equal the count, which means the end: inserts then append, while the flip and the
        // removal clamp it to the last byte.
        var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count + 1);
        // Draws 5 to 7 go to the default, as do 0, 1 and 3 when the list is empty, since there is
        // nothing to flip, drop or repeat.
        switch (random.Next(8))
        {
            case 0 when bytes.Count > 0:
                bytes[Math.Min(at, bytes.Count - 1)] ^= (byte)(1 << random.Next(8));
                break;
            case 1 when bytes.Count > 0:
                // The length is clamped to what is left: with 10 bytes, a start of 8 and a drawn
                // length of 5, two bytes go.
                bytes.RemoveRange(Math.Min(at, bytes.Count - 1), Math.Min(1 + random.Next(16), bytes.Count - Math.Min(at, bytes.Count - 1)));
                break;
            case 2:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 3 when bytes.Count > 0:
                var from = random.Next(bytes.Count);
                var length = Math.Min(1 + random.Next(64), bytes.Count - from);
                bytes.InsertRange(at, bytes.GetRange(from, length));
                break;
            case 4:
                bytes.Insert(at, (byte)random.Next(256));
                break;
            default:
                bytes.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[random.Next(Tokens.Length)]));
                break;
        }
    }
}
