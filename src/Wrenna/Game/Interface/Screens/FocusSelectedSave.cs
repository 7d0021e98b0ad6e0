/*
 * Each frame, while a keyboard or controller is in use, finds the highlighted save button, turns
 * its index into a scroll position and eases the list towards it.
 */
namespace Wrenna;

/// <summary>Scrolls the save list so that the slot a controller highlights stays in view.</summary>
public sealed class FocusSelectedSave : Component
{
    public float lerpTime = 0.2f;
    public UIScrollView? scrollRect;
    public List<SaveGameButton> saveButtons = [];
    /// <summary>
    /// Keeps its last value while no button is highlighted, so the list stays put. As a float it
    /// also spares the division below from integer rounding.
    /// </summary>
    public float highlightedIndex;

    protected override void WhenCreated()
    {
        scrollRect = GetComponent<UIScrollView>();
        saveButtons = [.. SceneObject.GetComponentsInChildren<SaveGameButton>(true)];
    }

    protected override void EachFrame()
    {
        if (scrollRect == null || ZovuDededoz.settingsManager?.inputMethod != InputMethod.KeyboardOrController)
        {
            return;
        }

        int highlighted = saveButtons.FindIndex(b => b != null && b.IsSaveHighlighted);
        if (highlighted >= 0)
        {
            highlightedIndex = highlighted;
        }

        int active = saveButtons.Count(b => b != null && b.SceneObject.ActiveInHierarchy);
        // The first save maps to 1 and the last to 0: with five active, index 1 gives 1 - 1/4 =
        // 0.75. Fewer than two would divide by zero or less.
        float target = active < 2 ? 0f : 1f - Mathf.Clamp01(highlightedIndex / (active - 1));

        // No time to ease over means being there at once.
        float step = lerpTime <= 0f ? 1f : Time.UnscaledDeltaTime / lerpTime;
        scrollRect.VerticalNormalizedPosition = Mathf.Lerp(scrollRect.VerticalNormalizedPosition, target, step);
    }
}
