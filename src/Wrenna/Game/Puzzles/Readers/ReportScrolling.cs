/*
 * WhenEnabled chooses the label, background and hints by the id of the last selected item;
 * WhenDisabled undoes the scroll and the hiding for the next opening. In between, EachFrame
 * measures the active label, waits out the timer, adds ScrollAmount to docBody's position and
 * tells FadeArrowsWhenScrolled how far down it is. Scroll positions run from 0 at the top to
 * yScrollBottom at the end. FadeImage fades the arrows in either direction, as a routine running
 * beside the scrolling.
 */
namespace Wrenna;

/// <summary>
/// Shows the report of the item last selected on the menu "Report" and scrolls it by the screen's edges, the
/// wheel, a finger or the controller; the first time each report opens, scroll hints fade in and out.
/// </summary>
public sealed class ReportScrolling : Component
{
    private const string MenuName = "Report";

    // The report window: the UI is 240 units tall, less a margin.
    private const float ViewHeight = 240f - 15f;

    public float waitTime = 1f;
    public RectTransform? docBody;
    public UIImage? leftArrow;
    public UIImage? rightArrow;
    public UIImage? middleArrow;
    public Sprite? oldBG;
    public Sprite? newBG;
    public float scrollSpeed = 100f;
    public float scrollWheelSpeed = 10f;
    public float scrollControllerSpeed = 2f;
    /// <summary>
    /// Shares of the screen's height, at its top and bottom, where the pointer scrolls.
    /// ScrollAmount divides by both, so they must stay above 0.
    /// </summary>
    public float yScrollBorderTop = 0.2f;
    public float yScrollBorderBottom = 0.2f;
    public float xNoScrollZoneRight = 0.8f;
    public float xNoScrollZoneLeft = 0.2f;
    public float yNoScrollZone = 0.8f;

    public float timer;
    public MenuLabel? activeReport;
    public MenuLabel? inactiveReport;
    public MenuLabel? inactiveReport2;
    public float yScrollBottom;
    public Vector2 currentPos;
    public bool grandpaShownOnce;
    public bool drowningShownOnce;
    public bool burglaryShownOnce;
    public bool isFadingOutArrows;

    private UIImage?[] Arrows => [leftArrow, rightArrow, middleArrow];

    protected override void WhenEnabled()
    {
        timer = waitTime;
        PlayerMenus.GetMenuWithName("Pause")?.TurnOff(true, 0f);
        InvItem? item = ZovuDededoz.runtimeInventory?.lastSelectedItem;
        if (item == null)
        {
            return;
        }

        (Sprite? background, string shown, string hidden, string hidden2) = item.id switch
        {
            12 => (oldBG, "DrowningText", "GrandpaText", "BurglaryText"),
            18 => (newBG, "GrandpaText", "BurglaryText", "DrowningText"),
            23 => (newBG, "BurglaryText", "GrandpaText", "DrowningText"),
            _ => (null, "", "", ""),
        };
        if (shown.Length == 0)
        {
            return;
        }

        if (GetComponentInChildren<UIImage>().Live() is { } backgroundImage)
        {
            backgroundImage.Sprite = background;
        }

        activeReport = PlayerMenus.GetElementWithName(MenuName, shown) as MenuLabel;
        inactiveReport = PlayerMenus.GetElementWithName(MenuName, hidden) as MenuLabel;
        inactiveReport2 = PlayerMenus.GetElementWithName(MenuName, hidden2) as MenuLabel;
        bool first = item.id switch
        {
            12 => !drowningShownOnce,
            18 => !grandpaShownOnce,
            _ => !burglaryShownOnce,
        };
        if (first)
        {
            drowningShownOnce |= item.id == 12;
            grandpaShownOnce |= item.id == 18;
            burglaryShownOnce |= item.id == 23;
            foreach (UIImage? arrow in Arrows)
            {
                if (arrow != null)
                {
                    // Made transparent before being enabled, so that no frame shows the hints at
                    // full strength before the fade in starts.
                    arrow.Color = new Color(1f, 1f, 1f, 0f);
                    arrow.Enabled = true;
                }
            }

            StartRoutine(FadeImage(false));
        }

        inactiveReport?.Hide(0f);
        inactiveReport2?.Hide(0f);
    }

    protected override void WhenDisabled()
    {
        if (docBody != null)
        {
            docBody.AnchoredPosition = new Vector2(docBody.AnchoredPosition.X, 0f);
        }

        // WhenEnabled only hides labels and never shows its own, so the two hidden ones must be
        // shown again here, or the report opened next could stay invisible.
        if (inactiveReport != null && inactiveReport2 != null)
        {
            inactiveReport.Show(0f);
            inactiveReport2.Show(0f);
        }
    }

    protected override void EachFrame()
    {
        // Nothing scrolls without a report on show.
        if (activeReport == null || docBody == null)
        {
            return;
        }

        CalculateScrollBottom();
        if (timer >= 0f)
        {
            timer -= Time.DeltaTime;
            return;
        }

        float position = Math.Clamp(docBody.AnchoredPosition.Y + ScrollAmount(), 0f, yScrollBottom);
        docBody.AnchoredPosition = new Vector2(docBody.AnchoredPosition.X, position);
        // A text that fits its window has nothing to scroll to: it counts as read to its end.
        FadeArrowsWhenScrolled(yScrollBottom > 0f ? (position - yScrollBottom) / -yScrollBottom : 0f);
    }

    /// <summary>The deepest scroll position: the text's height beyond the window, never below 0.</summary>
    public void CalculateScrollBottom()
    {
        RectTransform? text = activeReport?.uiText.Live()?.GetComponent<RectTransform>();
        // An anchored Y below 0 sets the text lower and adds to the depth: a height of 400 at Y
        // -10 gives 400 + 10 - 225 = 185.
        yScrollBottom = text == null ? 0f : Math.Max(0f, text.Rect.Height - text.AnchoredPosition.Y - ViewHeight);
    }

    /// <summary>Fades the hints out once the report has been scrolled a tenth of its way down: until then they tell
    /// that there is more below. <paramref name="docPosFactorY"/> is 1 at the top and 0 at the bottom.</summary>
    public void FadeArrowsWhenScrolled(float docPosFactorY)
    {
        bool anyShown = grandpaShownOnce || drowningShownOnce || burglaryShownOnce;
        bool arrowsOn = Arrows.All(a => a != null && a.Enabled);
        // With a bottom of 200, position 20 gives 0.9 and keeps the hints, while 21 gives 0.895
        // and starts the fade. The arrows stay enabled until that fade ends, so isFadingOutArrows
        // is what keeps a second routine from starting on the next frame.
        if (anyShown && arrowsOn && docPosFactorY < 0.9f && !isFadingOutArrows)
        {
            isFadingOutArrows = true;
            StartRoutine(FadeImage(true));
        }
    }

    /// <summary>
    /// Alpha changes by 1 a second in either direction. Fading out lowers it before drawing and
    /// disables the arrows once it drops below 0; fading in draws first and ends once it passes 1,
    /// so no alpha outside 0 to 1 is drawn.
    /// </summary>
    public IEnumerable<RoutineWait> FadeImage(bool fadeAway)
    {
        float alpha = fadeAway ? 1f : 0f;
        while (true)
        {
            if (fadeAway)
            {
                alpha -= Time.DeltaTime;
                if (alpha < 0f)
                {
                    foreach (UIImage? arrow in Arrows)
                    {
                        if (arrow != null)
                        {
                            arrow.Enabled = false;
                        }
                    }

                    isFadingOutArrows = false;
                    yield break;
                }
            }

            foreach (UIImage? arrow in Arrows)
            {
                if (arrow != null)
                {
                    arrow.Color = new Color(1f, 1f, 1f, alpha);
                }
            }

            if (!fadeAway)
            {
                alpha += Time.DeltaTime;
                if (alpha > 1f)
                {
                    isFadingOutArrows = false;
                    yield break;
                }
            }

            yield return RoutineWait.NextFrame;
        }
    }

    /// <summary>
    /// Returns this frame's change of position, positive towards the end of the text. The
    /// controller's axis counts only in GameState.Normal; in another state, or for touch without a
    /// PixelPerfectCamera, the pointer code at the end answers instead.
    /// </summary>
    private float ScrollAmount()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        PlayerInput? input = ZovuDededoz.playerInput;
        GameState state = ZovuDededoz.stateHandler is { } handler ? handler.gameState : GameState.Normal;
        InputMethod method = settings == null ? InputMethod.MouseAndKeyboard : settings.inputMethod;
        if (method == InputMethod.KeyboardOrController && state == GameState.Normal)
        {
            // Per frame, as the controller's axis is read each frame.
            return input == null ? 0f : -(input.InputGetAxis("Vertical") * scrollControllerSpeed);
        }

        if (method == InputMethod.TouchScreen && (ZovuDededoz.mainCamera?.GetComponent<PixelPerfectCamera>()).Live() is { } pixels)
        {
            if (state == GameState.Paused || !Joymap.IsTouchDown())
            {
                return 0f;
            }

            // Turns pixels into reference units: with a RefResolutionY of 240, a finger moving 54
            // pixels on a screen 1080 pixels high moves the text by 12.
            return Joymap.GetTouch(0).DeltaY / Screen.Height * pixels.RefResolutionY;
        }

        currentPos = input == null ? Vector2.Zero : input.GetMousePosition();
        float x = currentPos.X / Screen.Width;
        float y = currentPos.Y / Screen.Height;
        // Each edge ramps from 0 at its border's inner limit to 1 at the screen's rim. With
        // borders of 0.2, y = 0.9 gives an up of 0.5, and a scrollSpeed of 100 then moves 50 units
        // a second back towards the top.
        float up = Math.Clamp((y - (1f - yScrollBorderTop)) / yScrollBorderTop, 0f, 1f);
        float down = Math.Clamp((yScrollBorderBottom - y) / yScrollBorderBottom, 0f, 1f);
        float edge = down - up;
        bool wide = (float)Screen.Width / Screen.Height > 1.3333334f;
        // At the sides of a screen wider than 4:3, and in the top right corner of any screen, the
        // pointer's position does not scroll.
        if ((x > xNoScrollZoneRight && y > yNoScrollZone) || (wide && (x > xNoScrollZoneRight || x < xNoScrollZoneLeft)))
        {
            edge = 0f;
        }

        float wheel = state == GameState.Paused ? 0f : -Input.MouseScrollDelta.Y;
        // The edge is a speed and is scaled by the frame's time; the wheel gives a distance and is
        // not.
        return (edge * scrollSpeed * Time.DeltaTime) + (wheel * scrollWheelSpeed);
    }
}
