/*
 * Draws one slot of the saves list by fading its image between the button's colours. Two sources
 * drive the look: state changes arrive through DoStateTransition, while EachFrame compares the
 * list's eventSlot with saveIndex. Both go through Look, which records the state and starts the
 * fade. Without a list and an index of zero or more, as SetSaveIndex gives, the slot cannot show
 * as selected.
 */
namespace Wrenna;

/// <summary>
/// A slot of the save screen's list. It shows its list's current slot as selected, and a controller's highlight
/// like a mouse's, fading its image between the button's colours.
/// </summary>
public class SaveGameButton : UIButton
{
    public int saveIndex = -1;
    public MenuSavesList? parentSavesList;
    public SelectionState currentState = SelectionState.Normal;

    /// <summary>
    /// Whether EachFrame last saw this slot as the current one; a fade then starts only on a
    /// change, and a hover does not replace the selected colour.
    /// </summary>
    private bool showingSelected;

    public bool IsSaveHighlighted => currentState == SelectionState.Highlighted;

    public void SetSaveIndex(MenuSavesList savesList, int index)
    {
        parentSavesList = savesList;
        saveIndex = index;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // With the flag down, the next EachFrame applies the selected look again if this slot is
        // still current.
        showingSelected = false;
        Look(SelectionState.Normal, instant: true);
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        bool controller = ZovuDededoz.settingsManager?.inputMethod == InputMethod.KeyboardOrController;
        // A state that meets neither branch, such as Selected under mouse play, keeps the present
        // look.
        if ((state == SelectionState.Selected && controller) ||
            (state == SelectionState.Highlighted && !showingSelected))
        {
            Look(SelectionState.Highlighted, instant);
        }
        else if (state == SelectionState.Normal)
        {
            Look(SelectionState.Normal, instant);
        }
    }

    protected override void EachFrame()
    {
        // An unassigned slot has index -1, which must not match an eventSlot of -1.
        bool current = parentSavesList != null && parentSavesList.eventSlot == saveIndex && saveIndex >= 0;
        if (current && !showingSelected)
        {
            showingSelected = true;
            Look(SelectionState.Selected, instant: false);
        }
        else if (!current && showingSelected)
        {
            showingSelected = false;
            Look(SelectionState.Normal, instant: false);
        }
    }

    public override UISelectable? FindSelectableOnUp() => Navigation.SelectOnUp.Live() ?? base.FindSelectableOnUp();

    public override UISelectable? FindSelectableOnDown() => Navigation.SelectOnDown.Live() ?? base.FindSelectableOnDown();

    public override UISelectable? FindSelectableOnLeft() => Navigation.SelectOnLeft.Live() ?? base.FindSelectableOnLeft();

    public override UISelectable? FindSelectableOnRight() => Navigation.SelectOnRight.Live() ?? base.FindSelectableOnRight();

    private void Look(SelectionState state, bool instant)
    {
        // Recorded before the early return, so IsSaveHighlighted follows the state even when
        // nothing can be drawn.
        currentState = state;
        if (Image == null || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        ColorBlock colours = Colors;
        Color target = state switch
        {
            SelectionState.Highlighted => colours.HighlightedColor,
            SelectionState.Selected => colours.SelectedColor,
            _ => colours.NormalColor,
        };
        Image.CrossFadeColor(target * colours.ColorMultiplier, instant ? 0f : colours.FadeDuration, true, true);
    }
}
