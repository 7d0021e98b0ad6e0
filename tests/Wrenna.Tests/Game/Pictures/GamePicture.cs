using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Pictures;

/// <summary>
/// Reads what the shipped game drew in a frame, from the draw log, as the picture check looks at it: the render
/// camera's picture and the drawing pass on the window, in the game picture's pixels; each element with the menu
/// that holds it and that menu's panel; the software cursor; the menus on; the pointer while the mouse plays.
/// </summary>
internal static class GamePicture
{
    /// <summary>The menus that the game shows one at a time: the pause menu's screens; the close-ups and the keyboard.
    /// </summary>
    public static readonly IReadOnlySet<string>[] OneAtATime =
    [
        new HashSet<string>(StringComparer.Ordinal) { "Pause", "Options", "SaveLoad" },
        new HashSet<string>(StringComparer.Ordinal)
        {
            "VirtualKeyboard", "Padlock", "Briefcase", "LockPicking", "Tombstone", "GraveLayout", "BiblePages",
            "ComputerDesktop", "Report", "Statement", "Medley", "MetalDetector", "Locations",
        },
    ];

    /// <summary>The menus whose pictures must be wholly seen: the speakers' portraits.</summary>
    public static readonly IReadOnlySet<string> WhollyShown = new HashSet<string>(StringComparer.Ordinal) { "Portraits" };

    /// <summary>The frame just drawn; none while there is nothing to judge (no menus yet, a scene loading).
    /// </summary>
    public static SeenFrame? Read()
    {
        if (ZovuDededoz.playerMenus is null || ZovuDededoz.sceneChanger is { isLoading: true }
            || Cameras.GetCamRender().Live() is not { } render)
        {
            return null;
        }

        List<Menu> menus = PlayerMenus.GetMenus(true);
        var byCanvas = new Dictionary<Canvas, Menu>();
        foreach (Menu menu in menus)
        {
            if (menu.RuntimeCanvas.Live() is { } canvas)
            {
                byCanvas.TryAdd(canvas, menu);
            }
        }

        Vector2? pointer = null;
        if (ZovuDededoz.settingsManager is { inputMethod: InputMethod.MouseAndKeyboard })
        {
            Vector3 mouse = Input.MousePosition;
            pointer = FromWindow(mouse.X, Screen.Height - mouse.Y);
        }

        var frame = new SeenFrame { Number = DrawLog.Frame, Picture = Shown(), Pointer = pointer };
        foreach (Menu menu in menus)
        {
            if (menu.IsOn())
            {
                frame.MenusOn.Add(menu.title);
            }
        }

        var panels = new Dictionary<Menu, Rect?>();
        foreach (DrawnElement drawn in DrawLog.Elements)
        {
            bool window = drawn.Camera == null;
            if (!window && drawn.Camera != render)
            {
                // Drawn into another picture (a wide room's scroll view) that the render camera shows as a whole.
                continue;
            }

            Rect rect = window ? FromWindow(drawn.Rect) : drawn.Rect;
            Rect clip = window ? FromWindow(drawn.Clip) : drawn.Clip;
            Menu? menu = null;
            string name;
            bool held = false;
            SeenKind kind = drawn.Kind == DrawnKind.Text ? SeenKind.Text
                : drawn.Control ? SeenKind.Control : SeenKind.Picture;
            if (drawn.Source is UIGraphic graphic)
            {
                Canvas? canvas = graphic.Canvas.Live() is { } c ? c.RootCanvas : null;
                if (canvas != null)
                {
                    byCanvas.TryGetValue(canvas, out menu);
                }

                // A panel holds what lies below it; a canvas's other objects (a bar's buttons round the picture)
                // have none, and nor does a menu's area that draws nothing, which only takes its clicks.
                held = (menu?.rectTransform).Live() is { } boundary && IsBelow(graphic.Transform, boundary)
                    && boundary.SceneObject.GetComponent<UIGraphic>().Live() is { IsActiveAndEnabled: true };

                name = PathOf(graphic.SceneObject, canvas);
                if (canvas != null && canvas.SceneObject.Name == "CursorUI")
                {
                    kind = SeenKind.Cursor;
                }
                else if (kind == SeenKind.Picture && graphic.SceneObject.GetComponent<UISelectable>() != null)
                {
                    kind = SeenKind.Control;
                }
            }
            else
            {
                menu = drawn.Source as Menu;
                name = menu?.title ?? drawn.Source?.GetType().Name ?? "drawing pass";
                held = menu != null;
            }

            if (menu is { title: "ScreenFade" })
            {
                // The fade covers the picture as a whole, the pointer with it: a cover, not a menu.
                menu = null;
            }

            if (menu != null && held && !panels.TryGetValue(menu, out Rect? _))
            {
                panels[menu] = PanelOf(menu, render);
            }

            frame.Elements.Add(new SeenElement(kind, name, rect, drawn.Text, menu?.title,
                menu != null && held ? panels[menu] : null, clip, drawn.Alpha));
        }

        return frame;
    }

    /// <summary>A rectangle of the game picture in the window's pixels.</summary>
    public static Rect ToWindow(Rect r)
    {
        (float left, float top, float scale) = ShippedGame.Frame();
        return new Rect(left + (r.X * scale), top + (r.Y * scale), r.Width * scale, r.Height * scale);
    }

    /// <summary>The part of the game picture that the window shows: the main camera shows the render camera's
    /// picture filling its frame's height, the middle of it where the frame is narrower.</summary>
    internal static Rect Shown()
    {
        Rect frame = Camera.Main.Live() is { } main ? main.PixelRect : new Rect(0f, 0f, Screen.Width, Screen.Height);
        float width = MathF.Min(ShippedGame.PictureWidth, ShippedGame.PictureHeight * frame.Width / MathF.Max(1f, frame.Height));
        float left = MathF.Round((ShippedGame.PictureWidth - width) / 2f);
        return new Rect(left, 0f, MathF.Round(width), ShippedGame.PictureHeight);
    }

    private static Vector2 FromWindow(float x, float y)
    {
        (float left, float top, float scale) = ShippedGame.Frame();
        return new Vector2((x - left) / scale, (y - top) / scale);
    }

    private static Rect FromWindow(Rect r)
    {
        (float left, float top, float scale) = ShippedGame.Frame();
        return new Rect((r.X - left) / scale, (r.Y - top) / scale, r.Width / scale, r.Height / scale);
    }

    /// <summary>The panel of a menu, where its texts and controls belong: a canvas menu's boundary, an own-drawn
    /// menu's rectangle.</summary>
    private static Rect? PanelOf(Menu menu, Camera render)
    {
        if (!menu.IsStagioUI())
        {
            Rect r = menu.GetRect();
            return FromWindow(new Rect(r.X + menu.dragOffset.X, r.Y + menu.dragOffset.Y, r.Width, r.Height));
        }

        if (menu.rectTransform.Live() is not { } boundary || menu.RuntimeCanvas.Live() is not { } canvas)
        {
            return null;
        }

        var corners = new Vector3[4];
        boundary.GetWorldCorners(corners);
        bool overlay = canvas.RootCanvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vector3 corner in corners)
        {
            Vector2 p;
            if (overlay)
            {
                p = FromWindow(corner.X, Screen.Height - corner.Y);
            }
            else
            {
                Vector3 s = render.WorldToScreenPoint(corner);
                p = new Vector2(s.X, ShippedGame.PictureHeight - s.Y);
            }

            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }

        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    private static bool IsBelow(Transform t, Transform ancestor)
    {
        for (Transform? at = t; at != null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static string PathOf(SceneObject obj, Canvas? canvas)
    {
        var names = new List<string>();
        for (Transform? t = obj.Transform; t != null; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
            if (canvas != null && t.SceneObject == canvas.SceneObject)
            {
                break;
            }
        }

        names.Reverse();
        return string.Join("/", names);
    }
}
