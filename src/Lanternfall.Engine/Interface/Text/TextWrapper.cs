/*
 * Wraps a string in one left-to-right pass that tracks the current line's width and the latest
 * index where it may break. When the next character would pass the limit, Wrap closes the line
 * through Emit, which trims, measures and counts it, and carries the remainder down. Text passes a
 * list when it lays lines out, and null when it needs only the count or the widest width.
 */
using System.Text;
using Lanternfall.Engine.Assets;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// Breaks text into lines no wider than a limit: Latin text breaks after spaces (a word longer than a line
/// is cut), CJK text may break between any two characters, and closing punctuation is kept off line starts.
/// </summary>
internal static class TextWrapper
{
    public readonly record struct Span(int Start, int Length, float Width);

    /// <summary>Counts the lines (and adds them to <paramref name="output"/> when given); returns the count.</summary>
    public static int Wrap(string text, FontAsset? font, float fontSize, float maxWidth, ITextMeasurer measurer, List<Span>? output, out float widest)
    {
        widest = 0f;
        var count = 0;
        var lineStart = 0;
        var width = 0f;
        // Index at which the next line would begin; -1 means this line has no break point yet.
        var breakAt = -1;
        var previous = -1;
        var previousCjk = false;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c is '\n' or '\r')
            {
                Emit(text, lineStart, i, font, fontSize, measurer, output, ref count, ref widest);
                // A CR LF pair counts as one break. A break at the very end leaves an empty last
                // line, so "a\n" gives two lines.
                i += c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                lineStart = i;
                width = 0f;
                breakAt = -1;
                previous = -1;
                previousCjk = false;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            used = Math.Max(1, used);
            var advance = measurer.Advance(rune, font, fontSize);
            var space = CharacterClasses.IsSpace(rune);
            var cjk = CharacterClasses.IsCjk(rune);
            var noStart = CharacterClasses.IsNoLineStart(rune);

            // The break falls before this character, so closing punctuation never sets one and
            // stays with the character ahead of it.
            if (!space && i > lineStart && (cjk || previousCjk) && !noStart)
            {
                breakAt = i;
            }

            // Spaces may run past the limit because Emit trims them. Requiring i > lineStart
            // leaves at least one character on a line, even at a limit of 0.
            if (!space && i > lineStart && width + advance > maxWidth)
            {
                int end;
                if (breakAt > lineStart)
                {
                    end = breakAt;
                }
                else if (noStart && previous > lineStart)
                {
                    // Carry the last character down with the punctuation rather than start a line with it.
                    end = previous;
                }
                else
                {
                    // No break point exists, so the word is cut just before the character that
                    // does not fit.
                    end = i;
                }

                Emit(text, lineStart, end, font, fontSize, measurer, output, ref count, ref widest);
                lineStart = end;
                while (lineStart < i && IsSpaceAt(text, lineStart))
                {
                    lineStart++;
                }

                // The characters between the break and i now belong to the new line, so their
                // width is measured afresh. With a limit of 20 and 5.5 per character, "ab cd"
                // overflows at "c": "ab" is emitted and the new line starts from width 0.
                width = measurer.Measure(text.AsSpan(lineStart, i - lineStart), font, fontSize);
                breakAt = -1;
            }

            if (space)
            {
                breakAt = i + used;
            }

            width += advance;
            previous = i;
            previousCjk = cjk;
            i += used;
        }

        // Closes the last line, which no break ended; an empty string therefore still counts as
        // one line.
        Emit(text, lineStart, text.Length, font, fontSize, measurer, output, ref count, ref widest);
        return count;
    }

    private static bool IsSpaceAt(string text, int index) => text[index] is ' ' or '\t' or '\u3000';

    private static void Emit(string text, int start, int end, FontAsset? font, float fontSize, ITextMeasurer measurer, List<Span>? output, ref int count, ref float widest)
    {
        var trimmedEnd = end;
        while (trimmedEnd > start && IsSpaceAt(text, trimmedEnd - 1))
        {
            trimmedEnd--;
        }

        var width = measurer.Measure(text.AsSpan(start, trimmedEnd - start), font, fontSize);
        widest = MathF.Max(widest, width);
        output?.Add(new Span(start, trimmedEnd - start, width));
        count++;
    }
}
