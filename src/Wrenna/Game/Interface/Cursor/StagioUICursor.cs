namespace Wrenna;

/// <summary>
/// Draws the game's cursor on a UI canvas: the system cursor gets an empty picture and only tracks the click point,
/// while a raw image shows the cursor texture that the framework's cursor service announces and follows the pointer.
/// </summary>
public partial class StagioUICursor : Component
{
    public static float InvClickOffsetX = -15f;
    public static float InvClickOffsetY = 16f;
    public static float SmallScreenInvScale = 1.5f;
    public static RectTransform? CachedCursor;
    public static Canvas? CachedCanvas;

    public SceneObject? versionText;
    public Texture2D? emptyTexture;
    public Animator? _animator;
    public string cursorIDIntParameter = "CursorID";
    public string inventoryIDIntParameter = "InventoryID";
    public string cursorVisibleBoolParameter = "CursorIsVisible";
    public string clickTriggerParameter = "Click";
    public UIRawImage? rawImageToControl;
    public RectTransform? rectTransformToPosition;
    public CanvasScaler? rootCanvasScaler;

    public Vector2 ClickOffset;

    /// <summary>The enabled cursor, which <see cref="CatchUpWithPointer"/> moves.</summary>
    private static StagioUICursor? live;

    /// <summary>The click point of inventory-item cursors, larger on phone-sized screens.</summary>
    public static Vector2 InvClickOffset
    {
        get
        {
            var offset = new Vector2(InvClickOffsetX, InvClickOffsetY);
            return Utility.DeviceScreenSize == Utility.ScreenSize.Phone ? offset * SmallScreenInvScale : offset;
        }
    }

    /// <summary>The rect of the cursor's raw image on the scene object "CursorUI", or none.</summary>
    public static RectTransform? GetCursorRect()
    {
        if (CachedCursor != null)
        {
            return CachedCursor;
        }

        UIRawImage? image = SceneObject.Find("CursorUI").Live()?.GetComponentInChildren<UIRawImage>(true);
        if (image == null)
        {
            Log.Error("Unable to find cursor!");
            return null;
        }

        CachedCursor = image.RectTransform;
        return CachedCursor;
    }

    /// <summary>The canvas of the scene object "CursorUI", or none.</summary>
    public static Canvas? GetCanvas()
    {
        if (CachedCanvas != null)
        {
            return CachedCanvas;
        }

        CachedCanvas = SceneObject.Find("CursorUI").Live()?.GetComponent<Canvas>();
        if (CachedCanvas == null)
        {
            Log.Error("Unable to find cursor!");
        }

        return CachedCanvas;
    }

    /// <summary>Moves the cursor's canvas to the named sorting layer, unless it is there already.</summary>
    public static void SetCanvasLayer(string layerName)
    {
        Canvas? canvas = GetCanvas();
        if (canvas != null && canvas.SortingLayerName != layerName)
        {
            canvas.SortingLayerName = layerName;
        }
    }

    protected override void WhenCreated()
    {
        if (Device.IsDevelopmentBuild && versionText != null)
        {
            versionText.SetActive(true);
            UIText? text = versionText.GetComponent<UIText>();
            if (text != null)
            {
                text.Text = Device.Version;
            }
        }
    }

    protected override void WhenEnabled()
    {
        if (ZovuDededoz.cursorManager is { cursorRendering: CursorRendering.Software })
        {
            Log.Warning("Cursor rendering must be set to 'Hardware' for the StagioUICursor script to take effect.",
                this);
        }

        EventManager.OnSetHardwareCursor += OnSetHardwareCursor;
        live = this;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnSetHardwareCursor -= OnSetHardwareCursor;
        if (live == this)
        {
            live = null;
        }
    }

    /// <summary>Brings the shown cursor to the pointer at once, for the controls that read where it points before
    /// the frame's input step and its own update have run.</summary>
    internal static void CatchUpWithPointer()
    {
        if (live != null && live.rectTransformToPosition.Live() is { } rect)
        {
            live.FollowPointer(rect, now: true);
        }
    }

    protected override void EachFrame() => UpdateCursor();

    // The cursor lies over everything the window shows: the canvases drawn on the window over the game's picture,
    // the menus of the drawing pass and the margins beside the picture. So the render camera leaves it out and the
    // drawing pass paints it last; a screen fade that covers it (see ScreenFadeOrdering) fades it as much.
    protected override void LateFrame()
    {
        if (rawImageToControl != null)
        {
            rawImageToControl.CanvasRenderer.Cull = true;
        }
    }

    protected override void DrawPass()
    {
        UIRawImage? image = rawImageToControl;
        if (image == null || !image.IsActiveAndEnabled || image.Texture is not { } texture
            || ZovuDededoz.saveSystem is { isTakingSaveScreenshot: true })
        {
            return;
        }

        Rect window = WindowRect(image);
        Rect uv = image.UvRect;
        var source = new Rect(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width,
            uv.Height * texture.Height);
        Color color = Paint.Color;
        int depth = Paint.Depth;
        object? owner = Paint.Owner;
        Color tint = color * image.Color * image.CanvasRenderer.GetColor();
        tint.A *= GroupAlpha(image.Transform) * (1f - ScreenFadeOrdering.CursorCover);
        Paint.Color = tint;
        Paint.Depth = int.MinValue;
        Paint.Owner = image;
        Paint.PicturePart(window, texture, source);
        Paint.Color = color;
        Paint.Depth = depth;
        Paint.Owner = owner;
    }

    /// <summary>Where the image lies in the window, in the drawing pass's pixels (origin top left).</summary>
    private static Rect WindowRect(UIRawImage image)
    {
        var corners = new Vector3[4];
        image.RectTransform.GetWorldCorners(corners);
        Camera? camera = image.Canvas.Live() is { } canvas ? canvas.RootCanvas.DrawingCamera : null;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vector3 corner in corners)
        {
            Vector2 p = new(corner.X, corner.Y);
            if (camera != null)
            {
                Vector3 s = camera.WorldToScreenPoint(corner);
                // A camera that draws into the game's picture is seen through the window's view of that picture.
                p = camera.TargetTexture != null ? CustomRayCaster.UIToScreen(new Vector2(s.X, s.Y))
                    : new Vector2(s.X, s.Y);
            }

            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }

        return new Rect(minX, Paint.Height - maxY, maxX - minX, maxY - minY);
    }

    private static float GroupAlpha(Transform? from)
    {
        float alpha = 1f;
        for (Transform? t = from; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>().Live() is { } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return alpha;
    }

    public void OnSetHardwareCursor(Texture? texture, Vector2 clickOffset)
    {
        bool isInventory = texture != null && texture.Name.StartsWith("inv", StringComparison.OrdinalIgnoreCase);
        bool phone = Utility.DeviceScreenSize == Utility.ScreenSize.Phone;
        if (emptyTexture != null)
        {
            ClickOffset = isInventory ? InvClickOffset : clickOffset;
            Cursor.SetCursor(emptyTexture, ClickOffset);
        }

        if (rawImageToControl != null)
        {
            Texture? shown = texture ?? emptyTexture;
            rawImageToControl.Texture = shown;
            if (shown != null)
            {
                var size = new Vector2(shown.Width, shown.Height);
                if (isInventory)
                {
                    size = phone ? size * SmallScreenInvScale : size;
                    shown.FilterMode = phone ? FilterMode.Bilinear : FilterMode.Point;
                }

                rawImageToControl.RectTransform.SizeDelta = size;
            }

            rawImageToControl.Color = new Color(1f, 1f, 1f, isInventory ? 0.7f : 1f);
        }

        if (_animator != null && !string.IsNullOrEmpty(cursorVisibleBoolParameter))
        {
            _animator.SetBool(cursorVisibleBoolParameter, texture != null);
        }

        UpdateCursor();
    }

    private void UpdateCursor()
    {
        ShowImage();
        FeedAnimator();
        if (rectTransformToPosition != null)
        {
            FollowPointer(rectTransformToPosition);
        }
    }

    private void ShowImage()
    {
        if (rawImageToControl == null)
        {
            return;
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        bool show = state != null && state.GetCursorSystem() &&
                    ZovuDededoz.settingsManager?.inputMethod != InputMethod.KeyboardOrController;
        if (rawImageToControl.Enabled != show)
        {
            rawImageToControl.Enabled = show;
        }
    }

    private void FeedAnimator()
    {
        if (_animator == null)
        {
            return;
        }

        if (!string.IsNullOrEmpty(cursorIDIntParameter))
        {
            _animator.SetInteger(cursorIDIntParameter, ZovuDededoz.playerCursor?.GetSelectedCursorID() ?? -1);
        }

        if (!string.IsNullOrEmpty(inventoryIDIntParameter))
        {
            InvItem? item = ZovuDededoz.runtimeInventory?.selectedItem;
            _animator.SetInteger(inventoryIDIntParameter, item?.id ?? -1);
        }

        if (!string.IsNullOrEmpty(clickTriggerParameter) && Input.GetMouseButtonDown(0))
        {
            _animator.SetTrigger(clickTriggerParameter);
        }
    }

    /// <summary>Places the cursor where the pointer is: as the frame's input step left it, or with
    /// <paramref name="now"/> where the devices give it at this moment.</summary>
    private void FollowPointer(RectTransform rect, bool now = false)
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        Vector2 p = input == null ? new Vector2(Input.MousePosition.X, Input.MousePosition.Y)
            : now ? input.GetCurrentMousePosition() : input.GetMousePosition();
        Vector2 reference = rootCanvasScaler != null ? rootCanvasScaler.ReferenceResolution : new Vector2(428f, 240f);
        // Where the canvases take the pointer, so that the cursor is drawn where a click lands.
        Vector2 ui = CustomRayCaster.ScreenToUI(p);
        Vector3 local = rect.LocalPosition;
        rect.LocalPosition = new Vector3(ui.X + ClickOffset.X - (reference.X * 0.5f),
            ui.Y + ClickOffset.Y - (reference.Y * 0.5f), local.Z);
    }
}
