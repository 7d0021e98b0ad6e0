/*
 * Arms itself on each enabling and runs its list through Fire, which disarms it until the next
 * one. EachFrame polls the keys; a "Return" click comes by event and skips the cutscene and
 * IsValid tests.
 */
namespace Wrenna;

/// <summary>Runs a list once, on the first real key press outside cutscenes (not a tap, the skip button or the
/// stick), or on a click of an element titled "Return".</summary>
public class CheckAnyKey : Component
{
    public CallAL? actionList;
    public string ignoredButton = "";
    public bool active;

    protected override void WhenEnabled()
    {
        // Without a UIButton on the object it is armed at once; with one, only if the button can
        // be used at this moment.
        active = GetComponent<UIButton>().Live() is not { } button || button.IsInteractable();
        EventManager.OnMenuElementClick += OnMenuElementClick;
    }

    protected override void WhenDisabled() => EventManager.OnMenuElementClick -= OnMenuElementClick;

    protected override void EachFrame()
    {
        if (!active || (ZovuDededoz.stateHandler?.IsInCutscene() ?? false) || ZovuDededoz.playerInput is not { } input)
        {
            return;
        }

        if (input.InputAnyKey() && IsValid(input))
        {
            Fire();
        }
    }

    private bool IsValid(PlayerInput input)
    {
        if ((!string.IsNullOrEmpty(ignoredButton) && input.InputGetButton(ignoredButton)) ||
            input.InputGetButton("EndCutscene") || input.InputGetMouseButton(0))
        {
            return false;
        }

        // A key bound to one of these axes is rejected too, as the axis is off zero while it is
        // held.
        foreach (string axis in (string[])["Horizontal", "Vertical", "CursorHorizontal", "CursorVertical"])
        {
            if (!Utility.FastFloatApproximate(input.InputGetAxis(axis), 0f, 0f))
            {
                return false;
            }
        }

        return true;
    }

    private void Fire()
    {
        // Cleared before the call, so a click raised by the list cannot fire it again.
        active = false;
        actionList.Live()?.Call("Any key");
    }

    private void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (active && element.title == "Return")
        {
            Fire();
        }
    }
}
