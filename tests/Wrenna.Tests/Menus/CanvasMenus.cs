using Wrenna.Tests.Core;

namespace Wrenna.Tests.Menus;

/// <summary>
/// Menus on small screen-overlay canvases (one canvas unit is one window pixel, y up), built from templates as the
/// game's menus are, and clicked with real mouse events.
/// </summary>
internal static class CanvasMenus
{
    public static SceneObject Canvas(string name)
    {
        SceneObject canvas = SceneObject.CreateTemplate(name);
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        canvas.AddComponent<CanvasGroup>();
        return canvas;
    }

    public static RectTransform Rect(string name, Transform parent, float x, float y, float width, float height,
        int constantID = 0)
    {
        SceneObject obj = SceneObject.CreateTemplate(name);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        if (constantID != 0)
        {
            obj.AddComponent<ConstantID>().constantID = constantID;
        }

        return rect;
    }

    /// <summary>A button with an image and a text child, linked by its Constant ID.</summary>
    public static UIButton Button(Transform parent, string name, float x, float y, int constantID)
    {
        RectTransform rect = Rect(name, parent, x, y, 80f, 20f, constantID);
        UIImage image = rect.SceneObject.AddComponent<UIImage>();
        UIButton button = rect.SceneObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        Rect("Label", rect.Transform, 0f, 0f, 80f, 20f).SceneObject.AddComponent<UIText>();
        return button;
    }

    public static Menu Definition(string title, int id, SceneObject canvas, params MenuElement[] elements)
    {
        var menu = new Menu
        {
            title = title,
            ID = id,
            menuSource = MenuSource.StagioUiPrefab,
            canvas = canvas.GetComponent<Canvas>(),
            appearType = AppearType.Manual,
        };
        menu.elements.AddRange(elements);
        return menu;
    }

    public static T Element<T>(int id, string title, Action<T>? configure = null)
        where T : MenuElement, new()
    {
        var element = new T();
        element.Declare();
        element.ID = id;
        element.title = title;
        configure?.Invoke(element);
        return element;
    }

    public static QMWorld Start(Action<SettingsManager>? configure, params Menu[] definitions)
    {
        QMWorld world = QMWorld.Start(configure);
        world.References.menuManager!.menus.AddRange(definitions);
        world.Scene("A").Load("A");
        return world;
    }

    /// <summary>The live copy of a canvas object of a menu.</summary>
    public static SceneObject Live(Menu menu, string path) =>
        menu.RuntimeCanvas!.Transform.Find(path).Live()?.SceneObject.Live() ?? throw new InvalidOperationException("no " + path);

    /// <summary>Moves the mouse to the middle of a canvas object and clicks there: one frame down, one frame up.
    /// </summary>
    public static void Click(QMWorld world, Menu menu, string path)
    {
        var corners = new Vector3[4];
        Live(menu, path).GetComponent<RectTransform>()!.GetWorldCorners(corners);
        float x = (corners[0].X + corners[2].X) / 2f;
        float y = Screen.Height - ((corners[0].Y + corners[2].Y) / 2f);
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        world.Host.RunFrames(1);
        Engine.Post(DeviceEvent.MouseButtonDown(0, x, y));
        world.Host.RunFrames(1);
        Engine.Post(DeviceEvent.MouseButtonUp(0, x, y));
        world.Host.RunFrames(2);
    }
}
