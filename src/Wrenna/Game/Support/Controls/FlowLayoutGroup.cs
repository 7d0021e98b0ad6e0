/*
 * Wraps children into rows with one routine, Pass, which measures the height and, together with
 * LayRow, places the children one axis at a time. Since the same walk breaks the rows each time,
 * measured and placed rows agree as long as the width and the children's sizes stay the same. Rows
 * are placed by their distance from the top edge; lower alignments are built up from the bottom
 * and converted by RowStart. Middle alignments use the stored _layoutHeight, so
 * CalculateLayoutInputVertical has to run before SetLayoutVertical.
 */
namespace Wrenna;

/// <summary>Lays its children out like words in a paragraph: left to right, starting a new row where the next one no
/// longer fits, rows aligned by the group's child alignment.</summary>
public class FlowLayoutGroup : LayoutGroup
{
    public float Spacing;
    public bool ChildForceExpandWidth;
    public bool ChildForceExpandHeight;

    private float _layoutHeight;
    /// <summary>
    /// The row being gathered, filled by Pass and read by LayRow; under lower alignments it holds
    /// the children last to first.
    /// </summary>
    private readonly List<RectTransform> _rowList = [];

    private bool IsLower => ChildAlignment is TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight;

    private bool IsMiddle => ChildAlignment is TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight;

    private bool IsCentre => ChildAlignment is TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter;

    private bool IsRight => ChildAlignment is TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        float widest = 0f;
        foreach (RectTransform child in RectChildren)
        {
            // Every child can stand in a row of its own, so the widest minimum is all the width
            // the group must have.
            widest = Math.Max(widest, LayoutUtility.GetMinWidth(child));
        }

        SetLayoutInputForAxis(widest + Padding.Left + Padding.Right, -1f, -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        // Row breaks depend on the width, so the rectangle's width must be settled before this
        // runs.
        _layoutHeight = Pass(RectTransform.Rect.Width, axis: 1, place: false);
        SetLayoutInputForAxis(_layoutHeight, _layoutHeight, -1f, 1);
    }

    public override void SetLayoutHorizontal() => Pass(RectTransform.Rect.Width, axis: 0, place: true);

    public override void SetLayoutVertical() => Pass(RectTransform.Rect.Width, axis: 1, place: true);

    /// <summary>Walks the children row by row over the width; places them along the axis when asked, and gives the
    /// height that the rows take.</summary>
    private float Pass(float width, int axis, bool place)
    {
        float inner = width - Padding.Left - Padding.Right;
        float y = IsLower ? Padding.Bottom : Padding.Top;
        float rowWidth = 0f;
        float rowHeight = 0f;
        _rowList.Clear();
        int count = RectChildren.Count;
        for (int n = 0; n < count; n++)
        {
            // Lower alignments fill the bottom row first, starting from the last child, which
            // leaves a row that is not full at the top.
            RectTransform child = RectChildren[IsLower ? count - 1 - n : n];
            // A child wider than the group is cut to the inner width and so gets a row to itself.
            float childWidth = Math.Min(LayoutUtility.GetPreferredWidth(child), inner);
            float childHeight = LayoutUtility.GetPreferredHeight(child);
            if (_rowList.Count > 0)
            {
                rowWidth += Spacing;
            }

            // With an inner width of 100, spacing 10 and children 40 wide, two make 90; the third
            // would make 140 and starts a new row. An exact fit stays, and an empty row is never
            // broken.
            if (_rowList.Count > 0 && rowWidth + childWidth > inner)
            {
                // Takes back the spacing added for the child that did not fit, so that alignment
                // and sharing see the true row width.
                rowWidth -= Spacing;
                if (place)
                {
                    LayRow(inner, rowWidth, rowHeight, axis, RowStart(y, rowHeight));
                }

                _rowList.Clear();
                y += rowHeight + Spacing;
                rowWidth = 0f;
                rowHeight = 0f;
            }

            rowWidth += childWidth;
            rowHeight = Math.Max(rowHeight, childHeight);
            _rowList.Add(child);
        }

        if (_rowList.Count > 0 && place)
        {
            LayRow(inner, rowWidth, rowHeight, axis, RowStart(y, rowHeight));
        }

        _rowList.Clear();
        // No spacing follows the last row; without children the height is just the two paddings.
        y += rowHeight;
        y += IsLower ? Padding.Top : Padding.Bottom;
        return y;
    }

    private float RowStart(float y, float rowHeight)
    {
        float height = RectTransform.Rect.Height;
        if (IsLower)
        {
            // Here y counts up from the bottom: in a height of 100, a row 20 tall at y 10 starts
            // 70 below the top.
            return height - y - rowHeight;
        }

        return IsMiddle ? (height / 2f) - (_layoutHeight / 2f) + y : y;
    }

    private void LayRow(float inner, float rowWidth, float rowHeight, int axis, float yStart)
    {
        float x = Padding.Left;
        float share = 0f;
        if (ChildForceExpandWidth)
        {
            int flexible = 0;
            foreach (RectTransform child in _rowList)
            {
                if (LayoutUtility.GetFlexibleWidth(child) > 0f)
                {
                    flexible++;
                }
            }

            // Only flexible children share the spare width: 100 inner, 70 used and two of them
            // gives 15 each. With none, the row stays at the left, as forced expansion bypasses
            // the centre and right cases.
            share = flexible > 0 ? (inner - rowWidth) / flexible : 0f;
        }
        else if (IsCentre)
        {
            x += (inner - rowWidth) / 2f;
        }
        else if (IsRight)
        {
            x += inner - rowWidth;
        }

        for (int n = 0; n < _rowList.Count; n++)
        {
            // Undoes the reversed gathering, so that the row still reads left to right in child
            // order.
            RectTransform child = _rowList[IsLower ? _rowList.Count - 1 - n : n];
            float extra = ChildForceExpandWidth && LayoutUtility.GetFlexibleWidth(child) > 0f ? share : 0f;
            float width = Math.Min(LayoutUtility.GetPreferredWidth(child) + extra, inner);
            float height = ChildForceExpandHeight ? rowHeight : LayoutUtility.GetPreferredHeight(child);
            float y = yStart;
            if (IsMiddle)
            {
                // In a row 30 tall a child of 20 moves down 5 here, and 10 under lower alignment;
                // a child forced to the row's height does not move.
                y += (rowHeight - height) / 2f;
            }
            else if (IsLower)
            {
                y += rowHeight - height;
            }

            if (axis == 0)
            {
                SetChildAlongAxis(child, 0, x, size: width);
            }
            else
            {
                SetChildAlongAxis(child, 1, y, size: height);
            }

            x += width + Spacing;
        }
    }
}
