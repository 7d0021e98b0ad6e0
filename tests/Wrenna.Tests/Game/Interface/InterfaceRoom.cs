using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Game.Interface;

/// <summary>
/// The small test room with the interface's canvas menus built in code: the highlight canvas with its pool and
/// highlight template, a render camera, and hotspots that carry a highlight with a text anchor.
/// </summary>
internal static class InterfaceRoom
{
    public static RoomFixture Start(Action<SettingsManager>? configure = null, Action<MenuManager>? menus = null,
        Action<SceneObject>? extra = null) =>
        RoomFixture.Start(settings =>
        {
            MenuManager manager = Resources.Load<References>(Resource.references)!.menuManager!;
            AddMenu(manager, "HotspotHighlight", HighlightCanvas(), hidesRoom: false).enabledOnStart = true;
            menus?.Invoke(manager);
            configure?.Invoke(settings);
        }, gameEngine =>
        {
            var render = new SceneObject("CamRender", typeof(Camera));
            render.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera camera = render.GetComponent<Camera>()!;
            camera.Orthographic = true;
            camera.OrthographicSize = 6f;
            extra?.Invoke(gameEngine);
        });

    public static HotspotHighlightsSwitcher Switcher => ZovuDededoz.hotspotHighlights!;

    public static HotspotHighlightsPool Pool => Switcher.HighlightsPool!;

    public static Menu AddMenu(MenuManager manager, string title, SceneObject canvasTemplate, bool hidesRoom = true)
    {
        var menu = new Menu
        {
            title = title,
            ID = manager.menus.Count,
            menuSource = MenuSource.StagioUiPrefab,
            canvas = canvasTemplate.GetComponent<Canvas>(),
            appearType = AppearType.Manual,
            hidesRoomHotspotHighlights = hidesRoom,
        };
        manager.menus.Add(menu);
        return menu;
    }

    public static SceneObject Template(string name, SceneObject? parent, params Type[] types)
    {
        SceneObject made = SceneObject.CreateTemplate(name);
        made.AddComponent<RectTransform>();
        foreach (Type type in types)
        {
            made.AddComponent(type);
        }

        if (parent != null)
        {
            made.Transform.SetParent(parent.Transform, false);
        }

        return made;
    }

    public static SceneObject Canvas(string name) => Template(name, null, typeof(Canvas));

    /// <summary>A hotspot with a highlight whose text anchor sits <paramref name="textY"/> units above it.</summary>
    public static Hotspot AddHotspot(string name, Vector2 at, float textY = 1f)
    {
        var spot = new SceneObject(name);
        spot.Transform.Position = new Vector3(at.X, at.Y, 0f);
        spot.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var light = new SceneObject(name + "Highlight");
        light.Transform.SetParent(spot.Transform, false);
        var text = new SceneObject("TextPosition");
        text.Transform.SetParent(light.Transform, false);
        text.Transform.LocalPosition = new Vector3(0f, textY, 0f);
        light.AddComponent<Highlight>();
        Hotspot hotspot = spot.AddComponent<Hotspot>();
        hotspot.hotspotName = name;
        hotspot.useButtons.Add(new Button { playerAction = PlayerAction.DoNothing });
        return hotspot;
    }

    private static SceneObject HighlightCanvas()
    {
        SceneObject canvas = Canvas("HotspotHighlightCanvas");
        HotspotHighlightsPool pool = canvas.AddComponent<HotspotHighlightsPool>();
        canvas.AddComponent<SetupUIRenderCam>();
        Template("Pool", canvas);
        pool.HotspotHighlightTemplate = HighlightTemplate();
        pool.LookAt = new AimIcons { Normal = Icon("LookAt"), Select = Icon("LookAtSelect") };
        pool.WalkTo = new AimIcons { Normal = Icon("WalkTo"), Select = Icon("WalkToSelect") };
        pool.InventoryCombine = Icon("Combine");
        return canvas;
    }

    private static Sprite Icon(string name) =>
        Sprite.Create(new Texture2D(9, 7) { Name = name }, new Rect(0f, 0f, 9f, 7f), new Vector2(0.5f, 0.5f));

    private static SceneObject HighlightTemplate()
    {
        SceneObject root = Template("Highlight", null, typeof(Canvas), typeof(CanvasGroup), typeof(BoxCollider2D));
        var rect = root.GetComponent<RectTransform>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        HotspotHighlight highlight = root.AddComponent<HotspotHighlight>();
        highlight.Point = Template("Point", root, typeof(UIImage)).GetComponent<UIImage>();
        highlight.Icon = Template("Icon", root, typeof(UIImage)).GetComponent<UIImage>();
        SceneObject text = Template("Text", root, typeof(UIText), typeof(CanvasGroup), typeof(CanvasFader),
            typeof(HighlightTextFader));
        text.GetComponent<RectTransform>()!.SizeDelta = new Vector2(40f, 10f);
        highlight.Text = text.GetComponent<UIText>();
        return root;
    }
}
