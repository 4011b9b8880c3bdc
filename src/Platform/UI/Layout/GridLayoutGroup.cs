/*
 * Computes a grid of equal cells and drives each child's position and size from it. When the
 * inherited Arrange finds the group stale it collects the children and calls ArrangeChildren,
 * which gets the column and row counts from Cells and hands each child to Place. Size queries go
 * through Measure, which refills the same Children list before counting. Property setters go
 * through the inherited Set, so only a changed value marks the layout stale.
 */
using System.Numerics;

namespace Platform;

public enum GridConstraint
{
    /// <summary>As many cells per row (or column) as fit the rect.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>
/// Children in cells of one size, <see cref="Spacing"/> apart, filled row by row from the top-left (column by
/// column when <see cref="StartAxis"/> is vertical); the block of cells is aligned in the rect by the child
/// alignment. Every child is sized to the cell.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    Vector2 cellSize = new(100, 100), spacing;
    GridConstraint constraint;
    int constraintCount = 2;
    Axis startAxis;

    public Vector2 CellSize { get => cellSize; set => Set(ref cellSize, value); }
    public Vector2 Spacing { get => spacing; set => Set(ref spacing, value); }
    public GridConstraint Constraint { get => constraint; set => Set(ref constraint, value); }

    /// <summary>Columns or rows, for the fixed constraints; at least 1.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "a grid needs at least one column or row");
            Set(ref constraintCount, value);
        }
    }

    public Axis StartAxis { get => startAxis; set => Set(ref startAxis, value); }

    /// <summary>
    /// n cells need n * cell + (n - 1) * gap, so adding one gap to the room lets a plain division
    /// count them: room 320, cell 100, gap 10 gives 330 / 110 = 3. The 0.001 keeps rounding from
    /// losing an exact fit, and a room too small still gets one cell.
    /// </summary>
    static int Fits(float room, float cell, float gap) => Math.Max(1, (int)MathF.Floor((room + gap + 0.001f) / (cell + gap)));

    static int Ceil(int a, int b) => (a + b - 1) / b;

    /// <summary>Columns and rows the children take in a rect of this size.</summary>
    (int Columns, int Rows) Cells(Vector2 size, int count)
    {
        if (count == 0) return (0, 0);
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                return (Math.Min(constraintCount, count), Ceil(count, constraintCount));
            case GridConstraint.FixedRowCount:
                return (Ceil(count, constraintCount), Math.Min(constraintCount, count));
        }
        if (startAxis == Axis.Horizontal)
        {
            int columns = Fits(size.X - Padding.Horizontal, cellSize.X, spacing.X);
            return (Math.Min(columns, count), Ceil(count, columns));
        }
        int rows = Fits(size.Y - Padding.Vertical, cellSize.Y, spacing.Y);
        return (Ceil(count, rows), Math.Min(rows, count));
    }

    private protected override void ArrangeChildren(RectF rect)
    {
        int count = Children.Count;
        if (count == 0) return;
        var (columns, rows) = Cells(new Vector2(rect.Width, rect.Height), count);
        var block = new Vector2(columns * cellSize.X + (columns - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        // Alignment scales the leftover room, which is negative when the block overflows; a
        // centred block then sticks out equally on both sides.
        float left = Padding.Left + (rect.Width - Padding.Horizontal - block.X) * AlignmentOn(Axis.Horizontal);
        float top = Padding.Top + (rect.Height - Padding.Vertical - block.Y) * AlignmentOn(Axis.Vertical);
        for (int i = 0; i < count; i++)
        {
            // With 3 columns filled row by row, child 4 lands at column 1, row 1.
            int x = startAxis == Axis.Horizontal ? i % columns : i / rows;
            int y = startAxis == Axis.Horizontal ? i / columns : i % rows;
            Place(Children[i], Axis.Horizontal, left + x * (cellSize.X + spacing.X), cellSize.X, true);
            Place(Children[i], Axis.Vertical, top + y * (cellSize.Y + spacing.Y), cellSize.Y, true);
        }
    }

    /// <summary>
    /// Width comes from the child count and settings alone, while height reads the rect's current
    /// size, because under Flexible the row count follows from how many columns fit.
    /// </summary>
    float Measure(Axis axis, bool preferred)
    {
        if (RectTransform is not { } rt) return 0;
        Collect(rt);
        int count = Children.Count;
        if (axis == Axis.Horizontal)
        {
            // A flexible grid prefers a roughly square block, so 5 children ask for 3 columns; its
            // minimum is one column.
            int columns = constraint switch
            {
                GridConstraint.FixedColumnCount => constraintCount,
                GridConstraint.FixedRowCount => Ceil(count, constraintCount),
                _ => preferred ? (int)MathF.Ceiling(MathF.Sqrt(count)) : 1,
            };
            columns = Math.Max(columns, 1);
            return Padding.Horizontal + columns * cellSize.X + (columns - 1) * spacing.X;
        }
        var (_, rows) = Cells(rt.Size, count);
        // An empty grid still asks for one cell.
        rows = Math.Max(rows, 1);
        return Padding.Vertical + rows * cellSize.Y + (rows - 1) * spacing.Y;
    }

    public override float GetMinSize(Axis axis) => Measure(axis, false);
    public override float GetPreferredSize(Axis axis) => Measure(axis, true);
    /// <summary>
    /// Negative means no say, so LayoutSizes passes over it.
    /// </summary>
    public override float GetFlexibleSize(Axis axis) => -1;
}
