namespace Wrenna;

/// <summary>The in-game menu button ("MenuButton" of "InGame"), which opens "Pause"; shown on mobile builds only.
/// </summary>
public sealed class MainMenuButton : Component
{
    protected override void WhenCreated() => RefreshButton();

    protected override void WhenStarted() => RefreshButton();

    protected override void WhenEnabled() => RefreshButton();

    public void RefreshButton()
    {
        if (!Device.IsMobile && PlayerMenus.GetElementWithName("InGame", "MenuButton") is { } button)
        {
            button.IsVisible = false;
        }
    }

    protected override void EachFrame()
    {
        if (!Input.GetMouseButtonDown(0) || PlayerMenus.IsMenuEnabled("VirtualKeyboard"))
        {
            return;
        }

        // A hidden button must not catch clicks where it would lie.
        if (PlayerMenus.GetElementWithName("InGame", "MenuButton") is not MenuButton { IsVisible: true } button ||
            button.uiButton == null || ZovuDededoz.playerInput is not { } input)
        {
            return;
        }

        Vector2 point = ToUISpace(input.GetInvertedMouse(), Screen.Width, Screen.Height, UIWidth());
        RectTransform rect = button.uiButton.RectTransform;
        Canvas? canvas = rect.SceneObject.GetComponentInParent<Canvas>();
        if (RectTransformUtility.RectangleContainsScreenPoint(rect, point, canvas == null ? null : canvas.WorldCamera) &&
            !IsCovered(button.uiButton.SceneObject, input.GetMousePosition()))
        {
            Menu? pause = PlayerMenus.GetMenuWithName("Pause");
            if (pause != null && !pause.IsFading())
            {
                pause.TurnOn();
            }
        }
    }

    /// <summary>Whether another UI object lies over the button at a pointer position (origin bottom left): a
    /// close-up's own button drawn there takes the tap, not the menu button beneath it.</summary>
    private static bool IsCovered(SceneObject target, Vector2 pointer)
    {
        if (UIEventSystem.Current.Live() is not { } events)
        {
            return false;
        }

        var hits = new List<RaycastResult>();
        events.RaycastAll(new PointerEventData(events) { Position = pointer }, hits);
        SceneObject? top = hits.Count > 0 ? hits[0].SceneObject : null;
        return top != null && top != target && !top.Transform.IsChildOf(target.Transform);
    }

    /// <summary>The width of the UI: 428 at 16:9, else 240 times the camera's aspect.</summary>
    public static float UIWidth()
    {
        if (AspectHelper.IsAspect16by9())
        {
            return 428f;
        }

        Camera? camera = Camera.Main;
        return 240f * (camera == null ? Screen.Width / (float)Screen.Height : camera.Aspect);
    }

    /// <summary>A pointer position (origin top left) in the UI's 428 by 240 space (origin bottom left).</summary>
    public static Vector2 ToUISpace(Vector2 pointer, int screenWidth, int screenHeight, float uiWidth)
    {
        float x = MathF.Round(((428f - uiWidth) / 2f) + (uiWidth * pointer.X / screenWidth), MidpointRounding.ToEven);
        float y = MathF.Round((screenHeight - pointer.Y) / screenHeight * 240f, MidpointRounding.ToEven);
        return new Vector2(x, y);
    }
}
