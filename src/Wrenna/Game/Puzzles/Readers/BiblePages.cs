/*
 * Two inputs turn the page: a click on an arrow, which arrives through
 * EventManager.OnMenuElementClick, and a swipe, which EachFrame detects and passes to the same
 * handler as if the arrow had been clicked. The handler swaps the picture and shows one page's
 * text together with the arrow that leads to the other page. No field stores the current page: the
 * arrows' visibility does, and the swipe test reads it.
 */
namespace Wrenna;

/// <summary>A two-page book whose arrows, or a finger's swipe across it, swap the page's picture and text.
/// </summary>
public sealed class BiblePages : Component
{
    private const string MenuName = "BiblePages";

    /// <summary>How far a finger must travel sideways, as a share of the screen's width, to turn the page.</summary>
    private const float SwipeShare = 0.08f;

    public UIImage? bibleBackground;
    public Sprite? pageOne;
    public Sprite? pageTwo;

    public Sound? pageAud;

    protected override void WhenEnabled()
    {
        EventManager.OnMenuElementClick += OnMenuElementClick;
        PlayerMenus.GetMenuWithName("Pause")?.TurnOff(true, 0f);
        pageAud = GetComponent<Sound>();
        float aspect = CustomCamera2D.GetAspectRatio(false);
        // On a mobile screen narrower than 16:10 the left arrow is moved: its left offset becomes
        // 24 and its right one 24 + 29 = 53. The second value is read back from the offset just
        // set, so the order of the two assignments matters.
        if (Utility.IsMobileBuild() && aspect < 1.6f && !AspectHelper.IsAspect(1.6f) &&
            (PlayerMenus.GetElementWithName(MenuName, "LeftArrow") as MenuButton)?.uiButton.Live() is { } arrow &&
            arrow.GetComponent<RectTransform>().Live() is { } rect)
        {
            rect.OffsetMin = new Vector2(24f, rect.OffsetMin.Y);
            rect.OffsetMax = new Vector2(rect.OffsetMin.X + 29f, rect.OffsetMax.Y);
            rect.ForceUpdateRectTransforms();
        }
    }

    protected override void WhenDisabled() => EventManager.OnMenuElementClick -= OnMenuElementClick;

    // A finger drawn across the book turns it as a page is turned: leftwards to the next spread, rightwards back.
    protected override void EachFrame()
    {
        if (ZovuDededoz.stateHandler is { gameState: GameState.Paused } || PlayerMenus.GetMenuWithName(MenuName) is not
            { } menu || !menu.IsOn())
        {
            return;
        }

        for (int i = 0; i < Joymap.TouchCount; i++)
        {
            Touch touch = Joymap.GetTouch(i);
            float dx = touch.X - touch.StartX;
            // On a screen 1000 pixels wide a swipe needs 80 pixels sideways and, at that distance,
            // less than 40 up or down. A hidden arrow means that no page lies that way, so the
            // swipe is ignored.
            if (touch.Phase == TouchPhase.Ended && MathF.Abs(dx) >= Screen.Width * SwipeShare
                && MathF.Abs(dx) > 2f * MathF.Abs(touch.Y - touch.StartY)
                && menu.GetElementWithName(dx < 0f ? "RightArrow" : "LeftArrow") is { IsVisible: true } arrow)
            {
                OnMenuElementClick(menu, arrow, 0, 0);
                return;
            }
        }
    }

    public void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (menu.title != MenuName)
        {
            return;
        }

        bool first = element.title == "LeftArrow";
        if (!first && element.title != "RightArrow")
        {
            return;
        }

        if (bibleBackground != null)
        {
            bibleBackground.Sprite = first ? pageOne : pageTwo;
        }

        SetVisible("MendingText", first);
        SetVisible("RightArrow", first);
        SetVisible("SacramentsText", !first);
        SetVisible("LeftArrow", !first);
        pageAud.Live()?.Play();
    }

    private static void SetVisible(string title, bool visible)
    {
        if (PlayerMenus.GetElementWithName(MenuName, title) is { } element)
        {
            element.IsVisible = visible;
        }
    }
}
