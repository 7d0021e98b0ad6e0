namespace Wrenna;

/// <summary>Lets controller navigation skip an explicit neighbour that cannot be used.</summary>
public static class SelectableExtensions
{
    /// <summary>The explicit target when it exists, is interactable and active, else the automatic one.</summary>
    public static UISelectable? GetNavInteractable(this UISelectable selectable, UISelectable? explicitTarget,
        UISelectable? automaticTarget)
    {
        _ = selectable;
        return explicitTarget != null && explicitTarget.IsInteractable() && explicitTarget.SceneObject.ActiveInHierarchy
            ? explicitTarget
            : automaticTarget;
    }
}
