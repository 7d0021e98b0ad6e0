/*
 * Builds the scene, menus and simulated pad input that interface tests run against. `Start`
 * registers menus through the settings callback and makes the camera through the scene callback;
 * `StartAiming` layers controller settings, an input map, a detector and a pad on top of it. Menu
 * canvases are put together from `Template` objects and registered through `AddMenu`, while
 * hotspots and text fields are made directly as scene objects, so they need a started room.
 * `Stick` and `Press` post device events for the pad that `StartAiming` connects, and run the
 * frames that take them in.
 */
using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Game.Interface;

/// <summary>
/// The small test room with the interface's canvas menus built in code: the highlight canvas with its pool and
/// highlight template, a render camera, and hotspots that carry a highlight with a text anchor.
/// </summary>
internal static class InterfaceRoom
{
    /// <summary>
    /// The highlight menu is registered first, then those from `menus`, and `configure` runs last,
    /// so it can override settings and already sees every menu. `extra` runs once the camera
    /// exists.
    /// </summary>
    public static RoomFixture Start(Action<SettingsManager>? configure = null, Action<MenuManager>? menus = null,
        Action<SceneObject>? extra = null) =>
        RoomFixture.Start(settings =>
        {
            MenuManager manager = Resources.Load<References>(Resource.references)!.menuManager!;
            // `AddMenu` makes menus that appear manually, so this one is enabled at start to have
            // its canvas there without a test turning it on.
            AddMenu(manager, "HotspotHighlight", HighlightCanvas(), hidesRoom: false).enabledOnStart = true;
            menus?.Invoke(manager);
            configure?.Invoke(settings);
        }, gameEngine =>
        {
            var render = new SceneObject("CamRender", typeof(Camera));
            // Ten units in front of the hotspots, which lie at z = 0. An orthographic size of 6 is
            // half the height, so the view covers y from -6 to 6.
            render.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera camera = render.GetComponent<Camera>()!;
            camera.Orthographic = true;
            camera.OrthographicSize = 6f;
            extra?.Invoke(gameEngine);
        });

    /// <summary>The room under controller play, with the aim menu, a controller aiming component, a pad and a
    /// hotspot detector of radius 5 on the player.</summary>
    public static RoomFixture StartAiming(Action<MenuManager>? menus = null)
    {
        // The three settings belong together: controller input, detection by the player's vicinity
        // and direct movement. The aim menu is registered after the highlight menu and before the
        // caller's own, which fixes the order of their IDs. The slice of 20 degrees is set on the
        // aiming component as it is made.
        RoomFixture room = Start(settings =>
        {
            settings.inputMethod = InputMethod.KeyboardOrController;
            settings.hotspotDetection = HotspotDetection.PlayerVicinity;
            settings.movementMethod = MovementMethod.Direct;
        }, manager =>
        {
            AddMenu(manager, "ControllerAim", AimCanvas(), hidesRoom: false);
            menus?.Invoke(manager);
        }, _ => new SceneObject("Aiming").AddComponent<ControllerAiming>().MinSliceSizeInDegrees = 20f);
        // The map is in place before the pad is announced, so the first frame that knows the pad
        // already reads it through these axes.
        UseControllerMap();
        // Made only now because it hangs on the player, who exists once the room has started.
        // Parenting without keeping the world position centres the circle on the player, and it
        // moves along from there.
        var detector = new SceneObject("Detector") { Layer = LayerMask.NameToLayer("Ignore Raycast") };
        detector.Transform.SetParent(room.Player.Transform, false);
        detector.AddComponent<CircleCollider2D>().Radius = 5f;
        room.Player.hotspotDetector = detector.AddComponent<DetectHotspots>();
        // Posting only queues the event; the two frames after it let the engine take in the pad
        // before a test moves its stick.
        Engine.Post(DeviceEvent.ControllerAdded(Pad, GamepadKind.XboxOne, "Pad"));
        room.Host.RunFrames(2);
        return room;
    }

    /// <summary>
    /// The device number that every pad event here carries. Events under another number would not
    /// belong to the pad that `StartAiming` adds.
    /// </summary>
    public const long Pad = 7;

    /// <summary>
    /// Looked up anew on each access, so it needs a room from `StartAiming`; in one from `Start`
    /// there is no such component unless the test adds it.
    /// </summary>
    public static ControllerAiming Aiming => SceneObject.FindObjectOfType<ControllerAiming>()!;

    /// <summary>
    /// Extends the default map with the axes and buttons the interface asks for by name.
    /// `JoystickButton0` serves both "InteractionA" and "UISubmit", so one press drives the room
    /// and the focused UI control alike.
    /// </summary>
    public static void UseControllerMap()
    {
        var map = new InputMap(
        [
            .. InputMap.CreateDefault().Axes,
            new InputAxis("CursorHorizontal") { Axis = AxisSource.RightStickX },
            new InputAxis("CursorVertical") { Axis = AxisSource.RightStickY },
            new InputAxis("InteractionA", KeyCode.JoystickButton0),
            new InputAxis("UISubmit", KeyCode.Return, KeyCode.JoystickButton0),
            new InputAxis("UICancel", KeyCode.Escape, KeyCode.JoystickButton1),
            new InputAxis("Menu", KeyCode.JoystickButton7),
            new InputAxis("KeyboardErase", KeyCode.JoystickButton2),
            new InputAxis("UIVertical", KeyCode.UpArrow) { Negative = [KeyCode.DownArrow], Axis = AxisSource.LeftStickY },
            new InputAxis("UIHorizontal", KeyCode.RightArrow) { Negative = [KeyCode.LeftArrow], Axis = AxisSource.LeftStickX },
        ]);
        // `Input` and `Joymap` get the same map object. With different ones, a name could be known
        // to one and missing from the other.
        Input.UseMap(map);
        Joymap.Initialize(map);
    }

    /// <summary>Pushes the right stick to a direction, or lets it rest with (0, 0).</summary>
    public static void Stick(RoomFixture room, float x, float y)
    {
        // Both axes are posted before any frame runs, so a diagonal arrives as one direction and
        // not as two turns. The stick stays there until the next call.
        Engine.Post(DeviceEvent.ControllerAxis(Pad, GamepadAxis.RightX, x));
        Engine.Post(DeviceEvent.ControllerAxis(Pad, GamepadAxis.RightY, y));
        room.Host.RunFrames(2);
    }

    /// <summary>
    /// Down and up are separated by a frame, so the press is seen as held once, and the last frame
    /// takes in the release. Two calls in a row therefore count as two presses.
    /// </summary>
    public static void Press(RoomFixture room, GamepadButton button)
    {
        Engine.Post(DeviceEvent.ControllerButtonDown(Pad, button));
        room.Host.RunFrames(1);
        Engine.Post(DeviceEvent.ControllerButtonUp(Pad, button));
        room.Host.RunFrames(1);
    }

    /// <summary>A button element linked to a UI button under the canvas template.</summary>
    public static MenuButton LinkedButton(SceneObject canvas, string title, int constantID)
    {
        SceneObject buttonObject = Template(title, canvas, typeof(UIImage), typeof(UIButton));
        // The element finds its UI button by this number and not by a reference, so it must equal
        // `linkedUiID` below and differ from that of other buttons on the same canvas.
        buttonObject.AddComponent<ConstantID>().constantID = constantID;
        var button = new MenuButton();
        // `Declare` comes first, so that the title, label and link set after it stand whatever
        // defaults it gives.
        button.Declare();
        button.title = title;
        button.label = title;
        button.linkedUiID = constantID;
        return button;
    }

    /// <summary>The menu "ReturnArrow" with its button "ArrowIcon" and the controller's cancel on its canvas.</summary>
    public static Menu AddReturnArrow(MenuManager manager)
    {
        SceneObject canvas = Canvas("ReturnArrowCanvas");
        canvas.AddComponent<ExitArrowControllerInput>();
        Menu menu = AddMenu(manager, "ReturnArrow", canvas, hidesRoom: false);
        // The button is created as a child of the canvas template that the menu already refers to,
        // so adding it after `AddMenu` still puts it on the menu's canvas.
        menu.elements.Add(LinkedButton(canvas, "ArrowIcon", 901));
        return menu;
    }

    /// <summary>A close-up menu that carries the return arrow's handling on its canvas.</summary>
    public static Menu AddCloseUp(MenuManager manager, string title)
    {
        SceneObject canvas = Canvas(title + "Canvas");
        canvas.AddComponent<ExitArrow>();
        // Leaves `hidesRoom` at its default of true, so unlike the return arrow or the keyboard, a
        // close-up hides the highlights of the room's hotspots.
        return AddMenu(manager, title, canvas);
    }

    /// <summary>The menu "VirtualKeyboard": an English layout whose key "a" also types on "KeyboardErase", and a
    /// German one with the key "ä", each with its key as focus key and a close button.</summary>
    public static Menu AddVirtualKeyboard(MenuManager manager)
    {
        SceneObject canvas = Canvas("VirtualKeyboardCanvas");
        VirtualKeyboardExit exit = canvas.AddComponent<VirtualKeyboardExit>();
        SceneObject switcherObject = Template("Switcher", canvas);
        VirtualKeyboardSwitcher switcher = switcherObject.AddComponent<VirtualKeyboardSwitcher>();
        // The exit component sits on the canvas and the switcher on a child, so the link between
        // them is set by hand.
        switcher.KeyboardExit = exit;
        switcher.Keyboards.english = Layout(switcherObject, "English", "a", "KeyboardErase");
        switcher.Keyboards.german = Layout(switcherObject, "German", "ä", null);
        return AddMenu(manager, "VirtualKeyboard", canvas, hidesRoom: false);
    }

    /// <summary>
    /// Makes one layout with a single key and a close button, named after the layout: "English"
    /// gives "EnglishKey" and "EnglishClose". The names stay distinct, so tests can find either
    /// layout's parts. A null `shortcut` is stored as an empty name.
    /// </summary>
    private static UIKeyboard Layout(SceneObject parent, string name, string character, string? shortcut)
    {
        SceneObject layout = Template(name, parent);
        UIKeyboard keyboard = layout.AddComponent<UIKeyboard>();
        SceneObject key = Template(name + "Key", layout, typeof(UIImage), typeof(UIButton));
        key.AddComponent<UIKeyboardKey>().Character = character;
        key.AddComponent<VirtualKeyboardInput>().ShortcutInputName = shortcut ?? "";
        // The only key doubles as the focus key, so it needs the `UIButton` given to it above;
        // without one the focus would be null.
        keyboard.FocusKey = key.GetComponent<UIButton>();
        keyboard.CloseButton = Template(name + "Close", layout, typeof(UIImage), typeof(UIButton)).GetComponent<UIButton>();
        return keyboard;
    }

    /// <summary>A canvas in the room with text fields named as given, one above the other.</summary>
    public static List<CustomInputField> AddFields(params string[] names)
    {
        // These are live objects rather than templates, because the fields are used directly in
        // the room and not through a menu.
        var canvas = new SceneObject("Form", typeof(RectTransform), typeof(Canvas));
        List<CustomInputField> fields = [];
        for (int i = 0; i < names.Length; i++)
        {
            var fieldObject = new SceneObject(names[i], typeof(RectTransform), typeof(UIImage));
            fieldObject.Transform.SetParent(canvas.Transform, false);
            fieldObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(100f, 20f);
            // Fields are 20 high and 40 apart: the third sits at y = -80, with a gap of 20 to its
            // neighbour. Clear vertical order lets navigation up and down tell them apart.
            fieldObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -40f * i);
            var textObject = new SceneObject("Text", typeof(RectTransform), typeof(UIText));
            textObject.Transform.SetParent(fieldObject.Transform, false);
            CustomInputField field = fieldObject.AddComponent<CustomInputField>();
            // The field shows its content through this child text, which is why the child is made
            // before the link is set.
            field.TextComponent = textObject.GetComponent<UIText>();
            fields.Add(field);
        }

        return fields;
    }

    /// <summary>
    /// Builds the aim display: everything visible hangs under "AimParent", so text, arrow and
    /// deadzone point move and hide together with it.
    /// </summary>
    private static SceneObject AimCanvas()
    {
        SceneObject canvas = Canvas("ControllerAimCanvas");
        SceneObject parts = Template("Aim", canvas);
        AimComponents aim = parts.AddComponent<AimComponents>();
        aim.AimParent = Template("AimParent", parts);
        aim.Text = Template("AimText", aim.AimParent, typeof(UIText)).GetComponent<UIText>();
        SceneObject arrow = Template("Arrow", aim.AimParent, typeof(UIImage));
        aim.ArrowRotation = arrow.AddComponent<ArrowRotation>();
        // Yields 36 sprites named "Arrow0" to "Arrow35", in order, so a test can tell from the
        // name which index the rotation chose.
        aim.ArrowRotation.rotationSprites = [.. Enumerable.Range(0, 36).Select(i => Icon("Arrow" + i))];
        SceneObject deadzone = Template("Deadzone", aim.AimParent);
        // Places the point 20 units straight above the aim's origin, so its distance and direction
        // from the parent are known.
        deadzone.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        aim.DeadzonePoint = deadzone.Transform;
        return canvas;
    }

    /// <summary>
    /// Read from the running game on each access, so it always belongs to the current room. It must
    /// not be kept across fixtures.
    /// </summary>
    public static HotspotHighlightsSwitcher Switcher => ZovuDededoz.hotspotHighlights!;

    public static HotspotHighlightsPool Pool => Switcher.HighlightsPool!;

    /// <summary>
    /// Registers a menu whose ID is the number of menus before it, which equals its index as long
    /// as menus are only appended. The template must carry a `Canvas`, as those made by `Canvas`
    /// do. The menu is returned so that callers can set more on it or add elements.
    /// </summary>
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

    /// <summary>
    /// Every template gets a `RectTransform` first and then `types` in the order given, so a
    /// component that relies on another must come after it in the list. A null parent leaves the
    /// object at the root.
    /// </summary>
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
            // Passing false keeps the local values, so a part lies relative to its parent and not
            // where it was in the world.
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
        // A box of one unit around the position: a hotspot at (2, 1) covers x from 1.5 to 2.5 and
        // y from 0.5 to 1.5.
        spot.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var light = new SceneObject(name + "Highlight");
        light.Transform.SetParent(spot.Transform, false);
        // The anchor is in place under the highlight object before `Highlight` is added, so the
        // component finds it however early it looks. With the hotspot at (2, 1) and `textY` 1, it
        // lies at (2, 2).
        var text = new SceneObject("TextPosition");
        text.Transform.SetParent(light.Transform, false);
        text.Transform.LocalPosition = new Vector3(0f, textY, 0f);
        light.AddComponent<Highlight>();
        Hotspot hotspot = spot.AddComponent<Hotspot>();
        hotspot.hotspotName = name;
        // One use button gives the hotspot an interaction to offer, and `DoNothing` keeps the
        // player from walking or turning when it runs.
        hotspot.useButtons.Add(new Button { playerAction = PlayerAction.DoNothing });
        return hotspot;
    }

    /// <summary>
    /// Puts together the canvas of the highlight menu: the pool component, the render camera setup,
    /// and a child named "Pool". Each icon has its own name, so a test can tell the normal from the
    /// selected state and looking from walking.
    /// </summary>
    private static SceneObject HighlightCanvas()
    {
        SceneObject canvas = Canvas("HotspotHighlightCanvas");
        HotspotHighlightsPool pool = canvas.AddComponent<HotspotHighlightsPool>();
        canvas.AddComponent<SetupUIRenderCam>();
        Template("Pool", canvas);
        // The highlight template has no parent, so it stays a model apart from the canvas and is
        // not counted as one of its children.
        pool.HotspotHighlightTemplate = HighlightTemplate();
        pool.LookAt = new AimIcons { Normal = Icon("LookAt"), Select = Icon("LookAtSelect") };
        pool.WalkTo = new AimIcons { Normal = Icon("WalkTo"), Select = Icon("WalkToSelect") };
        pool.InventoryCombine = Icon("Combine");
        return canvas;
    }

    /// <summary>
    /// The name goes on the texture. The sprite covers all of its 9 by 7 pixels and pivots at the
    /// centre.
    /// </summary>
    private static Sprite Icon(string name) =>
        Sprite.Create(new Texture2D(9, 7) { Name = name }, new Rect(0f, 0f, 9f, 7f), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Builds the model of one highlight with its point, icon and text, each linked by hand to the
    /// `HotspotHighlight` on the root.
    /// </summary>
    private static SceneObject HighlightTemplate()
    {
        SceneObject root = Template("Highlight", null, typeof(Canvas), typeof(CanvasGroup), typeof(BoxCollider2D));
        var rect = root.GetComponent<RectTransform>()!;
        // Both anchors in the lower left corner make the position count from that corner of the
        // canvas and keep the rectangle from stretching with it.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        HotspotHighlight highlight = root.AddComponent<HotspotHighlight>();
        highlight.Point = Template("Point", root, typeof(UIImage)).GetComponent<UIImage>();
        highlight.Icon = Template("Icon", root, typeof(UIImage)).GetComponent<UIImage>();
        // `CanvasGroup` comes before the two faders in the list, so it is already on the object
        // when they are added.
        SceneObject text = Template("Text", root, typeof(UIText), typeof(CanvasGroup), typeof(CanvasFader),
            typeof(HighlightTextFader));
        text.GetComponent<RectTransform>()!.SizeDelta = new Vector2(40f, 10f);
        highlight.Text = text.GetComponent<UIText>();
        return root;
    }
}
