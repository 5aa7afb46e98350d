/*
 * Copies a small interface tree with Component.Instantiate and checks what the copy shares with
 * its template. Plain settings are carried over, references to something inside the template are
 * redirected to its counterpart in the copy, and references to something outside stay as they
 * were.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tests.Interface;

public class TemplateCopyTests : InterfaceTestBase
{
    [Fact]
    public void A_copied_template_keeps_its_widget_settings_and_its_rectangle_fields_point_into_the_copy()
    {
        var canvas = MakeCanvas();
        var template = MakeBox(canvas.SceneObject, "Notice", new Vector2(0, 200), new Vector2(300, 80));
        var label = MakeBox(template, "Label", Vector2.Zero, new Vector2(300, 80)).AddComponent<Text>();
        label.Value = "+10";
        label.Alignment = TextAnchor.MiddleCenter;
        var mover = template.AddComponent<RectHolder>();
        // One field points at the template's own rectangle and the other at the canvas above it,
        // so each takes a different path through the copying.
        mover.rect = template.RectTransform;
        mover.outside = canvas.RectTransform;

        var copy = Component.Instantiate(template, canvas.SceneObject);
        var copied = copy.GetComponent<RectHolder>()!;

        Assert.Same(copy.RectTransform, copied.rect);
        Assert.Same(canvas.RectTransform, copied.outside);
        var copiedLabel = copy.FindChild("Label")!.GetComponent<Text>()!;
        Assert.Equal(("+10", TextAnchor.MiddleCenter), (copiedLabel.Value, copiedLabel.Alignment));
        Assert.Equal(new Vector2(0, 200), copy.RectTransform!.AnchoredPosition);
    }

    public sealed class RectHolder : Component
    {
        public RectTransform? rect;
        public RectTransform? outside;
    }
}
