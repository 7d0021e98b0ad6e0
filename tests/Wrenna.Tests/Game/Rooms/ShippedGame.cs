using Stagio.Testing;

namespace Wrenna.Tests.Game.Rooms;

/// <summary>
/// The shipped game on the test host: content/ as it is, the boot scene first, a 1284 x 720 window, and input only
/// as device events through the frame loop, of the way of playing in <see cref="Input"/>. Points are given in the
/// picture's pixels (428 x 240, origin top left) and turned into window pixels as the window shows the picture:
/// filling its height, centred.
/// </summary>
internal sealed class ShippedGame : IDisposable
{
    public const int PictureWidth = 428;
    public const int PictureHeight = 240;
    public const int PixelsPerUnit = 20;

    private readonly bool painted;
    private readonly string? contentRoot;

    private ShippedGame(TestHost host, bool painted, string? contentRoot)
    {
        Host = host;
        this.painted = painted;
        this.contentRoot = contentRoot;
    }

    public TestHost Host { get; }

    /// <summary>The way of playing that every step below goes through: the mouse unless a test says otherwise.
    /// </summary>
    public InputDriver Input
    {
        get => input;
        set
        {
            input = value;
            value.Attach(Host);
        }
    }

    private InputDriver input = InputDriver.Mouse;

    /// <summary>Whether the loops that click through speech skip each cutscene as a whole as soon as it runs.</summary>
    public bool SkipCutscenes { get; set; }

    /// <summary>How many cutscenes were skipped.</summary>
    public int CutscenesSkipped { get; private set; }

    /// <summary>Starts the game. Its frames run every hook but paint no pixels unless <paramref name="painted"/>
    /// asks for them (a test that looks at the picture): painting is most of a frame's cost, and nothing that the
    /// game does depends on it. <paramref name="content"/> names another content folder than the shipped one.</summary>
    public static ShippedGame Start(int width = 1284, int height = 720, string? dataFolder = null, bool painted = false,
        string? content = null)
    {
        var game = new ShippedGame(TestHost.Start(dataFolder), painted, content);
        game.Boot(width, height);
        return game;
    }

    /// <summary>Starts the program, waits for the title and begins a new game, up to the player's first move in the
    /// churchyard.</summary>
    public static ShippedGame StartNewGame()
    {
        ShippedGame game = Start();
        try
        {
            game.AwaitTitle();
            game.BeginNewGame();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Quits and starts the program again, with the same data folder.</summary>
    public void Restart()
    {
        Host.Restart();
        Boot(Screen.Width, Screen.Height);
    }

    private void Boot(int width, int height)
    {
        Screen.PaintPixels = painted;
        UseTheLocalGameServices();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        if (contentRoot is null)
        {
            ContentLibrary.OpenDefault();
        }
        else
        {
            ContentLibrary.Open(contentRoot);
        }

        Engine.Post(DeviceEvent.WindowResized(width, height));
        SceneLoader.Load(0);
        Host.RunFrames(2);
    }

    /// <summary>As the window program does before its first scene starts the platform: the game-services back end
    /// on the local client, which keeps its data in the data folder.</summary>
    public static void UseTheLocalGameServices() =>
        ZarvStudios.ZarvSDK.Android.AndroidPlatformSDK.RegisterSelf(new ZarvStudios.ZarvSDK.Android.LocalGameServicesClient());

    public string Scene => SceneLoader.ActiveScene.Name;

    /// <summary>Whether the player may act and has nothing on its way: no list holds the game, no scene is loading
    /// and Wrenna is not walking to a hotspot to use it.</summary>
    public static bool InGameplay => ZovuDededoz.stateHandler is { } state && state.IsInGameplay()
        && ZovuDededoz.sceneChanger is { isLoading: false } && ZovuDededoz.mainCamera is { } camera && !camera.isFading()
        && !WalkingToAHotspot;

    /// <summary>Whether Wrenna is on her way to a hotspot to use it, when a click elsewhere would send her there
    /// instead.</summary>
    public static bool WalkingToAHotspot => ZovuDededoz.playerInteraction is { } interaction && interaction.GetHotspotMovingTo() != null;

    /// <summary>Runs until the player may act in the scene, then a little longer, as a player would wait.</summary>
    public void AwaitPlay(string scene, int maxFrames = 2400)
    {
        Await(() => Scene == scene && InGameplay, maxFrames, "play in " + scene);
        Seconds(1.5);
    }

    /// <summary>Begins a new game from the title's menu and skips the opening lines until the player may act in the
    /// churchyard.</summary>
    public void BeginNewGame()
    {
        ClickElement("Pause", "NewGameButton");
        Host.RunUntil(() => Scene == "Graveyard", 600);
        SkipSpeechUntilPlay();
    }

    /// <summary>Runs until the title shows its menu and has faded in, then a little longer.</summary>
    public void AwaitTitle(int maxFrames = 1200)
    {
        Await(() => Scene == "MainMenu" && PlayerMenus.GetMenuWithName("Pause") is { } menu && menu.IsOn() &&
            ZovuDededoz.mainCamera is { } camera && !camera.isFading(), maxFrames, "the title's menu");
        Seconds(1);
    }

    /// <summary>Runs until a condition holds; a timeout names what was awaited and where the game stands.</summary>
    private void Await(Func<bool> condition, int maxFrames, string what)
    {
        try
        {
            Host.RunUntil(condition, maxFrames, what);
        }
        catch (TimeoutException e)
        {
            string menus = string.Join(", ", PlayerMenus.GetMenus(true).Where(m => m.IsOn()).Select(m => m.title));
            throw new TimeoutException($"{e.Message} The game is in {Scene}, state {ZovuDededoz.stateHandler?.gameState}, " +
                $"loading {ZovuDededoz.sceneChanger?.isLoading}, menus on: {menus}.", e);
        }
    }

    /// <summary>Asks for a save (<paramref name="ask"/> clicks for it) and runs until the game answers that it has
    /// saved, which it does once the save and its screenshot are on disk. A refused save fails the test.</summary>
    public void Save(System.Action ask, string where)
    {
        SaveFile? saved = null;
        string? refused = null;
        Delegate_SaveFile onSaved = file => saved = file;
        Delegate_SaveID onRefused = (_, message) => refused = message;
        EventManager.OnFinishSaving += onSaved;
        EventManager.OnFailSaving += onRefused;
        try
        {
            ask();
            Await(() => saved != null || refused != null, 1200, "the game to answer the save in " + where);
        }
        finally
        {
            EventManager.OnFinishSaving -= onSaved;
            EventManager.OnFailSaving -= onRefused;
        }

        Assert.True(refused == null, $"the save in {where} failed: {refused}");
    }

    /// <summary>On the title after a restart: runs until Continue is on offer for the last save, clicks it, and
    /// runs until the player may act in the scene that was saved.</summary>
    public void Continue(string scene)
    {
        Await(() => PlayerMenus.GetElementWithName("Pause", "ResumeButton") is { IsVisible: true }, 600,
            $"the title's Continue, for the last save (slot {Options.optionsData?.lastSaveID} of " +
            $"{SaveSystem.GetNumSaves()} listed)");
        ClickElement("Pause", "ResumeButton");
        AwaitPlay(scene);
    }

    /// <summary>The warnings logged.</summary>
    public IEnumerable<string> Warnings =>
        Host.Log.Where(e => e.Severity == LogSeverity.Warning).Select(e => e.Message);

    /// <summary>The window point of a picture pixel.</summary>
    public static (float X, float Y) Window(float px, float py)
    {
        (float left, float top, float scale) = Frame();
        return (left + (px * scale), top + (py * scale));
    }

    /// <summary>Where the picture's left and top edges lie in the window, and its scale: it fills the height of the
    /// main camera's frame, centred in it; the frame is the whole window but where the window is wider than 16:9.
    /// </summary>
    internal static (float Left, float Top, float Scale) Frame()
    {
        Rect frame = Camera.Main.Live() is { } main ? main.PixelRect : new Rect(0f, 0f, Screen.Width, Screen.Height);
        float scale = frame.Height / PictureHeight;
        return (frame.X + ((frame.Width - (PictureWidth * scale)) / 2f), Screen.Height - frame.Y - frame.Height, scale);
    }

    public void MoveTo(float px, float py)
    {
        (float x, float y) = Window(px, py);
        Input.Point(Host, x, y);
    }

    /// <summary>Points at a picture pixel and acts there.</summary>
    public void Click(float px, float py, int button = 0)
    {
        (float x, float y) = Window(px, py);
        Input.Press(Host, x, y, button);
    }

    /// <summary>Rests the pointer on a window pixel, where the way of playing has a pointer.</summary>
    public void PointWindow(float x, float y) => Input.Point(Host, x, y);

    /// <summary>Scrolls what lies under a window pixel down by some notches.</summary>
    public void Scroll(float x, float y, int notches) => Input.Scroll(Host, x, y, notches);

    /// <summary>Skips a cutscene when one runs and skipping is asked for; true when one was skipped.</summary>
    public bool SkipCutsceneIfAny()
    {
        if (!SkipCutscenes || ZovuDededoz.stateHandler is not { gameState: GameState.Cutscene })
        {
            return false;
        }

        Input.SkipCutscene(Host);
        CutscenesSkipped++;
        Host.RunFrames(2);
        return true;
    }

    /// <summary>Clicks the middle of the window's upper part, as a player clicks on through speech; a cutscene is
    /// skipped whole instead when that is asked for.</summary>
    public void ClickOn()
    {
        // A click while she walks to a hotspot would take her elsewhere: the player waits for her to get there and
        // for what she does there to begin, and clicks on only if it holds the game.
        if (WalkingToAHotspot)
        {
            Host.RunUntil(() => !WalkingToAHotspot, 1800, "Wrenna to reach the hotspot she walks to");
            Seconds(0.3);
            if (InGameplay)
            {
                return;
            }
        }

        if (!SkipCutsceneIfAny())
        {
            ClickWindow(Screen.Width / 2f, Screen.Height * 0.2f);
        }
    }

    /// <summary>The window point where a world point is drawn: the render camera's picture fills the height of the
    /// main camera's frame, centred.</summary>
    public static (float X, float Y) WindowOf(Vector3 world)
    {
        Camera render = Wrenna.Cameras.GetCamRender().Live() ?? throw new InvalidOperationException("no render camera");
        Vector3 picture = render.WorldToScreenPoint(world);
        return Window(picture.X, PictureHeight - picture.Y);
    }

    /// <summary>The world point drawn at a window point (on the plane of the render camera's picture).</summary>
    public static Vector3 WorldAt(float x, float y)
    {
        Camera render = Wrenna.Cameras.GetCamRender().Live() ?? throw new InvalidOperationException("no render camera");
        (float left, float top, float scale) = Frame();
        Vector3 world = render.ScreenToWorldPoint(new Vector3((x - left) / scale, PictureHeight - ((y - top) / scale), 0f));
        return new Vector3(world.X, world.Y, 0f);
    }

    /// <summary>Clicks where a world point is drawn.</summary>
    public void ClickWorld(Vector3 world, int button = 0)
    {
        (float x, float y) = WindowOf(world);
        ClickWindow(x, y, button);
    }

    /// <summary>Walks along the floor at a height until a world point shows on screen, as a player scrolls a wide
    /// room: each click goes near the shown picture's edge on that side.</summary>
    public void WalkUntilInView(Vector3 point, float floorY, int maxWalks = 8)
    {
        for (int i = 0; i < maxWalks; i++)
        {
            Rect shown = ShownFrame;
            (float x, float y) = WindowOf(point);
            if (Shown((x, y)))
            {
                return;
            }

            // Near the edge of what the window shows of the picture: half its width less a step, in world units.
            float reach = (shown.Width / Frame().Scale / 2f / PixelsPerUnit) - 1.5f;
            Camera render = Wrenna.Cameras.GetCamRender()!;
            float edge = render.Transform.Position.X + (x < shown.Center.X ? -reach : reach);
            ClickWorld(FloorBeside(edge, floorY));
            Seconds(0.2);
            Host.RunUntil(() => Player.charState == CharState.Idle, 1200);
            Seconds(0.3);
            AwaitCameraStill();
        }
    }

    /// <summary>A point of the floor near (x, y) that no hotspot covers, where a click walks rather than uses:
    /// nearer the player, or lower, where something stands there (a bed reaches down to the floor she walks on).
    /// </summary>
    private static Vector3 FloorBeside(float x, float y)
    {
        float towards = MathF.Sign(Player.Transform.Position.X - x);
        for (int step = 0; step < 14; step++)
        {
            // A step or two nearer, a little lower; then further down, below what stands on the floor.
            var point = step < 8
                ? new Vector2(x + (towards * 0.5f * (step / 2)), y - (0.3f * (step % 2)))
                : new Vector2(x, y - (0.3f * (step - 6)));
            if (!SceneObject.FindObjectsOfType<Hotspot>().Any(h => h.IsOn()
                && h.SceneObject.GetComponentInParent<Canvas>() == null
                && h.GetComponent<Collider2D>().Live() is { } shape && shape.OverlapPoint(point)))
            {
                return new Vector3(point.X, point.Y, 0f);
            }
        }

        return new Vector3(x, y, 0f);
    }

    /// <summary>Runs until the room's camera has come to rest, as a player waits for the view to settle before
    /// clicking what it shows.</summary>
    public void AwaitCameraStill()
    {
        float last = float.NaN;
        int still = 0;
        for (int i = 0; i < 600 && still < 5; i++)
        {
            float x = Wrenna.Cameras.GetCamRender().Live()?.Transform.Position.X ?? 0f;
            still = MathF.Abs(x - last) < 0.001f ? still + 1 : 0;
            last = x;
            Host.Step(Host.FrameSeconds);
        }
    }

    /// <summary>Clicks a scene object's hotspot, at the middle of its collider, or where a player would click it
    /// when the bars along the picture's edges cover its middle: a point of the collider nearer its other edges.
    /// </summary>
    public void ClickHotspot(string name, int button = 0)
    {
        BringIntoView(name);
        (float x, float y) = WindowOf(HotspotPoint(name));
        if ((SceneObject.Find(name).Live()?.GetComponent<Hotspot>()).Live() is { } hotspot)
        {
            Input.PressHotspot(Host, hotspot, x, y, button);
        }
        else
        {
            ClickWindow(x, y, button);
        }
    }

    private static Vector3 HotspotPoint(string name)
    {
        Vector3 centre = HotspotCentre(name);
        if (SceneObject.Find(name)!.GetComponent<BoxCollider2D>().Live() is not { } box)
        {
            return centre;
        }

        Vector3 middle = centre + new Vector3(box.Offset.X, box.Offset.Y, 0f);
        Vector2 half = box.Size * 0.35f;
        Vector3[] candidates = [middle, middle + new Vector3(0f, -half.Y, 0f), middle + new Vector3(0f, half.Y, 0f),
            middle + new Vector3(-half.X, 0f, 0f), middle + new Vector3(half.X, 0f, 0f)];
        return candidates.FirstOrDefault(p => Shown(WindowOf(p)) && !UnderABar(WindowOf(p)),
            candidates.FirstOrDefault(p => !UnderABar(WindowOf(p)), centre));
    }

    /// <summary>The part of the window that shows the picture: the main camera's frame.</summary>
    private static Rect ShownFrame =>
        Camera.Main.Live() is { } main ? main.PixelRect : new Rect(0f, 0f, Screen.Width, Screen.Height);

    /// <summary>Whether a window point (origin top left) lies on the shown picture, a little in from its edges.
    /// </summary>
    private static bool Shown((float X, float Y) point)
    {
        Rect frame = ShownFrame;
        float margin = frame.Width * 0.01f;
        return point.X > frame.X + margin && point.X < frame.XMax - margin;
    }

    /// <summary>Where a room's hotspot lies off the shown picture (a window squarer than the picture shows only its
    /// middle), walks Wrenna towards it along the floor she stands on until it shows, as a player would.</summary>
    private void BringIntoView(string name)
    {
        if (ZovuDededoz.player == null || !InGameplay
            || SceneObject.Find(name).Live()?.GetComponent<Hotspot>().Live() is not { } hotspot
            || hotspot.SceneObject.GetComponentInParent<Canvas>() != null || Shown(WindowOf(HotspotPoint(name))))
        {
            return;
        }

        WalkUntilInView(HotspotPoint(name), Player.Transform.Position.Y);
    }

    /// <summary>Whether a window point lies under the bag, its open panel or the pause button: inside one's boundary
    /// or on a control it draws.</summary>
    private static bool UnderABar((float X, float Y) point)
    {
        foreach (string title in (string[])["InGame", "Inventory", "PauseButton"])
        {
            // The menus take the pointer counted from the window's top, as the window gives it.
            if (PlayerMenus.GetMenuWithName(title) is { } menu && menu.IsOn() &&
                (menu.IsPointInside(new Vector2(point.X, point.Y)) || menu.IsPointOnControl(new Vector2(point.X, point.Y))))
            {
                return true;
            }
        }

        return false;
    }

    public void HoverHotspot(string name)
    {
        (float x, float y) = WindowOf(HotspotCentre(name));
        Input.Point(Host, x, y);
        Seconds(0.2);
    }

    private static Vector3 HotspotCentre(string name)
    {
        SceneObject obj = SceneObject.Find(name).Live() ?? throw new InvalidOperationException("no object " + name);
        return obj.Transform.Position;
    }

    /// <summary>Clicks through speech until the player may act again.</summary>
    public void SkipSpeechUntilPlay(int maxClicks = 30)
    {
        for (int i = 0; i < maxClicks && !InGameplay; i++)
        {
            Seconds(0.4);
            if (!InGameplay && ZovuDededoz.stateHandler!.gameState != GameState.DialogOptions)
            {
                ClickOn();
            }
        }

        Seconds(0.3);
    }

    /// <summary>Clicks through speech until the conversation's choices show.</summary>
    public void SkipSpeechUntilChoices(int maxClicks = 30)
    {
        // A choice just clicked takes a moment to leave the choices.
        for (int i = 0; i < 60 && ZovuDededoz.stateHandler!.gameState == GameState.DialogOptions; i++)
        {
            Host.Step(Host.FrameSeconds);
        }

        for (int i = 0; i < maxClicks && ZovuDededoz.stateHandler!.gameState != GameState.DialogOptions; i++)
        {
            Seconds(0.4);
            if (ZovuDededoz.stateHandler!.gameState != GameState.DialogOptions)
            {
                ClickOn();
            }
        }

        Seconds(0.5);
    }

    /// <summary>Clicks through speech until a condition holds.</summary>
    public void SkipSpeechUntil(Func<bool> done, int maxClicks = 30)
    {
        for (int i = 0; i < maxClicks && !done(); i++)
        {
            Seconds(0.4);
            if (!done())
            {
                ClickOn();
            }
        }
    }

    /// <summary>Clicks through speech until the notebook shows, open on the one being questioned.</summary>
    public void SkipSpeechUntilNotebook(int maxClicks = 30)
    {
        static bool Open() => Notebook.GetInstance().Live() is { } notebook && notebook.NotebookMenuOn() &&
            ZovuDededoz.stateHandler!.gameState == GameState.Normal && !notebook.IsEditingNote;

        for (int i = 0; i < 30 && Open(); i++)
        {
            Host.Step(Host.FrameSeconds);
        }

        for (int i = 0; i < maxClicks && !Open(); i++)
        {
            Seconds(0.4);
            if (!Open())
            {
                ClickOn();
            }
        }

        Seconds(0.6);
    }

    /// <summary>Clicks a row of the open notebook's page, counted from 1.</summary>
    public void ClickNote(int row) => ClickOverlayObject(NotebookMenu, "Page/Grid/btnNote" + row);

    /// <summary>Clicks the open notebook's close button.</summary>
    public void CloseNotebook() => ClickOverlayObject(NotebookMenu, "Page/btnNoteClose");

    /// <summary>Clicks the middle of an object of a menu's screen-overlay canvas (a path below the canvas), whose
    /// corners are window pixels counted from the bottom.</summary>
    public void ClickOverlayObject(Menu menu, string path)
    {
        Canvas canvas = menu.RuntimeCanvas.Live() ?? throw new InvalidOperationException("no canvas for " + menu.title);
        RectTransform rect = canvas.Transform.Find(path).Live()?.GetComponent<RectTransform>()
            .Live() ?? throw new InvalidOperationException("no rectangle " + path);
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        ClickWindow((corners[0].X + corners[2].X) / 2f, Screen.Height - ((corners[0].Y + corners[2].Y) / 2f));
    }

    private static Menu NotebookMenu =>
        PlayerMenus.GetMenuWithName("Notebook") ?? throw new InvalidOperationException("no notebook");

    public static Player Player => ZovuDededoz.player ?? throw new InvalidOperationException("no player");

    public static bool Carries(int itemID) => ZovuDededoz.runtimeInventory!.IsCarryingItem(itemID);

    /// <summary>Clicks the pause button and lets the pause menu come in.</summary>
    public void OpenPause()
    {
        ClickElement("PauseButton", "OpenPause");
        Seconds(0.5);
    }

    /// <summary>Clicks the middle of a menu element, as drawn.</summary>
    public void ClickElement(string menuTitle, string elementTitle, int slot = 0)
    {
        Menu menu = PlayerMenus.GetMenuWithName(menuTitle) ?? throw new InvalidOperationException("no menu " + menuTitle);
        MenuElement element = PlayerMenus.GetElementWithName(menuTitle, elementTitle)
            ?? throw new InvalidOperationException("no element " + elementTitle);
        // A canvas menu's button is clicked where its canvas draws it.
        if ((element as MenuButton)?.uiButton.Live() is { } button)
        {
            ClickRect(button.RectTransform);
            return;
        }

        Rect rect = menu.GetRectAbsolute(element.GetSlotRectRelative(slot));
        ClickWindow(rect.Center.X, rect.Center.Y);
    }

    /// <summary>Clicks a carried item's slot in the bag's panel.</summary>
    public void ClickItem(int itemID, int button = 0)
    {
        (float x, float y) = ItemSlotCentre(itemID);
        Input.PressItem(Host, itemID, x, y, button);
        Seconds(0.3);
    }

    /// <summary>Clicks the middle of an object of a menu's canvas (a path below the canvas), as drawn.</summary>
    public void ClickCanvasObject(Menu menu, string path)
    {
        Canvas canvas = menu.RuntimeCanvas.Live() ?? throw new InvalidOperationException("no canvas for " + menu.title);
        RectTransform rect = canvas.Transform.Find(path).Live()?.GetComponent<RectTransform>()
            .Live() ?? throw new InvalidOperationException("no rectangle " + path);
        ClickRect(rect);
    }

    private void ClickRect(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        (float x, float y) = WindowOf((corners[0] + corners[2]) / 2f);
        ClickWindow(x, y);
    }

    /// <summary>Uses one carried item on another, as the way of playing does it: the mouse clicks the one and then
    /// the other, a finger drags the one onto the other.</summary>
    public void UseItemOnItem(int itemID, int targetID)
    {
        if (Input.DragsItems)
        {
            DragItemOntoItem(itemID, targetID);
            return;
        }

        ClickItem(itemID);
        ClickItem(targetID);
    }

    /// <summary>Drags a carried item from the bag's panel and lets it go on another item of the panel.</summary>
    public void DragItemOntoItem(int itemID, int targetID)
    {
        (float x, float y) = ItemSlotCentre(targetID);
        DragItem(itemID, x, y);
    }

    /// <summary>Drags a carried item from the bag's panel and lets it go on a hotspot.</summary>
    public void DragItemOntoHotspot(int itemID, string hotspot)
    {
        (float x, float y) = WindowOf(HotspotCentre(hotspot));
        if ((SceneObject.Find(hotspot).Live()?.GetComponent<Hotspot>()).Live() is { } target)
        {
            Input.UseItemOnHotspot(Host, itemID, ItemSlotCentre(itemID), target, (x, y));
            Seconds(0.3);
        }
        else
        {
            DragItem(itemID, x, y);
        }
    }

    /// <summary>Presses on an item's slot, moves the held pointer to a window point over a few frames, and lets
    /// go there.</summary>
    public void DragItem(int itemID, float x, float y)
    {
        (float sx, float sy) = ItemSlotCentre(itemID);
        Input.Drag(Host, sx, sy, x, y);
        Seconds(0.3);
    }

    /// <summary>Where a carried item's slot lies in the bag's panel, as drawn: the bag is opened first when the panel
    /// is shut, and the row is scrolled on until it shows the item.</summary>
    private (float X, float Y) ItemSlotCentre(int itemID)
    {
        Menu panel = PlayerMenus.GetMenuWithName("Inventory") ?? throw new InvalidOperationException("no panel");
        if ((!panel.IsOn() || panel.IsFadingOut()) && !Input.OpenTheBag(Host))
        {
            ClickCanvasObject(PlayerMenus.GetMenuWithName("InGame") ?? throw new InvalidOperationException("no bag"),
                "InvButton");
            Seconds(0.4);
        }

        if (!panel.IsOn())
        {
            throw new InvalidOperationException("the bag did not open its panel");
        }

        var box = (MenuInventoryBox)(panel.GetElementWithName("InventoryBox")
            ?? throw new InvalidOperationException("no inventory box"));
        for (int page = 0; ; page++)
        {
            int slot = box.items.FindIndex(item => item != null && item.id == itemID) - box.offset;
            if (slot >= 0 && slot < box.numSlots && box.GetRectTransform(slot).Live() is { } rect)
            {
                var corners = new Vector3[4];
                rect.GetWorldCorners(corners);
                return WindowOf((corners[0] + corners[2]) / 2f);
            }

            if (page > 10 || panel.GetElementWithName("ShiftRight") is not MenuButton { IsVisible: true, isClickable: true })
            {
                throw new InvalidOperationException("the panel does not show item " + itemID);
            }

            ClickElement("Inventory", "ShiftRight");
            Seconds(0.3);
        }
    }

    /// <summary>Acts at a window pixel (origin top left): a click, or a tap.</summary>
    public void ClickWindow(float x, float y, int button = 0) => Input.Press(Host, x, y, button);

    /// <summary>Clicks twice in quick succession where a world point is drawn, as a player asks Wrenna to run.
    /// </summary>
    public void DoubleClickWorld(Vector3 world)
    {
        (float x, float y) = WindowOf(world);
        Input.Press(Host, x, y, 0);
        // A second press that comes too soon counts as the same click.
        Seconds(0.1);
        Input.Press(Host, x, y, 0);
    }

    /// <summary>Presses and lets go of Escape, as a player does, and lets half a second pass.</summary>
    public void PressEscape()
    {
        Engine.Post(DeviceEvent.KeyDown(KeyCode.Escape));
        Host.RunFrames(2);
        Engine.Post(DeviceEvent.KeyUp(KeyCode.Escape));
        Seconds(0.5);
    }

    /// <summary>Runs the frames of some seconds of real time, at the host's frame rate.</summary>
    public void Seconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds / Host.FrameSeconds));

    public void Dispose() => Host.Dispose();
}
