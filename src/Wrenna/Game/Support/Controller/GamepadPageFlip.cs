namespace Wrenna;

/// <summary>Flips a menu's pages with the shoulder buttons (and the stick, unless only the bumpers count): one push,
/// one flip, by clicking the element of the page to the left or right, or the previous or next of a list.</summary>
public class GamepadPageFlip : Component
{
    public enum PageFlipMethod
    {
        LeftRight = 0,
        IterateList = 1,
    }

    public PageFlipMethod flipMethod;
    public string leftButtonName = "";
    public string rightButtonName = "";
    public List<string> buttonList = [];
    public bool useOnlyBumpers;
    public bool goToFirstOnFirstInput;
    public float deadzone = 0.3f;

    public Menu? menu;
    public bool waitForReturn;
    public int buttonIndex;
    public bool justOpened;

    protected override void WhenStarted() =>
        menu = ZovuDededoz.playerMenus?.GetMenuWithCanvas(GetComponentInParent<Canvas>());

    protected override void WhenEnabled()
    {
        buttonIndex = 0;
        justOpened = true;
    }

    /// <summary>Makes the next flip start from the entry of that title; an unknown title makes the next right flip
    /// land on the first entry.</summary>
    public void SetIndexFromButtonLabel(string label) => buttonIndex = buttonList.IndexOf(label);

    protected override void EachFrame()
    {
        if (ZovuDededoz.stateHandler is { gameState: GameState.Paused } || ZovuDededoz.playerInput is not { } input)
        {
            return;
        }

        float value = input.InputGetAxis("UIPageFlip") + (useOnlyBumpers ? 0f : input.InputGetAxis("UIHorizontal"));
        if (waitForReturn)
        {
            waitForReturn = Math.Abs(value) > deadzone;
            return;
        }

        if (value > deadzone)
        {
            Flip(+1);
            waitForReturn = true;
        }
        else if (value < -deadzone)
        {
            Flip(-1);
            waitForReturn = true;
        }
    }

    public string? GetButtonName(int step)
    {
        // A list with no entries has nothing to flip to.
        int count = buttonList.Count;
        if (count == 0)
        {
            return null;
        }

        if (justOpened && goToFirstOnFirstInput)
        {
            justOpened = false;
            return buttonList[0];
        }

        buttonIndex = (((buttonIndex + step) % count) + count) % count;
        return buttonList[buttonIndex];
    }

    private void Flip(int step)
    {
        string? title = flipMethod == PageFlipMethod.LeftRight
            ? step > 0 ? rightButtonName : leftButtonName
            : GetButtonName(step);
        if (menu == null || string.IsNullOrEmpty(title))
        {
            return;
        }

        MenuElement? element = menu.GetElementWithName(title);
        if (element == null || !element.IsVisible || !element.IsNavigateable)
        {
            return;
        }

        element.dontSaveLastClickedOnNextClick = true;
        element.ProcessClick(menu, 0, MouseState.SingleClick);
        ZovuDededoz.playerMenus?.FindFirstSelectedElement(null);
    }
}
