namespace Stagio;

/// <summary>Small helpers that the UI's components share.</summary>
internal static class UIUtility
{
    /// <summary>The rectangle transform of a component's object, made if the object has a plain transform.</summary>
    public static RectTransform RectOf(Component component) =>
        component.Transform as RectTransform ?? component.SceneObject.AddComponent<RectTransform>();

    /// <summary>Whether every canvas group from the object upward lets its controls be used.</summary>
    public static bool GroupsAllowInteraction(SceneObject obj)
    {
        for (Transform? t = obj.Transform; t != null; t = t.Parent)
        {
            foreach (Component c in t.SceneObject.ComponentList)
            {
                if (c is CanvasGroup group && group.IsActiveAndEnabled)
                {
                    if (!group.Interactable)
                    {
                        return false;
                    }

                    if (group.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }
}
