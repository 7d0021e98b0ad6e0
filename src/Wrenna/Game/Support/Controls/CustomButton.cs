/*
 * Steers the base button's visual states and, through them, the hotspot on the same object.
 * DoStateTransition may first replace or hold back the requested state, then tints, then selects
 * or deselects the hotspot, and records the outcome in lastState for the next call. A disabling
 * held back in a cutscene leaves checkStateAfterCutscene set, and EachFrame carries it out later.
 */
namespace Wrenna;

/// <summary>
/// The game's button: it selects the framework hotspot on its object under controller play, keeps its look through a
/// cutscene that disables it, tints a text target itself, navigates to a usable explicit neighbour before searching,
/// and can run an action list on every move.
/// </summary>
public class CustomButton : UIButton, IHoverFlag
{
    public bool isHighlighted;
    public SelectionState lastState;
    public bool justWasEnabled;
    public ActionListAsset? alNavigation;
    public bool checkStateAfterCutscene;

    bool IHoverFlag.IsHighlighted { get => isHighlighted; set => isHighlighted = value; }

    private static bool InCutscene => ZovuDededoz.stateHandler?.IsInCutscene() ?? false;

    protected override void WhenEnabled()
    {
        // Set before the base call so that a transition made during it already sees the flag: a
        // button enabled in mid-cutscene may then take its disabled look at once.
        justWasEnabled = true;
        base.WhenEnabled();
    }

    protected override void WhenDisabled()
    {
        isHighlighted = false;
        base.WhenDisabled();
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (alNavigation != null && eventData.MoveDir != MoveDirection.None)
        {
            // The direction's number goes into the list's first parameter only if that is
            // integer-based; otherwise the list runs without it.
            if (alNavigation.parameters.Count > 0 && alNavigation.parameters[0] is { } first && first.IsIntegerBased())
            {
                first.intValue = (int)eventData.MoveDir;
            }

            alNavigation.Interact();
        }

        base.OnMove(eventData);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        isHighlighted = true;
        base.OnPointerEnter(eventData);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        isHighlighted = false;
        base.OnPointerExit(eventData);
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        // Back from disabled while it is the selection, it shows as selected.
        if (state == SelectionState.Normal && lastState == SelectionState.Disabled &&
            (ZovuDededoz.playerMenus?.IsEventSystemSelectingObject(SceneObject) ?? false))
        {
            state = SelectionState.Selected;
        }

        // A cutscene hides interaction anyway: the button keeps its look until it ends.
        if (state == SelectionState.Disabled && InCutscene && !justWasEnabled)
        {
            // Returning here leaves the tint, the hotspot and lastState as they were.
            checkStateAfterCutscene = true;
            return;
        }

        justWasEnabled = false;
        if (Transition == Stagio.UITransition.ColorTint && TargetGraphic is UIText text)
        {
            text.CrossFadeColor(StateColour(state) * Colors.ColorMultiplier, instant ? 0f : Colors.FadeDuration, true, true);
        }
        else
        {
            base.DoStateTransition(state, instant);
        }

        if (GetComponent<Hotspot>().Live() is { } hotspot &&
            ZovuDededoz.settingsManager is { inputMethod: InputMethod.KeyboardOrController })
        {
            // Under controller play, every state but Selected releases the hotspot, and so does a
            // cutscene.
            if (state == SelectionState.Selected && !InCutscene)
            {
                hotspot.Select();
            }
            else
            {
                hotspot.Deselect();
            }
        }

        // Holds only transitions that were carried out. After a held-back disabling it still has
        // the earlier state, so a following Normal is not turned into Selected.
        lastState = state;
    }

    protected override void EachFrame()
    {
        // Once the cutscene is over, a button that is still unusable gets its disabled look, since
        // the hold in DoStateTransition no longer applies.
        if (checkStateAfterCutscene && !IsInteractable() && !InCutscene)
        {
            checkStateAfterCutscene = false;
            DoStateTransition(SelectionState.Disabled, false);
        }
    }

    /// <summary>
    /// The search runs in either case, as an argument, but its result counts only when the explicit
    /// neighbour is missing, not interactable or inactive.
    /// </summary>
    public override UISelectable? FindSelectableOnLeft() =>
        this.GetNavInteractable(Navigation.SelectOnLeft, FindSelectable(Vector3.Left));

    public override UISelectable? FindSelectableOnRight() =>
        this.GetNavInteractable(Navigation.SelectOnRight, FindSelectable(Vector3.Right));

    public override UISelectable? FindSelectableOnUp() =>
        this.GetNavInteractable(Navigation.SelectOnUp, FindSelectable(Vector3.Up));

    public override UISelectable? FindSelectableOnDown() =>
        this.GetNavInteractable(Navigation.SelectOnDown, FindSelectable(Vector3.Down));

    private Color StateColour(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Colors.HighlightedColor,
        SelectionState.Pressed => Colors.PressedColor,
        SelectionState.Selected => Colors.SelectedColor,
        SelectionState.Disabled => Colors.DisabledColor,
        _ => Colors.NormalColor,
    };
}
