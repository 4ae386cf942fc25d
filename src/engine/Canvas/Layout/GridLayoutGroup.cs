/*
 * Arranges children in equal cells, filling each row before starting the next. The Calculate
 * methods turn the child count and the constraint into the room the grid asks for, and SetCells
 * then works out the columns again from the real width and places one axis per call. Both stages
 * use the child list that the horizontal calculation collects, so that call has to come first.
 * Heights depend on the width already being set, because a flexible grid wraps by it.
 */
using System.Numerics;

namespace Verdance.Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Lays its children in cells of one size, row by row from the upper-left corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => Set(ref constraint, value);
    }

    public int ConstraintCount
    {
        get => constraintCount;
        set => Set(ref constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        // The base call refills RectChildren, which the count below and the later steps of the
        // pass read.
        base.CalculateLayoutInputHorizontal();
        var count = RectChildren.Count;
        int min, preferred;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                min = preferred = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Enough columns to hold the children in the given rows: 7 children in 3 rows give
                // 2.33, so 3 columns. Taking off 0.001 stops a quotient that rounding left just
                // above a whole number from adding a column.
                min = preferred = (int)MathF.Ceiling(count / (float)constraintCount - 0.001f);
                break;
            default:
                min = 1;
                // A flexible grid can shrink to one column but prefers a roughly square block: 10
                // children give a root of 3.16, so 4 columns.
                preferred = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }

        // Each column brings one spacing, and the last one is taken off again: 3 columns of 100
        // with spacing 10 ask for 330 - 10 = 320 plus padding. The flexible value of -1 means no
        // opinion.
        SetLayoutInputForAxis(
            Padding.Horizontal + (cellSize.X + spacing.X) * min - spacing.X,
            Padding.Horizontal + (cellSize.X + spacing.X) * preferred - spacing.X,
            -1,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = RectChildren.Count;
        int rows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                rows = (int)MathF.Ceiling(count / (float)constraintCount - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                rows = constraintCount;
                break;
            default:
                var width = RectTransform.Rect.Width;
                // One spacing is added to the width because the last column needs no gap after it.
                // Cells of 100 with spacing 10 in a width of 430 give 440 / 110 = 4 columns, and
                // the 0.001 keeps such an exact fit from rounding down to 3.
                var columns = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                rows = (int)MathF.Ceiling(count / (float)columns);
                break;
        }

        var space = Padding.Vertical + (cellSize.Y + spacing.Y) * rows - spacing.Y;
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCells(0);

    public override void SetLayoutVertical() => SetCells(1);

    private void SetCells(int axis)
    {
        var children = RectChildren;
        var count = children.Count;
        if (count == 0)
            return;
        var size = RectTransform.Rect.Size;
        int columns;
        if (constraint == GridConstraint.FixedColumnCount)
            columns = constraintCount;
        else if (constraint == GridConstraint.FixedRowCount)
            columns = (int)MathF.Ceiling(count / (float)constraintCount - 0.001f);
        else
            columns = cellSize.X + spacing.X <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));

        // Limits the columns to the children there are, so that alignment moves the occupied block
        // and not empty cells: 3 children in a 5-column grid count as 3 columns. The early return
        // on zero children keeps the upper limit at 1 or more, as Clamp requires.
        var actualColumns = Math.Clamp(columns, 1, count);
        var actualRows = (int)MathF.Ceiling(count / (float)actualColumns);
        var required = new Vector2(
            actualColumns * cellSize.X + (actualColumns - 1) * spacing.X,
            actualRows * cellSize.Y + (actualRows - 1) * spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < count; i++)
        {
            // With 3 columns, child 5 lands in column 2 of row 1, both counted from zero.
            var column = i % actualColumns;
            var row = i / actualColumns;
            if (axis == 0)
                SetChildAlongAxis(children[i], 0, start.X + (cellSize.X + spacing.X) * column, cellSize.X);
            else
                SetChildAlongAxis(children[i], 1, start.Y + (cellSize.Y + spacing.Y) * row, cellSize.Y);
        }
    }
}
