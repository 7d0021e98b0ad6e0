/*
 * Lays children out in cells of one size, ignoring the sizes the children ask for. The horizontal
 * calculation collects the children through the base class and reports widths; the vertical one
 * reuses that list and, when nothing is fixed, reads the group's width to work out the rows. It
 * must therefore run after the widths are set, the order LayoutRebuilder keeps. Both setting
 * passes share one method: the first only sizes the children, the second places them on both axes.
 */
namespace Stagio;

/// <summary>Arranges its children in a grid of equal cells, filling rows or columns from a chosen corner.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; }

    /// <summary>Whether the cells fill a row first (horizontal) or a column first.</summary>
    public RectAxis StartAxis { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>The number of columns or rows that a fixed constraint keeps.</summary>
    public int ConstraintCount
    {
        get;
        // Never below 1, because the row and column calculations divide by it.
        set => field = Math.Max(1, value);
    }

    = 2;

    /// <summary>
    /// The base call must come first, since it refills RectChildren, which the other passes read.
    /// </summary>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = RectChildren.Count;
        int minColumns;
        int preferredColumns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = ConstraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up to whole columns: 7 children in 3 rows need 3. The small subtraction
                // keeps a float error from turning an exact quotient into one column more.
                minColumns = preferredColumns = (int)MathF.Ceiling((count / (float)ConstraintCount) - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid: 10 children ask for 4 columns, yet the minimum
                // stays at one.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }

        // Each column counts with a gap after it, so one gap is taken off again. The flexible size
        // of -1 means "no opinion", which LayoutUtility skips.
        SetLayoutInputForAxis(
            Padding.Horizontal + ((CellSize.X + Spacing.X) * minColumns) - Spacing.X,
            Padding.Horizontal + ((CellSize.X + Spacing.X) * preferredColumns) - Spacing.X,
            -1,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        int minRows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling((count / (float)ConstraintCount) - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                minRows = ConstraintCount;
                break;
            default:
                // The width already set decides the columns. The extra Spacing.X makes up for the
                // last column having no gap: with width 320, no padding, cells of 100 and gaps of
                // 10, 330 / 110 gives 3 columns, so 7 children take 3 rows.
                float width = RectTransform.Rect.Width;
                int columns = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) /
                    (CellSize.X + Spacing.X)));
                minRows = (int)MathF.Ceiling(count / (float)columns);
                break;
        }

        float space = Padding.Vertical + ((CellSize.Y + Spacing.Y) * minRows) - Spacing.Y;
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    private void SetCellsAlongAxis(int axis)
    {
        int count = RectChildren.Count;
        if (axis == 0)
        {
            // Sizes first; the positions need both axes and come with the vertical pass.
            foreach (RectTransform child in RectChildren)
            {
                // Both anchors sit on one point, so SizeDelta is the child's size itself and not a
                // difference from the group's size.
                child.AnchorMin = new Vector2(0, 1);
                child.AnchorMax = new Vector2(0, 1);
                child.SizeDelta = CellSize;
            }

            return;
        }

        Rect r = RectTransform.Rect;
        int cellCountX;
        int cellCountY;
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            cellCountX = ConstraintCount;
            // Integer division rounded up: 7 children in 3 columns give 2 full rows and 1 partial
            // one.
            cellCountY = count > cellCountX ? (count / cellCountX) + (count % cellCountX > 0 ? 1 : 0) : 1;
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            cellCountY = ConstraintCount;
            cellCountX = count > cellCountY ? (count / cellCountY) + (count % cellCountY > 0 ? 1 : 0) : 1;
        }
        else
        {
            // A step of zero or less can't be divided by, so the count becomes unbounded here and
            // is cut down to the number of children below.
            cellCountX = CellSize.X + Spacing.X <= 0 ? int.MaxValue :
                Math.Max(1, (int)MathF.Floor((r.Width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
            cellCountY = CellSize.Y + Spacing.Y <= 0 ? int.MaxValue :
                Math.Max(1, (int)MathF.Floor((r.Height - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
        }

        // Relies on the order of GridCorner: an odd value means right, and a value of 2 or more
        // means lower.
        int cornerX = (int)StartCorner % 2;
        int cornerY = (int)StartCorner / 2;
        int cellsPerMainAxis;
        int actualX;
        int actualY;
        if (StartAxis == RectAxis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // Counts the cells in use rather than those that would fit, so alignment and mirroring
            // work on the filled block. Two children with room for 5 columns make a block 2 wide.
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }

        float requiredX = (actualX * CellSize.X) + ((actualX - 1) * Spacing.X);
        float requiredY = (actualY * CellSize.Y) + ((actualY - 1) * Spacing.Y);
        float startX = GetStartOffset(0, requiredX);
        float startY = GetStartOffset(1, requiredY);
        for (int i = 0; i < count; i++)
        {
            int x = StartAxis == RectAxis.Horizontal ? i % cellsPerMainAxis : i / cellsPerMainAxis;
            int y = StartAxis == RectAxis.Horizontal ? i / cellsPerMainAxis : i % cellsPerMainAxis;
            if (cornerX == 1)
            {
                // Mirrors within the filled block: with 3 columns, column 0 becomes 2.
                x = actualX - 1 - x;
            }

            if (cornerY == 1)
            {
                y = actualY - 1 - y;
            }

            // The name "size:" matters: a fourth plain float would bind to the overload that takes
            // a scale and leaves the size alone.
            SetChildAlongAxis(RectChildren[i], 0, startX + ((CellSize.X + Spacing.X) * x), size: CellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, startY + ((CellSize.Y + Spacing.Y) * y), size: CellSize.Y);
        }
    }
}

/// <summary>The corner a grid starts filling from.</summary>
public enum GridCorner
{
    /// <summary>
    /// The order of the values is read as arithmetic when the cells are placed, so it must not
    /// change.
    /// </summary>
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

/// <summary>What a grid keeps fixed.</summary>
public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
