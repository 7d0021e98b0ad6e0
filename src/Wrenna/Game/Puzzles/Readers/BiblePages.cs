namespace Wrenna;

/// <summary>A two-page book whose arrows swap the page's picture and text.</summary>
public sealed class BiblePages : Component
{
    private const string MenuName = "BiblePages";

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
