/*
 * Measures and places children in a line for derived groups, which pass the axis and their own
 * direction. CalcAlongAxis combines the children's sizes into the group's totals, and
 * SetChildrenAlongAxis later reads those totals to divide the size the group actually got. So for
 * each axis the first must run before the second, and RectChildren must be filled before either.
 * Both get child sizes from GetChildSizes, which keeps measuring and placing in agreement.
 */
namespace Stagio;

/// <summary>What the horizontal and vertical groups share: children in a row or a column, with spacing, sizes from
/// their layout elements and leftover space shared by flexibility.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Goes between neighbours along the group's direction only; across it, spacing plays no part.
    /// </summary>
    public float Spacing { get; set; }

    /// <summary>
    /// Gives each child a flexible width of at least 1, so that it takes a share of leftover space.
    /// </summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>Whether the group sets its children's widths, rather than only placing them.</summary>
    public bool ChildControlWidth { get; set; } = true;

    /// <summary>
    /// When off, a child's current SizeDelta.Y serves as both its minimum and its preferred height.
    /// </summary>
    public bool ChildControlHeight { get; set; } = true;

    /// <summary>
    /// When on, the space a child takes up is its width times its LocalScale.X.
    /// </summary>
    public bool ChildScaleWidth { get; set; }

    public bool ChildScaleHeight { get; set; }

    /// <summary>Whether the children are arranged last first.</summary>
    public bool ReverseArrangement { get; set; }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool useScale = axis == 0 ? ChildScaleWidth : ChildScaleHeight;
        bool forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

        float totalMin = combinedPadding;
        float totalPreferred = combinedPadding;
        float totalFlexible = 0;
        // True when the axis runs across the group's direction: the widths of a vertical group or
        // the heights of a horizontal one.
        bool alongOtherAxis = isVertical ^ (axis == 1);
        int count = RectChildren.Count;
        for (int i = 0; i < count; i++)
        {
            RectTransform child = RectChildren[ReverseArrangement ? count - 1 - i : i];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred,
                out float flexible);
            float scale = useScale ? Scale(child, axis) : 1f;
            if (alongOtherAxis)
            {
                // Across the line the children share the same space, so the largest one decides;
                // along it, the sizes add up.
                totalMin = MathF.Max((min * scale) + combinedPadding, totalMin);
                totalPreferred = MathF.Max((preferred * scale) + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible * scale, totalFlexible);
            }
            else
            {
                totalMin += (min * scale) + Spacing;
                totalPreferred += (preferred * scale) + Spacing;
                totalFlexible += flexible * scale;
            }
        }

        if (!alongOtherAxis && count > 0)
        {
            // The loop added a gap after each child, the last included. Minimums of 50 and 30 with
            // spacing 10 and padding 20 give 20 + 60 + 40 - 10 = 110.
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }

        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        Rect r = RectTransform.Rect;
        float size = axis == 0 ? r.Width : r.Height;
        bool controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool useScale = axis == 0 ? ChildScaleWidth : ChildScaleHeight;
        bool forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        int count = RectChildren.Count;

        if (alongOtherAxis)
        {
            float innerSize = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int i = 0; i < count; i++)
            {
                RectTransform child = RectChildren[ReverseArrangement ? count - 1 - i : i];
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred,
                    out float flexible);
                float scale = useScale ? Scale(child, axis) : 1f;
                // A child takes the inner size but not less than its minimum, and goes past its
                // preferred size only if flexible. With 200 inside, minimum 50 and preferred 120,
                // it gets 120, or 200 when flexible.
                float required = Math.Clamp(innerSize, min, flexible > 0 ? size : preferred);
                float start = GetStartOffset(axis, required * scale);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required, scale);
                }
                else
                {
                    // The child keeps its own size and is aligned inside the space reserved for
                    // it: 80 wide in 200, centred, it moves by 60.
                    float offsetInCell = (required - (axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y)) * alignment;
                    SetChildAlongAxis(child, axis, start + offsetInCell, scale);
                }
            }

            return;
        }

        float position = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleMultiplier = 0;
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            if (GetTotalFlexibleSize(axis) == 0)
            {
                // Nothing can grow, so the whole row or column is shifted by the alignment. The
                // padding is taken off because GetStartOffset adds it back.
                position = GetStartOffset(axis,
                    GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else if (GetTotalFlexibleSize(axis) > 0)
            {
                // Space per unit of flexibility: a surplus of 60 over a total of 3 gives 20, so a
                // child with flexibility 2 grows by 40.
                flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
            }
        }

        float minMaxLerp = 0;
        // Equal totals would divide by zero. Otherwise this is how far the group's size lies from
        // minimum to preferred: 150 between 100 and 200 gives 0.5. Below the minimum it stays 0,
        // so children keep their minimum sizes and overflow.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
        {
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) /
                (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0f, 1f);
        }

        for (int i = 0; i < count; i++)
        {
            RectTransform child = RectChildren[ReverseArrangement ? count - 1 - i : i];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred,
                out float flexible);
            float scale = useScale ? Scale(child, axis) : 1f;
            // The flexible part counts only when the group is larger than its preferred total, so
            // children reach their preferred sizes before any of them grows.
            float childSize = Mathf.Lerp(min, preferred, minMaxLerp) + (flexible * flexibleMultiplier);
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize, scale);
            }
            else
            {
                float offsetInCell = (childSize - (axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y)) * alignment;
                // Four arguments select the overload that takes a scale and leaves the child's
                // size unchanged.
                SetChildAlongAxis(child, axis, position + offsetInCell, scale);
            }

            // Advances by the scaled size, matching how the totals were summed.
            position += (childSize * scale) + Spacing;
        }
    }

    private static float Scale(RectTransform child, int axis) => axis == 0 ? child.LocalScale.X : child.LocalScale.Y;

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand,
        out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }

        if (forceExpand)
        {
            // Raises the weight to 1 but keeps a larger one, so a child with flexibility 3 still
            // gets three times the share of a child with 1.
            flexible = MathF.Max(flexible, 1);
        }
    }
}
