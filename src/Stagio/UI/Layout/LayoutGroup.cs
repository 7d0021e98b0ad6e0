namespace Stagio;

/// <summary>
/// The base of the layout groups: it finds the children to arrange, adds the padding, and reports the group's own
/// minimum, preferred and flexible sizes to the layout around it. Game code derives from it for its own layouts.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> rectChildren = [];
    private Vector2 totalMinSize;
    private Vector2 totalPreferredSize;
    private Vector2 totalFlexibleSize;

    public RectOffset Padding { get; set; } = new();

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => UIUtility.RectOf(this);

    public virtual float MinWidth => GetTotalMinSize(0);

    public virtual float PreferredWidth => GetTotalPreferredSize(0);

    public virtual float FlexibleWidth => GetTotalFlexibleSize(0);

    public virtual float MinHeight => GetTotalMinSize(1);

    public virtual float PreferredHeight => GetTotalPreferredSize(1);

    public virtual float FlexibleHeight => GetTotalFlexibleSize(1);

    public virtual int LayoutPriority => 0;

    /// <summary>The active children that take part in the layout, found by the horizontal pass.</summary>
    protected List<RectTransform> RectChildren => rectChildren;

    /// <summary>Finds the children to arrange; groups then compute their widths.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        RectTransform rect = RectTransform;
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is not RectTransform child || !child.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            bool ignored = false;
            foreach (Component c in child.SceneObject.ComponentList)
            {
                if (c is ILayoutIgnorer ignorer && c.IsActiveAndEnabled && ignorer.IgnoreLayout)
                {
                    ignored = true;
                    break;
                }
            }

            if (!ignored)
            {
                rectChildren.Add(child);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected float GetTotalMinSize(int axis) => axis == 0 ? totalMinSize.X : totalMinSize.Y;

    protected float GetTotalPreferredSize(int axis) => axis == 0 ? totalPreferredSize.X : totalPreferredSize.Y;

    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? totalFlexibleSize.X : totalFlexibleSize.Y;

    /// <summary>Where the children start along an axis when they need <paramref name="requiredSpaceWithoutPadding"/>.
    /// </summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        Rect r = RectTransform.Rect;
        float available = axis == 0 ? r.Width : r.Height;
        float surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + (surplus * GetAlignmentOnAxis(axis));
    }

    /// <summary>0 for left or top, 0.5 for the middle, 1 for right or bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)ChildAlignment % 3) * 0.5f : ((int)ChildAlignment / 3) * 0.5f;

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0)
        {
            totalMinSize.X = totalMin;
            totalPreferredSize.X = totalPreferred;
            totalFlexibleSize.X = totalFlexible;
        }
        else
        {
            totalMinSize.Y = totalMin;
            totalPreferredSize.Y = totalPreferred;
            totalFlexibleSize.Y = totalFlexible;
        }
    }

    /// <summary>Places a child along an axis, measured from the group's top left corner, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float scaleFactor = 1f)
    {
        float size = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
        Place(child, axis, position, size, scaleFactor, setSize: false);
    }

    /// <summary>Places and sizes a child along an axis, measured from the group's top left corner.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size,
        float scaleFactor = 1f) => Place(child, axis, position, size, scaleFactor, setSize: true);

    private static void Place(RectTransform child, int axis, float position, float size, float scale, bool setSize)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        if (setSize)
        {
            Vector2 delta = child.SizeDelta;
            child.SizeDelta = axis == 0 ? new Vector2(size, delta.Y) : new Vector2(delta.X, size);
        }

        Vector2 anchored = child.AnchoredPosition;
        if (axis == 0)
        {
            anchored.X = position + (size * child.Pivot.X * scale);
        }
        else
        {
            anchored.Y = -position - (size * (1f - child.Pivot.Y) * scale);
        }

        child.AnchoredPosition = anchored;
    }
}
