/*
 * Runs a four-wheel combination lock whose digits live in the Variables component, so the sprites
 * only mirror what is stored there. Menu clicks, the down buttons and directional navigation all
 * end in OnMenuElementClick, which turns one wheel, redraws it and calls CheckCombo. A match
 * starts the Unlock routine, which holds a cutscene for a moment, swaps the background and calls
 * the action list. OnSkip and WhenDisabled can cut that routine short, and both rely on
 * bIsUnlocking to tell whether a cutscene is still theirs to end.
 */
using System.Globalization;

namespace Wrenna;

/// <summary>
/// A combination padlock of four wheels: when the digits match the current language's combination it opens
/// in a short scripted moment and runs its action list.
/// </summary>
public sealed class Padlock : Component
{
    /// <summary>
    /// Both the filter in OnMenuElementClick and the GetMenuWithName lookups use this string, so it
    /// has to equal the menu's title or no wheel responds.
    /// </summary>
    private const string MenuName = "Padlock";
    private const float UnlockSeconds = 0.75f;

    /// <summary>
    /// Each pool is indexed by the digit itself, so entry 7 must be the picture of a 7.
    /// </summary>
    public Sprite?[] sprPoolOne = [];
    public Sprite?[] sprPoolTwo = [];
    public Sprite?[] sprPoolThree = [];
    public Sprite?[] sprPoolFour = [];
    public UIImage? imgDigOne;
    public UIImage? imgDigTwo;
    public UIImage? imgDigThree;
    public UIImage? imgDigFour;
    public TranslationImages? locked;
    public TranslationImages? unlocked;
    public CallAL? unlockPadLock;

    /// <summary>The second control of each wheel, which turns it down.</summary>
    public UIButton?[] downButtons = [];

    public TranslatedImage? background;
    public Variables? variables;
    public bool bIsUnlocking;
    public Routine? padlockCoroutine;

    /// <summary>
    /// Reads and writes go straight to variable 0, with no copy kept here. The other three wheels
    /// use variables 1 to 3 in the same way.
    /// </summary>
    public int firstDig { get => Digit(0); set => SetDigit(0, value); }

    public int secondDig { get => Digit(1); set => SetDigit(1, value); }

    public int thirdDig { get => Digit(2); set => SetDigit(2, value); }

    public int fourthDig { get => Digit(3); set => SetDigit(3, value); }

    /// <summary>The combination, compared as text: Lily Hales' birth year, which her tombstone shows alike in every
    /// language, so that every language shares it.</summary>
    public const string Combination = "1962";

    protected override void WhenEnabled()
    {
        background = GetComponent<TranslatedImage>();
        // When no locked set is assigned, the one the background starts with is remembered. This
        // has to happen before any ShowSet call, because OnFinishedLoading and later enablings use
        // it to return to the locked look.
        if (locked == null && background != null)
        {
            locked = background.Translations;
        }

        background.ShowSet(locked);
        // Must be fetched before ShowDigits below, since Digit reports 0 for every wheel while it
        // is null.
        variables = GetComponent<Variables>();
        EventManager.OnMenuElementClick += OnMenuElementClick;
        JoymapInputListener.InputMethodChanged += OnInputChanged;
        EventManager.OnFinishLoading += OnFinishedLoading;
        for (int i = 0; i < downButtons.Length; i++)
        {
            // A copy for the lambda: captured directly, i would be shared by all handlers and hold
            // downButtons.Length by the time of a click.
            int wheel = i;
            downButtons[i].Live()?.OnClick.AddListener(() => ClickDown(wheel));
        }

        // The event reports only later changes, so the current input method is applied once by
        // hand.
        OnInputChanged(ZovuDededoz.settingsManager is { } settings ? settings.inputMethod : InputMethod.MouseAndKeyboard);
        ShowDigits();
    }

    protected override void WhenDisabled()
    {
        // Only an unlock still under way holds the cutscene.
        if (padlockCoroutine != null && bIsUnlocking)
        {
            // Closing the lock mid-unlock ends the cutscene but does not call the action list.
            StopRoutine(padlockCoroutine);
            ZovuDededoz.stateHandler?.EndCutscene();
        }

        padlockCoroutine = null;
        bIsUnlocking = false;
        // The handlers are lambdas with no stored reference, so they are cleared in bulk. Left in
        // place, they would double up on the next enabling and one click would turn a wheel twice.
        foreach (UIButton? button in downButtons)
        {
            button.Live()?.OnClick.RemoveAllListeners();
        }

        EventManager.OnMenuElementClick -= OnMenuElementClick;
        JoymapInputListener.InputMethodChanged -= OnInputChanged;
        EventManager.OnFinishLoading -= OnFinishedLoading;
    }

    protected override void EachFrame()
    {
        if (ZovuDededoz.playerInput is { } input && input.InputGetButtonDown("EndCutscene"))
        {
            OnSkip();
        }
    }

    public void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (menu.title != MenuName)
        {
            return;
        }

        // Titles map to zero-based wheels. Any other element of the menu gives -1 and is ignored.
        int wheel = element.title switch
        {
            "Button1" => 0,
            "Button2" => 1,
            "Button3" => 2,
            "Button4" => 3,
            _ => -1,
        };
        if (wheel < 0)
        {
            return;
        }

        // Slot 0 turns the wheel up and any other slot turns it down. The next line wraps the
        // ends: 9 + 1 = 10 becomes 0, and 0 - 1 = -1 becomes 9.
        int digit = Digit(wheel) + (slot == 0 ? 1 : -1);
        digit = digit == 10 ? 0 : digit == -1 ? 9 : digit;
        SetDigit(wheel, digit);
        // Reached only when the stored value was already out of range, for example 12 turning to
        // 13. Such a value is stored but neither drawn nor checked.
        if (digit is < 0 or > 9)
        {
            return;
        }

        ShowDigit(wheel);
        CheckCombo();
    }

    public void OnNavigation(int dir)
    {
        SceneObject? selected = ZovuDededoz.playerMenus?.eventSystem.Live()?.CurrentSelectedObject;
        if (selected == null || dir is not (0 or 2) || PlayerMenus.GetMenuWithName(MenuName) is not { } menu)
        {
            return;
        }

        // Finds the menu element behind the focused object, so navigation acts only while one of
        // this menu's buttons has focus.
        MenuButton? button = menu.elements.OfType<MenuButton>()
            .FirstOrDefault(b => b.uiButton != null && b.uiButton.SceneObject == selected);
        if (button == null)
        {
            return;
        }

        // Direction 2 becomes slot 0 (up) and direction 0 becomes slot 1 (down). The handler is
        // called directly, so other subscribers to the click event do not hear of it.
        OnMenuElementClick(menu, button, dir == 2 ? 0 : 1, 0);
        if (button.clickSound != null && ZovuDededoz.sceneSettings is { } scene)
        {
            scene.defaultSound.Live()?.ChangeRelativeVolume(1f, 0f);
            scene.PlayDefaultSound(button.clickSound, false);
        }
    }

    public void OnSkip()
    {
        // EachFrame calls this on each press of the skip button, so without the guard a press
        // would run the action list with the lock still closed.
        if (!bIsUnlocking)
        {
            return;
        }

        // The routine is stopped first, otherwise it would resume after the wait and end the
        // cutscene and call the action list a second time.
        StopRoutine(padlockCoroutine);
        padlockCoroutine = null;
        bIsUnlocking = false;
        background.ShowSet(unlocked);
        ZovuDededoz.stateHandler?.EndCutscene();
        unlockPadLock.Live()?.Call("Unlocked");
    }

    public void OnInputChanged(InputMethod newMethod)
    {
        if (PlayerMenus.GetMenuWithName(MenuName) is not { } menu)
        {
            return;
        }

        foreach (MenuButton button in menu.elements.OfType<MenuButton>())
        {
            if (button.uiButton != null)
            {
                button.uiButton.Transition = newMethod == InputMethod.KeyboardOrController
                    ? Stagio.UITransition.SpriteSwap
                    : Stagio.UITransition.None;
            }
        }
    }

    public void OnFinishedLoading()
    {
        // Loading can change the stored digits, so both the background and the wheels are drawn
        // afresh.
        background.ShowSet(locked);
        ShowDigits();
    }

    public void CheckCombo()
    {
        // The digits are joined in wheel order, so 1, 9, 6 and 2 give "1962".
        string digits = string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}{3}", firstDig, secondDig, thirdDig,
            fourthDig);
        if (digits == Combination)
        {
            padlockCoroutine = StartRoutine(Unlock());
        }
    }

    private IEnumerable<RoutineWait> Unlock()
    {
        // Set before the wait so that OnSkip and WhenDisabled recognise the unlock during it.
        bIsUnlocking = true;
        ZovuDededoz.stateHandler?.StartCutscene();
        yield return RoutineWait.Seconds(UnlockSeconds);
        background.ShowSet(unlocked);
        ZovuDededoz.stateHandler?.EndCutscene();
        unlockPadLock.Live()?.Call("Unlocked");
        bIsUnlocking = false;
        yield return RoutineWait.NextFrame;
    }

    // The down control clicks its wheel's element with the second slot.
    private void ClickDown(int wheel)
    {
        // Wheel 0 belongs to "Button1", hence the + 1. The click is raised as an event with slot 1
        // and comes back through OnMenuElementClick, which turns the wheel down.
        if (PlayerMenus.GetMenuWithName(MenuName) is { } menu &&
            menu.elements.FirstOrDefault(e => e.title == "Button" + (wheel + 1)) is { } element)
        {
            ZovuDededoz.eventManager?.Call_OnMenuElementClick(menu, element, 1, (int)MouseState.SingleClick);
        }
    }

    private void ShowDigits()
    {
        for (int wheel = 0; wheel < 4; wheel++)
        {
            ShowDigit(wheel);
        }
    }

    private void ShowDigit(int wheel)
    {
        (Sprite?[] pool, UIImage? image) = wheel switch
        {
            0 => (sprPoolOne, imgDigOne),
            1 => (sprPoolTwo, imgDigTwo),
            2 => (sprPoolThree, imgDigThree),
            _ => (sprPoolFour, imgDigFour),
        };
        int digit = Digit(wheel);
        // A digit with no entry in the pool leaves the previous picture standing.
        if (image != null && digit >= 0 && digit < pool.Length)
        {
            image.Sprite = pool[digit];
        }
    }

    /// <summary>
    /// A missing component or variable reads as 0, and SetDigit silently drops writes in the same
    /// case.
    /// </summary>
    private int Digit(int wheel) => variables != null && variables.GetVariable(wheel) is { } v ? v.val : 0;

    private void SetDigit(int wheel, int value)
    {
        if (variables != null && variables.GetVariable(wheel) is { } v)
        {
            v.val = value;
        }
    }
}
