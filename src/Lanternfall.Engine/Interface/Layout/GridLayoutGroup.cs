/*
 * Arrange turns the child count and the group's rectangle into a number of columns and rows,
 * aligns the block of cells that are really used, and writes a position and the cell size to the
 * children. GetPreferredSize and GetMinSize answer the same question for whoever sizes this group,
 * before its final rectangle need be known. All three refill the shared child list first, so none
 * depends on an earlier call. Cell positions are counted from the left and top edges.
 */
using System.Numerics;
using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Interface;

/// <summary>Places children in cells of one size, row by row or column by column, from a chosen corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [Saved]
    private Vector2 cellSize = new(100f, 100f);

    [Saved]
    private Vector2 spacing;

    [Saved]
    private GridCorner startCorner;

    [Saved]
    private GridAxis startAxis;

    [Saved]
    private GridConstraint constraint;

    [Saved]
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set => cellSize = value;
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => spacing = value;
    }

    public GridCorner StartCorner
    {
        get => startCorner;
        set => startCorner = value;
    }

    public GridAxis StartAxis
    {
        get => startAxis;
        set => startAxis = value;
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => constraint = value;
    }

    /// <summary>Columns or rows for a fixed constraint (at least 1).</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set => constraintCount = Math.Max(1, value);
    }

    internal override void Arrange(RectTransform rt)
    {
        CollectChildren();
        var count = Children.Count;
        if (count == 0)
        {
            return;
        }

        var rect = rt.Rect;
        var (columns, rows) = Grid(count, rect.Width, rect.Height);
        int perMainAxis, actualColumns, actualRows;
        if (startAxis == GridAxis.Horizontal)
        {
            perMainAxis = columns;
            // Only used cells count for alignment: 3 children with room for 5 columns make a block
            // 3 wide, while wrapping still happens at 5.
            actualColumns = Math.Clamp(columns, 1, count);
            // A fixed count can exceed what is filled: 5 children in 4 fixed rows get 2 columns,
            // and filling row by row then uses only 3 rows.
            actualRows = Math.Clamp(rows, 1, CeilDiv(count, perMainAxis));
        }
        else
        {
            perMainAxis = rows;
            actualRows = Math.Clamp(rows, 1, count);
            actualColumns = Math.Clamp(columns, 1, CeilDiv(count, perMainAxis));
        }

        var requiredX = (actualColumns * cellSize.X) + ((actualColumns - 1) * spacing.X);
        var requiredY = (actualRows * cellSize.Y) + ((actualRows - 1) * spacing.Y);
        var startX = StartOffset(0, rect.Width, requiredX);
        var startY = StartOffset(1, rect.Height, requiredY);
        // The corner's number holds right in its remainder by 2 and lower in its quotient, so
        // LowerRight (3) gives 1 and 1. Reordering GridCorner would break this.
        var cornerX = (int)startCorner % 2;
        var cornerY = (int)startCorner / 2;
        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (startAxis == GridAxis.Horizontal)
            {
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }

            // Mirroring within the used columns puts cell 0 of 3 at column 2, so an incomplete row
            // leaves its gap on the left.
            if (cornerX == 1)
            {
                x = actualColumns - 1 - x;
            }

            if (cornerY == 1)
            {
                y = actualRows - 1 - y;
            }

            SetChildAlongAxis(Children[i], 0, startX + ((cellSize.X + spacing.X) * x), cellSize.X);
            SetChildAlongAxis(Children[i], 1, startY + ((cellSize.Y + spacing.Y) * y), cellSize.Y);
        }
    }

    internal override float GetPreferredSize(int axis, float width)
    {
        CollectChildren();
        var count = Children.Count;
        if (axis == 0)
        {
            // Without a constraint the width is not known yet, so a near-square grid is assumed: 5
            // children ask for 3 columns. A fixed column count is reserved even when there are
            // fewer children.
            var columns = constraint switch
            {
                GridConstraint.FixedColumnCount => constraintCount,
                GridConstraint.FixedRowCount => CeilDiv(count, constraintCount),
                _ => (int)MathF.Ceiling(MathF.Sqrt(count)),
            };
            return Padding.Horizontal + Span(columns, cellSize.X, spacing.X);
        }

        // The flexible case wraps at the offered width, so the height depends on the width having
        // been settled first.
        var rows = constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, constraintCount),
            GridConstraint.FixedRowCount => constraintCount,
            _ => CeilDiv(count, FlexibleColumns(width)),
        };
        return Padding.Vertical + Span(rows, cellSize.Y, spacing.Y);
    }

    internal override float GetMinSize(int axis)
    {
        CollectChildren();
        var count = Children.Count;
        if (axis == 0)
        {
            // A flexible grid can wrap down to a single column, so one cell is its minimum width,
            // or none without children.
            var columns = constraint switch
            {
                GridConstraint.FixedColumnCount => constraintCount,
                GridConstraint.FixedRowCount => CeilDiv(count, constraintCount),
                _ => Math.Min(1, count),
            };
            return Padding.Horizontal + Span(columns, cellSize.X, spacing.X);
        }

        // The minimum height equals the preferred height at the current width, so the rows are not
        // squeezed.
        return GetPreferredSize(1, RectTransform.Rect.Width);
    }

    /// <summary>
    /// A flexible grid fits as many cells as it can along the axis it fills first and derives the
    /// other count from that, so it may run past the rectangle on the other axis.
    /// </summary>
    private (int Columns, int Rows) Grid(int count, float width, float height) => constraint switch
    {
        GridConstraint.FixedColumnCount => (constraintCount, CeilDiv(count, constraintCount)),
        GridConstraint.FixedRowCount => (CeilDiv(count, constraintCount), constraintCount),
        _ => startAxis == GridAxis.Horizontal
            ? (FlexibleColumns(width), CeilDiv(count, FlexibleColumns(width)))
            : (CeilDiv(count, FlexibleRows(height)), FlexibleRows(height)),
    };

    /// <summary>
    /// Columns n need n cells and n - 1 gaps, so adding one gap to the width makes the division
    /// exact: width 320, cell 100 and gap 10 give 330 / 110 = 3. The 0.001 keeps rounding from
    /// losing a column that just fits, and a too narrow group still gets one.
    /// </summary>
    private int FlexibleColumns(float width) =>
        Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));

    private int FlexibleRows(float height) =>
        Math.Max(1, (int)MathF.Floor((height - Padding.Vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));

    /// <summary>
    /// Without the check, zero cells would yield a negative gap.
    /// </summary>
    private static float Span(int cells, float cell, float gap) => cells <= 0 ? 0f : (cells * cell) + ((cells - 1) * gap);

    /// <summary>
    /// Rounds up, so 5 children in 2 columns need 3 rows.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}
