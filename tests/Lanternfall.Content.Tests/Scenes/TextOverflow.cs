using System.Globalization;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Runtime;

namespace Lanternfall.Content.Tests.Scenes;

/// <summary>The shown texts of a world whose lines do not fit their rectangle, one line per text naming its object.</summary>
internal static class TextOverflow
{
    // Half a reference pixel of rounding is not an overflow.
    private const float Slack = 0.5f;

    public static List<string> Find(World world)
    {
        var found = new List<string>();
        var texts = new List<Text>();
        world.FindComponents(texts);
        foreach (var text in texts)
        {
            if (!text.Enabled || text.Value.Length == 0 || text.FontSize <= 0f)
            {
                continue;
            }

            // A box of no size has not been laid out: its screen is not showing.
            var box = text.RectTransform.Rect;
            if (box.Width <= 0f || box.Height <= 0f)
            {
                continue;
            }

            if (text.HorizontalOverflow == HorizontalWrapMode.Overflow && text.PreferredWidth > box.Width + Slack)
            {
                found.Add(Describe(text, $"is {text.PreferredWidth.ToString("F0", CultureInfo.InvariantCulture)} wide in a box {box.Width.ToString("F0", CultureInfo.InvariantCulture)} wide"));
            }
            else if (text.VerticalOverflow == VerticalWrapMode.Truncate || text.HorizontalOverflow == HorizontalWrapMode.Wrap)
            {
                var needed = text.GetPreferredHeight(box.Width);
                if (needed > box.Height + Slack)
                {
                    found.Add(Describe(text, $"needs {needed.ToString("F0", CultureInfo.InvariantCulture)} of height in a box {box.Height.ToString("F0", CultureInfo.InvariantCulture)} high"));
                }
            }
        }

        return found;
    }

    private static string Describe(Text text, string problem) => $"text \"{text.Value}\" on \"{PathOf(text.SceneObject)}\" {problem}";

    private static string PathOf(SceneObject o) => o.Parent is null ? o.Name : PathOf(o.Parent) + "/" + o.Name;
}
