namespace Stagio;

/// <summary>Runs layout over a tree of rectangles: element sizes children first, then controllers parents first, for
/// widths and then for heights. Every canvas is laid out after the late updates of each frame; this does it now.
/// </summary>
public static class LayoutRebuilder
{
    // Lists of an object's components, one per level of the walk, kept so that the layout of every frame makes no
    // garbage; a layout hook may start another layout from inside one.
    private static Stack<List<Component>> spareLists = new();

    /// <summary>Lays out the rectangle and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.EnsurePlaced();
        Rebuild(root);
    }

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

        if (!CalculatesLayoutInput(rect.SceneObject))
        {
            return;
        }

        List<Component> components = Rent(rect);
        try
        {
            Calculate(components, horizontal);
        }
        finally
        {
            Return(components);
        }
    }

    private static void Calculate(List<Component> components, bool horizontal)
    {
        foreach (Component c in components)
        {
            if (c is not ILayoutElement || !c.IsActiveAndEnabled)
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

        if (HasLayoutController(rect.SceneObject))
        {
            List<Component> components = Rent(rect);
            try
            {
                // Self controllers (fitters) first, then those that place the children.
                Control(components, horizontal, self: true);
                Control(components, horizontal, self: false);
            }
            finally
            {
                Return(components);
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

    private static void Control(List<Component> components, bool horizontal, bool self)
    {
        foreach (Component c in components)
        {
            if (c is not ILayoutController controller || (controller is ILayoutSelfController) != self ||
                !c.IsActiveAndEnabled)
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
                Log.Exception(e, c);
            }
        }
    }

    // Most rectangles have no layout at all, or only a text or an image whose sizing steps are empty: they are passed
    // over without a copy of their components.
    private static bool CalculatesLayoutInput(SceneObject obj)
    {
        foreach (Component c in obj.ComponentList)
        {
            if (c.Traits.CalculatesLayoutInput)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasLayoutController(SceneObject obj)
    {
        foreach (Component c in obj.ComponentList)
        {
            if (c.Traits.IsLayoutController)
            {
                return true;
            }
        }

        return false;
    }

    private static List<Component> Rent(RectTransform rect)
    {
        List<Component> list = spareLists.Count > 0 ? spareLists.Pop() : [];
        rect.SceneObject.GetComponents(list);
        return list;
    }

    private static void Return(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }
}
