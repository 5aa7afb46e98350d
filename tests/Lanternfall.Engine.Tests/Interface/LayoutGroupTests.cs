/*
 * Checks how layout groups and size fitters turn children's sizes into rectangles. The constructor
 * makes a centred 400×600 panel, and each test puts a group or fitter on it or on a child, adds
 * children, calls Layout once and compares the result. Group tests compare screen rectangles,
 * whose y grows upwards, so the first child of a vertical stack has the larger y. Settings must be
 * in place before Layout, as the tests read rectangles without running a frame.
 */
using System.Numerics;
using Lanternfall.Engine.Interface;
using Lanternfall.Engine.Mathematics;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Tests.Interface;

public class LayoutGroupTests : InterfaceTestBase
{
    private readonly SceneObject panel;

    public LayoutGroupTests()
    {
        // Screen rectangle of the panel: x 340..740, y 660..1260.
        panel = MakeBox(MakeCanvas().SceneObject, "Panel", Vector2.Zero, new Vector2(400, 600));
    }

    /// <summary>
    /// Adds a child to the panel with a LayoutElement carrying the given wishes. The -1 defaults
    /// mean no wish is stated; width and height are the child's own size, which counts only where
    /// the group does not control that axis.
    /// </summary>
    private SceneObject Child(string name, float width = 100f, float height = 100f, float preferredHeight = -1f, float minHeight = -1f, float flexibleWidth = -1f)
    {
        var child = MakeBox(panel, name, Vector2.Zero, new Vector2(width, height));
        var element = child.AddComponent<LayoutElement>();
        element.PreferredHeight = preferredHeight;
        element.MinHeight = minHeight;
        element.FlexibleWidth = flexibleWidth;
        return child;
    }

    private static Rect ScreenRect(SceneObject o) => o.RectTransform!.ScreenRect;

    /// <summary>
    /// Padding leaves 380×560 from (350, 680). Heights 100 and 50 plus spacing 10 use 160, so 400
    /// is spare. Expansion gives each child 200 more: 300 and 250. Without it, upper alignment puts
    /// the first child at 1240 - 100 = 1140, lower alignment starts the second at 680, and middle
    /// alignment leaves 200 below, so the second starts at 880.
    /// </summary>
    [Theory]
    // expand height, control width, alignment -> first child, second child
    [InlineData(false, true, TextAnchor.UpperLeft, 350f, 1140f, 380f, 100f, 350f, 1080f, 380f, 50f)]
    [InlineData(true, true, TextAnchor.UpperLeft, 350f, 940f, 380f, 300f, 350f, 680f, 380f, 250f)]
    [InlineData(false, false, TextAnchor.LowerCenter, 490f, 740f, 100f, 100f, 490f, 680f, 100f, 50f)]
    [InlineData(false, false, TextAnchor.MiddleRight, 630f, 940f, 100f, 100f, 630f, 880f, 100f, 50f)]
    public void Vertical_group_stacks_children_with_padding_spacing_alignment_and_expansion(
        bool expandHeight, bool controlWidth, TextAnchor alignment,
        float x0, float y0, float w0, float h0, float x1, float y1, float w1, float h1)
    {
        var group = panel.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 20, 20);
        group.Spacing = 10;
        group.ChildForceExpandHeight = expandHeight;
        // Expansion and control of the width are switched together: either children fill the 380
        // inside the padding, or they keep their own 100 and are placed by the alignment.
        group.ChildForceExpandWidth = controlWidth;
        group.ChildControlWidth = controlWidth;
        group.ChildAlignment = alignment;
        var first = Child("First", preferredHeight: 100f);
        var second = Child("Second", preferredHeight: 50f);
        Layout();

        RectResolutionTests.AssertRect(new Rect(x0, y0, w0, h0), ScreenRect(first));
        RectResolutionTests.AssertRect(new Rect(x1, y1, w1, h1), ScreenRect(second));
    }

    [Fact]
    public void Children_shrink_from_preferred_towards_minimum_when_room_is_short()
    {
        panel.RectTransform!.SizeDelta = new Vector2(400, 100);
        var group = panel.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        var a = Child("A", preferredHeight: 100f, minHeight: 20f);
        var b = Child("B", preferredHeight: 100f, minHeight: 20f);
        Layout();

        // Preferred heights total 200 and minimums 40, in a room of 100. The 60 left above the
        // minimums covers 60/160 of the way to preferred, so each child gets 20 + 80 × 0.375 = 50.
        Assert.Equal(50f, ScreenRect(a).Height, 3);
        Assert.Equal(50f, ScreenRect(b).Height, 3);
        Assert.Equal(ScreenRect(a).Y, ScreenRect(b).YMax, 3);
    }

    [Fact]
    public void Horizontal_group_shares_spare_width_by_flexible_weight_and_skips_ignored_and_inactive_children()
    {
        panel.RectTransform!.SizeDelta = new Vector2(400, 100);
        var group = panel.AddComponent<HorizontalLayoutGroup>();
        // Forced expansion is off, so the flexible weights alone divide the spare width.
        group.ChildForceExpandWidth = false;
        var a = Child("A", flexibleWidth: 1f);
        var b = Child("B", flexibleWidth: 2f);
        var c = Child("C", flexibleWidth: 1f);
        // Neither of these two may take width or a place in the row, otherwise the three
        // rectangles below would shift.
        Child("Ignored").GetComponent<LayoutElement>()!.IgnoreLayout = true;
        Child("Inactive").SetActive(false);
        Layout();

        // The children state no preferred width, so all 400 is spare: weights 1, 2 and 1 give 100,
        // 200 and 100, starting at the panel's left edge of 340.
        RectResolutionTests.AssertRect(new Rect(340, 910, 100, 100), ScreenRect(a));
        RectResolutionTests.AssertRect(new Rect(440, 910, 200, 100), ScreenRect(b));
        RectResolutionTests.AssertRect(new Rect(640, 910, 100, 100), ScreenRect(c));
    }

    /// <summary>
    /// The panel spans x 340..740 and y 760..1160, and cells advance by 110 and 60. Flexible fits
    /// three columns, since a fourth needs 430. Index 4 is then column 1, row 1: x 340 + 110 = 450,
    /// y 1160 - 60 - 50 = 1050. Two fixed rows also give three columns for five cells.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, GridCorner.UpperLeft, 4, 450f, 1050f)]
    [InlineData(GridConstraint.Flexible, 0, GridCorner.UpperLeft, 2, 560f, 1110f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridCorner.UpperLeft, 3, 450f, 1050f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridCorner.LowerRight, 0, 450f, 990f)]
    [InlineData(GridConstraint.FixedRowCount, 2, GridCorner.UpperLeft, 4, 450f, 1050f)]
    [InlineData(GridConstraint.FixedRowCount, 2, GridCorner.UpperRight, 0, 560f, 1110f)]
    public void Grid_places_cells_by_constraint_and_start_corner(GridConstraint constraint, int count, GridCorner corner, int index, float x, float y)
    {
        panel.RectTransform!.SizeDelta = new Vector2(400, 400);
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        grid.ConstraintCount = Math.Max(1, count);
        // The corner changes the filling order, not where the block sits. With two columns and
        // LowerRight, cell 0 takes the second column of the third row, at (450, 990), while the
        // block stays at the panel's upper left.
        grid.StartCorner = corner;
        var children = new List<SceneObject>();
        for (var i = 0; i < 5; i++)
        {
            // The 10×10 size is deliberately unlike the cell size, so the check shows that the
            // grid sets its children's size.
            children.Add(Child($"Cell {i}", 10, 10));
        }

        Layout();

        RectResolutionTests.AssertRect(new Rect(x, y, 100, 50), ScreenRect(children[index]));
    }

    [Fact]
    public void Content_size_fitter_grows_a_list_to_its_rows_and_wrapped_texts()
    {
        var list = panel;
        var rt = list.RectTransform!;
        // Anchors and pivot at the top centre make the list grow downwards from a fixed top edge
        // as its height is fitted.
        rt.AnchorMin = new Vector2(0.5f, 1f);
        rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(220, 0);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.ChildForceExpandHeight = false;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Child("Row", preferredHeight: 100f);
        // The label starts only 10 wide. Its lines must be counted after the group has given it
        // the full 220, or it would wrap into more than two.
        var label = MakeBox(list, "Label", Vector2.Zero, new Vector2(10, 10)).AddComponent<Text>();
        label.FontSize = 20;
        label.Value = "the quick brown fox jumps";
        Layout();

        // 220 wide at 11 per character: "the quick brown fox" then "jumps", two lines of 24.
        Assert.Equal(100f + 10f + 48f, rt.Rect.Height, 3);
        Assert.Equal(2, label.Lines.Length);
    }

    /// <summary>
    /// The picture starts at 100×80 in the 400×600 panel, and the ratio is width over height.
    /// Fitting at ratio 4 takes the full width and 400 / 4 = 100 of height. Enveloping at 0.5
    /// cannot use the height of 600, as 300 would not cover the width, so it takes 400×800.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.WidthControlsHeight, 2f, 100f, 50f)]
    [InlineData(AspectMode.HeightControlsWidth, 0.5f, 40f, 80f)]
    [InlineData(AspectMode.FitInParent, 1f, 400f, 400f)]
    [InlineData(AspectMode.FitInParent, 4f, 400f, 100f)]
    [InlineData(AspectMode.EnvelopeParent, 1f, 600f, 600f)]
    [InlineData(AspectMode.EnvelopeParent, 0.5f, 400f, 800f)]
    public void Aspect_ratio_fitter_sizes_the_rectangle_by_its_mode(AspectMode mode, float ratio, float width, float height)
    {
        var picture = MakeBox(panel, "Picture", Vector2.Zero, new Vector2(100, 80));
        var fitter = picture.AddComponent<AspectRatioFitter>();
        fitter.AspectMode = mode;
        fitter.AspectRatio = ratio;
        Layout();

        var rect = picture.RectTransform!.Rect;
        Assert.Equal(width, rect.Width, 3);
        Assert.Equal(height, rect.Height, 3);
        // Resizing must leave the picture centred in the panel.
        Assert.Equal(new Vector2(540, 960), picture.RectTransform.ScreenRect.Center);
    }
}
