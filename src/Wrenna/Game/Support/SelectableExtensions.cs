// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: navigation helpers for the game's selectables.</summary>
public static partial class SelectableExtensions
{
    /// <summary>The explicit target when it exists, is interactable and active, else the automatic one.</summary>
    public static UISelectable? GetNavInteractable(this UISelectable self, UISelectable? explicitTarget,
        UISelectable? automaticTarget) =>
        explicitTarget != null && explicitTarget.IsInteractable() && explicitTarget.SceneObject.ActiveInHierarchy
            ? explicitTarget
            : automaticTarget;
}
