using System.Numerics;
using Lanternfall.Engine.Assets;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>
/// A string drawn in a rectangle: font, size in canvas units, alignment, line spacing, wrapping and overflow.
/// The lines are laid out again only when the string, a setting, the rectangle's size or the metrics change.
/// </summary>
public sealed class Text : Graphic
{
    [Saved]
    private string value = string.Empty;

    [Saved]
    private FontAsset? font;

    [Saved]
    private float fontSize = 36f;

    [Saved]
    private TextAnchor alignment;

    [Saved]
    private float lineSpacing = 1f;

    [Saved]
    private HorizontalWrapMode horizontalOverflow;

    [Saved]
    private VerticalWrapMode verticalOverflow;

    private readonly List<TextWrapper.Span> spans = new();
    private TextLine[] lines = [];
    private int lineCount;
    private bool layoutValid;
    private string? laidValue;
    private float laidWidth = float.NaN;
    private float laidHeight = float.NaN;
    private ITextMeasurer? laidMeasurer;

    /// <summary>
    /// How many characters (UTF-16 units of <see cref="Value"/>) are drawn, for text that types out; a
    /// negative number draws them all. Layout always uses the whole string, so lines do not jump.
    /// </summary>
    public int VisibleCharacters { get; set; } = -1;

    /// <summary>The string shown.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? string.Empty;
    }

    public FontAsset? Font
    {
        get => font;
        set
        {
            // The same font file again (a per-language font setter on every text) keeps the layout.
            if (ReferenceEquals(font, value) || (font is not null && value is not null && font.Path == value.Path))
            {
                font = value;
                return;
            }

            font = value;
            layoutValid = false;
        }
    }

    /// <summary>In canvas units (reference pixels).</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            fontSize = MathF.Max(0f, value);
            layoutValid = false;
        }
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set
        {
            alignment = value;
            layoutValid = false;
        }
    }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set
        {
            lineSpacing = value;
            layoutValid = false;
        }
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => horizontalOverflow;
        set
        {
            horizontalOverflow = value;
            layoutValid = false;
        }
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => verticalOverflow;
        set
        {
            verticalOverflow = value;
            layoutValid = false;
        }
    }

    /// <summary>Distance between line tops in canvas units.</summary>
    public float LineHeight => TextMeasurement.Current.LineHeight(font, fontSize) * lineSpacing;

    /// <summary>The visible lines, laid out for the rectangle of the last layout pass.</summary>
    public ReadOnlySpan<TextLine> Lines
    {
        get
        {
            RefreshLayout();
            return lines.AsSpan(0, lineCount);
        }
    }

    /// <summary>How many times the lines were laid out; unchanged text is not laid out again.</summary>
    public int LayoutCount { get; private set; }

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float PreferredWidth
    {
        get
        {
            if (value.Length == 0)
            {
                return 0f;
            }

            TextWrapper.Wrap(value, font, fontSize, float.PositiveInfinity, TextMeasurement.Current, null, out var widest);
            return widest;
        }
    }

    /// <summary>The height every line needs at the current width.</summary>
    public float PreferredHeight => GetPreferredHeight(RectTransform.Rect.Width);

    /// <summary>The height every line needs when wrapped at the given width.</summary>
    public float GetPreferredHeight(float width)
    {
        if (value.Length == 0)
        {
            return 0f;
        }

        var limit = horizontalOverflow == HorizontalWrapMode.Wrap ? width : float.PositiveInfinity;
        var count = TextWrapper.Wrap(value, font, fontSize, limit, TextMeasurement.Current, null, out _);
        return count * LineHeight;
    }

    /// <summary>Lays the lines out again if anything they depend on changed since the last time.</summary>
    internal void RefreshLayout()
    {
        var rect = RectTransform.Rect;
        var measurer = TextMeasurement.Current;
        if (layoutValid
            && rect.Width == laidWidth
            && rect.Height == laidHeight
            && ReferenceEquals(measurer, laidMeasurer)
            && (ReferenceEquals(value, laidValue) || string.Equals(value, laidValue, StringComparison.Ordinal)))
        {
            laidValue = value;
            return;
        }

        layoutValid = true;
        laidValue = value;
        laidWidth = rect.Width;
        laidHeight = rect.Height;
        laidMeasurer = measurer;
        LayoutCount++;
        Layout(rect.Width, rect.Height, measurer);
    }

    private void Layout(float width, float height, ITextMeasurer measurer)
    {
        spans.Clear();
        lineCount = 0;
        if (value.Length == 0)
        {
            return;
        }

        var limit = horizontalOverflow == HorizontalWrapMode.Wrap ? width : float.PositiveInfinity;
        TextWrapper.Wrap(value, font, fontSize, limit, measurer, spans, out _);

        var lineHeight = measurer.LineHeight(font, fontSize) * lineSpacing;
        var visible = spans.Count;
        if (verticalOverflow == VerticalWrapMode.Truncate && lineHeight > 0f)
        {
            // The first line always shows, so a label a little shorter than its font never goes blank.
            visible = Math.Min(visible, Math.Max(1, (int)MathF.Floor((height + 0.001f) / lineHeight)));
        }

        if (lines.Length < visible)
        {
            lines = new TextLine[Math.Max(visible, lines.Length * 2)];
        }

        var total = visible * lineHeight;
        var row = (int)alignment / 3;
        var column = (int)alignment % 3;
        var top = row switch
        {
            0 => height,
            1 => (height + total) / 2f,
            _ => total,
        };

        for (var k = 0; k < visible; k++)
        {
            var span = spans[k];
            var x = column switch
            {
                0 => 0f,
                1 => (width - span.Width) / 2f,
                _ => width - span.Width,
            };
            var content = span.Start == 0 && span.Length == value.Length ? value : value.Substring(span.Start, span.Length);
            lines[k] = new TextLine(span.Start, span.Length, span.Width, new Vector2(x, top - (k * lineHeight)), content);
        }

        lineCount = visible;
    }
}
