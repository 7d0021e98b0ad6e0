namespace Stagio;

/// <summary>Runs layout over a tree of rectangles: element sizes children first, then controllers parents first, for
/// widths and then for heights. Every canvas is laid out after the late updates of each frame; this does it now.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the rectangle and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.EnsurePlaced();
        Rebuild(root);
    }

    /// <summary>Asks for the canvas of this rectangle to be laid out; every canvas is, at the end of the frame's
    /// late updates.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) => ArgumentNullException.ThrowIfNull(rect);

    internal static void Rebuild(RectTransform root)
    {
        Calculate(root, horizontal: true);
        Control(root, horizontal: true);
        Calculate(root, horizontal: false);
        Control(root, horizontal: false);
    }

    private static void Calculate(RectTransform rect, bool horizontal)
    {
        if (!rect.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child)
            {
                Calculate(child, horizontal);
            }
        }

        foreach (Component c in rect.SceneObject.GetComponents<ILayoutElement>().OfType<Component>())
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (horizontal)
                {
                    ((ILayoutElement)c).CalculateLayoutInputHorizontal();
                }
                else
                {
                    ((ILayoutElement)c).CalculateLayoutInputVertical();
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
    }

    private static void Control(RectTransform rect, bool horizontal)
    {
        if (!rect.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        ILayoutController[] controllers = rect.SceneObject.GetComponents<ILayoutController>();
        foreach (bool self in (bool[])[true, false])
        {
            foreach (ILayoutController controller in controllers)
            {
                if ((controller is ILayoutSelfController) != self ||
                    (controller is Component c && !c.IsActiveAndEnabled))
                {
                    continue;
                }

                try
                {
                    if (horizontal)
                    {
                        controller.SetLayoutHorizontal();
                    }
                    else
                    {
                        controller.SetLayoutVertical();
                    }
                }
                catch (Exception e)
                {
                    Log.Exception(e, controller as StagioObject);
                }
            }
        }

        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child)
            {
                Control(child, horizontal);
            }
        }
    }
}
