/*
 * Checks how text is broken into lines, placed in its rectangle and measured, and when that work
 * is done again. MakeText builds a label of a given size on a new canvas and resolves the layout;
 * the tests then change one property at a time and read Lines, the preferred sizes or LayoutCount.
 * The expected numbers rest on the headless character widths and on a line height of 24 at size
 * 20, except where a test installs its own measurer.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;

namespace Lanternfall.Engine.Tests.Interface;

public class TextLayoutTests : InterfaceTestBase
{
    private Text MakeText(string value, float width, float height = 1000f, float fontSize = 20f)
    {
        var canvas = MakeCanvas();
        var text = MakeBox(canvas.SceneObject, "Label", Vector2.Zero, new Vector2(width, height)).AddComponent<Text>();
        text.FontSize = fontSize;
        text.Value = value;
        Layout();
        return text;
    }

    private static string[] Contents(Text text)
    {
        var lines = text.Lines;
        var result = new string[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            // Plain strings let a whole layout be compared with an expected array in one assert.
            result[i] = lines[i].Content;
        }

        return result;
    }

    // Headless metrics at size 20: a Latin character is 11 wide, a CJK character 20.
    [Theory]
    [InlineData("the quick brown fox", 110f, new[] { "the quick", "brown fox" })]
    [InlineData("the quick brown fox", 1000f, new[] { "the quick brown fox" })]
    [InlineData("abcdefghijklmnop", 55f, new[] { "abcde", "fghij", "klmno", "p" })]
    [InlineData("one  two", 44f, new[] { "one", "two" })]
    [InlineData("first\nsecond line", 1000f, new[] { "first", "second line" })]
    [InlineData("a\r\n\nb", 1000f, new[] { "a", "", "b" })]
    [InlineData("我们今天去看电影", 70f, new[] { "我们今", "天去看", "电影" })]
    [InlineData("我们今天。好的", 80f, new[] { "我们今", "天。好的" })]
    [InlineData("「你好」，世界", 80f, new[] { "「你", "好」，世", "界" })]
    [InlineData("Hello世界", 66f, new[] { "Hello", "世界" })]
    [InlineData("ok 好的朋友", 70f, new[] { "ok 好", "的朋友" })]
    public void Lines_wrap_at_spaces_for_latin_and_between_characters_for_cjk(string value, float width, string[] expected)
    {
        // At width 110 "the quick" takes 9 * 11 = 99 and fits, while the next word does not.
        // Spaces at a break are dropped, and a word wider than the line is cut. Four CJK
        // characters fit in 80, but a closing mark may not start a line, so in "我们今天。好的" the 天
        // moves down with its full stop. An opening bracket likewise stays with the character
        // after it.
        var text = MakeText(value, width);
        Assert.Equal(expected, Contents(text));
    }

    [Fact]
    public void Overflow_keeps_lines_whole_and_truncation_drops_lines_that_do_not_fit()
    {
        // Each word is 33 wide and two with a space are 77, so width 44 gives four lines of 24.
        // Height 50 has room for two of them, 48 in total.
        var text = MakeText("aaa bbb ccc ddd", 44f, height: 50f);
        Assert.Equal(new[] { "aaa", "bbb" }, Contents(text));

        // Height 10 is less than one line, yet the first line is kept.
        text.RectTransform.SizeDelta = new Vector2(44f, 10f);
        Layout();
        Assert.Equal(new[] { "aaa" }, Contents(text));
        text.RectTransform.SizeDelta = new Vector2(44f, 50f);
        Layout();

        // The overflow modes take effect on the next read of Lines, with no Layout call between.
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(4, text.Lines.Length);

        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(new[] { "aaa bbb ccc ddd" }, Contents(text));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 89f, 62f)]
    [InlineData(TextAnchor.LowerRight, 178f, 24f)]
    public void Alignment_places_the_line_box_in_the_rectangle(TextAnchor alignment, float x, float top)
    {
        // The line is 2 * 11 = 22 wide and 24 high, and y grows upwards with Origin.Y at the top
        // of the line. Centred, that gives x (200 - 22) / 2 = 89 and y 50 + 12 = 62; at the lower
        // right, x 200 - 22 = 178 and y 24.
        var text = MakeText("ab", 200f, 100f);
        text.Alignment = alignment;
        var line = text.Lines[0];
        Assert.Equal(22f, line.Width, 3);
        Assert.Equal(x, line.Origin.X, 3);
        Assert.Equal(top, line.Origin.Y, 3);
    }

    [Fact]
    public void Unchanged_text_is_not_laid_out_again_but_a_new_string_or_width_is()
    {
        var text = MakeText("some words here", 100f);
        var count = text.LayoutCount;
        Host.RunFrames(5);
        Assert.Equal(count, text.LayoutCount);

        // Assigning equal text does not count as a change, so code may set a label each frame
        // without paying for layout.
        text.Value = "some words here";
        Host.Step();
        Assert.Equal(count, text.LayoutCount);

        text.Value = "other words";
        Host.Step();
        Assert.Equal(count + 1, text.LayoutCount);

        // "other words" is 11 * 11 = 121 wide, so it wrapped at 100 and fits on one line at 300.
        // Each real change costs exactly one layout.
        text.RectTransform.SizeDelta = new Vector2(300, 1000);
        Host.Step();
        Assert.Equal(count + 2, text.LayoutCount);
        Assert.Single(text.Lines.ToArray());
    }

    [Fact]
    public void Preferred_sizes_follow_the_unwrapped_width_and_the_wrapped_line_count()
    {
        var text = MakeText("the quick brown fox", 110f);
        // The preferred width ignores the 110 limit and covers all 19 characters, while the
        // preferred height counts the two wrapped lines. Line spacing scales each line: 24 * 1.5 =
        // 36.
        Assert.Equal(19 * 11f, text.PreferredWidth, 3);
        Assert.Equal(2 * 24f, text.PreferredHeight, 3);
        text.LineSpacing = 1.5f;
        Assert.Equal(2 * 36f, text.PreferredHeight, 3);
    }

    [Fact]
    public void A_host_measurer_replaces_the_headless_metrics_and_lays_text_out_again()
    {
        // Four characters of 11 need 44, so width 30 takes two lines. With the measurer below they
        // need 4 and fit on one.
        var text = MakeText("abcd", 30f);
        Assert.Equal(2, text.Lines.Length);

        // The measurer is a static setting, and the label, though already laid out, picks it up at
        // the next step.
        TextMeasurement.Current = new NarrowMeasurer();
        Host.Step();
        Assert.Single(text.Lines.ToArray());
    }

    private sealed class NarrowMeasurer : ITextMeasurer
    {
        public float Advance(System.Text.Rune character, Lanternfall.Engine.Assets.FontAsset? font, float fontSize) => 1f;

        public float Measure(ReadOnlySpan<char> text, Lanternfall.Engine.Assets.FontAsset? font, float fontSize) => text.Length;

        public float LineHeight(Lanternfall.Engine.Assets.FontAsset? font, float fontSize) => fontSize;
    }
}
