/*
 * Turns the forced aspect ratio and any split screen into viewport rectangles for the render
 * camera and pixel rectangles for the black bars. SetCameraRect is the hub: it refreshes the bars
 * through SetAspectRatio, picks the viewport, updates the background cameras and recomputes the UI
 * correction. Split and overlay calls store their state first and then go through it, because
 * GetSplitScreenRect reads only fields. borderWidth is a fraction of the screen, shared by the
 * viewport, pointer and menu code, and it is current only after SetAspectRatio has run.
 * DrawBorders paints the stored pixel rectangles, and the save helpers rebuild a split by
 * replaying the same calls.
 */
namespace QM;

/// <summary>The screen layout: the forced aspect ratio and its borders, split screen, the box overlay, and the
/// helpers that keep the pointer, menus and engine-UI positions inside the drawn area.</summary>
public partial class MainCamera
{
    public Camera? borderCam;
    /// <summary>
    /// Thickness of one bar as a fraction of the screen's width (vertical bars) or height
    /// (horizontal bars); 0 means no bars, whatever borderOrientation and the two rectangles still
    /// hold.
    /// </summary>
    public float borderWidth;
    public MenuOrientation borderOrientation = MenuOrientation.Horizontal;
    public Rect borderRect1;
    public Rect borderRect2;
    /// <summary>
    /// The bar in the gap between two split views, in pixels; an empty rectangle means there is no
    /// gap to paint.
    /// </summary>
    public Rect midBorderRect;
    /// <summary>
    /// Inner size over outer size on each axis. Zero stands for "not calculated yet", which the UI
    /// helpers test before using it.
    /// </summary>
    public Vector2 aspectRatioScaleCorrection = Vector2.Zero;
    public Vector2 aspectRatioOffsetCorrection = Vector2.Zero;
    public bool isSplitScreen;
    public bool isTopLeftSplit;
    public CameraSplitOrientation splitOrientation = CameraSplitOrientation.Horizontal;
    /// <summary>
    /// The second view: the other half of a split, or the full-size camera beneath a box overlay.
    /// </summary>
    public _Camera? splitCamera;
    /// <summary>
    /// Share of the screen for the main camera's half. The default shares of 0.49 and 0.49 leave a
    /// gap of 0.02 for the middle bar.
    /// </summary>
    public float splitAmountMain = 0.49f;
    public float splitAmountOther = 0.49f;
    public Rect overlayRect;
    /// <summary>
    /// Depth the render camera had before SetBoxOverlay raised it; RemoveSplitScreen puts it back.
    /// </summary>
    public float overlayDepthBackup;

    /// <summary>Works out the border bars for the settings' forced ratio; true when there are any.</summary>
    public bool SetAspectRatio()
    {
        Vector2 size = DevIver.GetMainGameViewSize(false);
        float w = size.X;
        float h = size.Y;
        SettingsManager? settings = ZovuDededoz.settingsManager;

        // The device is always held in landscape here, so the ratio is width over height.
        float ratio = w / h;
        if (settings == null || !settings.forceAspectRatio || Mathf.Approximately(ratio, settings.wantedAspectRatio))
        {
            // A zero width is enough to switch the bars off: the viewport formulas then give the
            // full screen for either orientation, and DrawBorders skips the old rectangles.
            borderWidth = 0f;
            if (borderCam != null)
            {
                Destroy(borderCam.SceneObject);
                borderCam = null;
            }

            return false;
        }

        float wanted = settings.wantedAspectRatio;
        if (ratio > wanted)
        {
            // The screen is too wide, so bars go left and right. At 2000 by 1000 with a wanted
            // ratio of 1.6, the ratio is 2 and the width is (1 - 0.8) / 2 = 0.1: two bars of 200
            // pixels leave 1600 by 1000.
            borderWidth = (1f - wanted / ratio) / 2f;
            borderOrientation = MenuOrientation.Vertical;
            borderRect1 = new Rect(0f, 0f, w * borderWidth, h);
            borderRect2 = new Rect(w * (1f - borderWidth), 0f, w * borderWidth, h);
        }
        else
        {
            // The screen is too tall, so bars go above and below. At 1600 by 1000 with a wanted
            // ratio of 2, each bar is (1 - 0.8) / 2 = 0.1 of the height, 100 pixels, leaving 1600
            // by 800.
            borderWidth = (1f - ratio / wanted) / 2f;
            borderOrientation = MenuOrientation.Horizontal;
            borderRect1 = new Rect(0f, 0f, w, h * borderWidth);
            borderRect2 = new Rect(0f, h * (1f - borderWidth), w, h * borderWidth);
        }

        return true;
    }

    /// <summary>A camera drawn first of all that paints the whole screen black, showing outside the viewports.</summary>
    public void CreateBorderCamera()
    {
        // SetCameraRect comes here each time there are bars, so an existing border camera is kept
        // rather than adding another.
        if (borderCam != null)
        {
            return;
        }

        var border = new SceneObject("BorderCamera");
        border.Transform.SetParent(Transform, false);
        borderCam = border.AddComponent<Camera>();
        // The lowest possible depth puts it before the other cameras, and the empty culling mask
        // below makes it draw no objects, only its black clear colour.
        borderCam.Depth = int.MinValue;
        borderCam.ClearFlags = CameraClearFlags.SolidColor;
        borderCam.BackgroundColor = Color.Black;
        borderCam.CullingMask = 0;
    }

    /// <summary>
    /// Must run after a change to the forced ratio, the split state or overlayRect, since the
    /// viewport is set here and not recomputed each frame. The aspect step comes first because both
    /// viewport choices read borderWidth.
    /// </summary>
    public void SetCameraRect()
    {
        if (SetAspectRatio())
        {
            CreateBorderCamera();
        }

        if (Camera.Live() is { } render)
        {
            render.Rect = isSplitScreen ? GetSplitScreenRect(true) : InsideBorders();
        }

        if (ZovuDededoz.stateHandler is { } state)
        {
            foreach (BackgroundCamera background in state.BackgroundCameras)
            {
                if (background != null)
                {
                    background.UpdateRect();
                }
            }
        }

        CalculateStagioUIAspectRatioCorrection();
    }

    /// <summary>
    /// Paints either the two outer bars or the single middle bar, not both: with outer bars present
    /// SetMidBorder empties the middle one. An overlay has no gap between its views, so it paints
    /// nothing here.
    /// </summary>
    public void DrawBorders()
    {
        Texture2D? fade = fadeTexture;
        if (borderWidth > 0f)
        {
            if (fade == null)
            {
                QMDebug.LogWarning("Cannot draw camera borders because no Fade texture is assigned in the MainCamera!");
                return;
            }

            Paint.Depth = 10;
            DrawStretched(borderRect1, fade);
            DrawStretched(borderRect2, fade);
        }
        else if (isSplitScreen && splitOrientation != CameraSplitOrientation.Overlay)
        {
            if (fade == null)
            {
                QMDebug.LogWarning("Cannot draw camera borders because no Fade texture is assigned in the MainCamera!",
                    this);
                return;
            }

            Paint.Depth = 10;
            DrawStretched(midBorderRect, fade);
        }
    }

    /// <summary>
    /// Skips empty rectangles, which is how a cleared midBorderRect comes to draw nothing.
    /// </summary>
    private static void DrawStretched(Rect rect, Texture2D texture)
    {
        if (rect.Width > 0f && rect.Height > 0f)
        {
            Paint.Picture(rect, texture);
        }
    }

    /// <summary>
    /// Maps full-window positions into the area between the bars. With an outer size of 2000 by
    /// 1000 and an inner size of 1600 by 1000, the scale is (0.8, 1) and the offset (200, 0), so x
    /// = 0 becomes 200 and x = 2000 becomes 1800.
    /// </summary>
    public void CalculateStagioUIAspectRatioCorrection()
    {
        Vector2 inner = DevIver.GetMainGameViewSize(true);
        Vector2 outer = DevIver.GetMainGameViewSize(false);
        aspectRatioScaleCorrection = new Vector2(inner.X / outer.X, inner.Y / outer.Y);
        aspectRatioOffsetCorrection = new Vector2((outer.X - inner.X) * 0.5f, (outer.Y - inner.Y) * 0.5f);
    }

    public Vector2 CorrectScreenPositionForStagioUI(Vector2 screenPosition)
    {
        if (aspectRatioScaleCorrection == Vector2.Zero)
        {
            CalculateStagioUIAspectRatioCorrection();
        }

        return new Vector2(screenPosition.X * aspectRatioScaleCorrection.X + aspectRatioOffsetCorrection.X,
            screenPosition.Y * aspectRatioScaleCorrection.Y + aspectRatioOffsetCorrection.Y);
    }

    public Vector2 GetWindowViewportDifference()
    {
        // Tests the scale and not the offset, because an offset of zero is a valid result when
        // there are no bars.
        if (aspectRatioScaleCorrection == Vector2.Zero)
        {
            CalculateStagioUIAspectRatioCorrection();
        }

        return aspectRatioOffsetCorrection;
    }

    /// <summary>
    /// Leaves the position alone unless the cursor manager asks for it to be kept on screen. The
    /// bar fraction is applied only to the axis the bars take room from; the other axis is limited
    /// to the screen edge.
    /// </summary>
    public Vector2 LimitToAspect(Vector2 screenPosition)
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        if (cursors == null || !cursors.keepCursorWithinScreen)
        {
            return screenPosition;
        }

        if (ZovuDededoz.settingsManager is { forceAspectRatio: true })
        {
            return borderOrientation == MenuOrientation.Vertical
                ? LimitVector(screenPosition, borderWidth, 0f)
                : LimitVector(screenPosition, 0f, borderWidth);
        }

        return LimitVector(screenPosition, 0f, 0f);
    }

    /// <summary>
    /// Borders are fractions of the screen, and the result lies at least one pixel inside them.
    /// With a width of 2000 and an xBorder of 0.1, bx is 200 and x is held between 201 and 1799;
    /// with a border of 0 it is held between 1 and 1999.
    /// </summary>
    public Vector2 LimitVector(Vector2 point, float xBorder, float yBorder)
    {
        int bx = (int)(Screen.Width * xBorder);
        if (point.X <= bx)
        {
            point.X = bx + 1;
        }
        else if (point.X >= Screen.Width - bx)
        {
            point.X = Screen.Width - bx - 1;
        }

        int by = (int)(Screen.Height * yBorder);
        if (point.Y <= by)
        {
            point.Y = by + 1;
        }
        else if (point.Y >= Screen.Height - by)
        {
            point.Y = Screen.Height - by - 1;
        }

        return point;
    }

    /// <summary>Keeps a menu between the bars, shrinking one that is wider (or taller) than the room between them.</summary>
    public Rect LimitMenuToAspect(Rect rect)
    {
        if (ZovuDededoz.settingsManager is not { forceAspectRatio: true })
        {
            return rect;
        }

        if (borderOrientation == MenuOrientation.Vertical)
        {
            (float x, float width) = Fit(rect.X, rect.Width, (int)(borderWidth * Screen.Width), Screen.Width);
            return new Rect(x, rect.Y, width, rect.Height);
        }

        (float y, float height) = Fit(rect.Y, rect.Height, (int)(borderWidth * Screen.Height), Screen.Height);
        return new Rect(rect.X, y, rect.Width, height);
    }

    // A rectangle that fits in neither way would otherwise be pushed across the far bar, so it is shrunk in both.
    private static (float Start, float Length) Fit(float start, float length, int bar, float screen)
    {
        // For a screen of 2000 and bars of 200 the room is 1600. A menu of 1700 starting at 300 is
        // cut to 1600, would then end at 1900, past 1800, and so is moved back to start at 200.
        float room = screen - 2 * bar;
        // Shrinking has to come before placing: once the length is no more than the room, aligning
        // to the far bar can't push the start in front of the near one.
        if (length > room)
        {
            length = room;
        }

        if (start < bar)
        {
            start = bar;
        }
        else if (start + length > screen - bar)
        {
            start = screen - bar - length;
        }

        return (start, length);
    }

    /// <summary>
    /// Without a split each point counts as inside, even one over the bars. With a split, pixels
    /// are divided by the screen size because the camera's rectangle is in fractions from 0 to 1.
    /// </summary>
    public bool IsPointInCamera(Vector2 screenPoint)
    {
        if (!isSplitScreen || Camera.Live() is not { } render)
        {
            return true;
        }

        return render.Rect.Contains(new Vector2(screenPoint.X / Screen.Width, screenPoint.Y / Screen.Height));
    }

    /// <summary>
    /// Stores the layout, attaches camera1 without a transition, then lets StartSplitScreen size
    /// both views. A null camera1 leaves the attached camera as it is, since SetGameCamera ignores
    /// null; a null camera2 ends with the split switched off again.
    /// </summary>
    public void SetSplitScreen(_Camera? camera1, _Camera? camera2, CameraSplitOrientation _splitOrientation,
        bool _isTopLeft, float _splitAmountMain, float _splitAmountOther)
    {
        splitCamera = camera2;
        splitOrientation = _splitOrientation;
        isSplitScreen = true;
        isTopLeftSplit = _isTopLeft;
        SetGameCamera(camera1, 0f, MoveMethod.Linear, null, false, true);
        StartSplitScreen(_splitAmountMain, _splitAmountOther);
    }

    /// <summary>
    /// Expects splitCamera, splitOrientation, isTopLeftSplit and isSplitScreen to be set by the
    /// caller; it only ever turns isSplitScreen off. LoadSplitScreen uses it to resume a saved
    /// split.
    /// </summary>
    public void StartSplitScreen(float _splitAmountMain, float _splitAmountOther)
    {
        splitAmountMain = _splitAmountMain;
        splitAmountOther = _splitAmountOther;
        if (splitCamera == null)
        {
            // Without a second camera there is nothing to share the screen with.
            isSplitScreen = false;
            SetCameraRect();
            return;
        }

        splitCamera.SetSplitScreen();
        SetCameraRect();
        // Comes after SetCameraRect, which refreshes the borderWidth that decides whether a middle
        // bar is wanted.
        SetMidBorder();
    }

    /// <summary>
    /// Viewport in screen fractions for the main camera (true) or the second one (false). An
    /// overlay gives the main camera the box and the second camera the whole area between the bars.
    /// </summary>
    public Rect GetSplitScreenRect(bool isMainCamera)
    {
        float b = borderWidth;
        if (splitOrientation == CameraSplitOrientation.Overlay)
        {
            return isMainCamera ? overlayRect : InsideBorders();
        }

        float a = isMainCamera ? splitAmountMain : splitAmountOther;
        // True when the requested camera has the top or left half: the main camera if
        // isTopLeftSplit is set, otherwise the second one.
        bool first = isTopLeftSplit == isMainCamera;
        bool horizontalSplit = splitOrientation == CameraSplitOrientation.Horizontal;
        if (borderOrientation == MenuOrientation.Vertical)
        {
            if (horizontalSplit)
            {
                // The y axis of a viewport runs upwards, so the top half starts at 1 - a. With a =
                // 0.49 and b = 0 the top covers 0.51 to 1 and the bottom 0 to 0.49.
                return first ? new Rect(b, 1f - a, 1f - 2f * b, a) : new Rect(b, 0f, 1f - 2f * b, a);
            }

            // Side bars cut into the outer edge of each half, so the bar is taken off its share.
            // With a = 0.49 and b = 0.1 the left view covers 0.1 to 0.49 and the right one 0.51 to
            // 0.9.
            return first ? new Rect(b, 0f, a - b, 1f) : new Rect(1f - a, 0f, a - b, 1f);
        }

        if (horizontalSplit)
        {
            // The same cut for bars above and below: with a = 0.49 and b = 0.1 the top view covers
            // 0.51 to 0.9 and the bottom one 0.1 to 0.49.
            return first ? new Rect(0f, 1f - a, 1f, a - b) : new Rect(0f, b, 1f, a - b);
        }

        return first ? new Rect(0f, b, a, 1f - 2f * b) : new Rect(1f - a, b, a, 1f - 2f * b);
    }

    /// <summary>
    /// Needs the final split amounts and a current borderWidth. Shares that add up to 1 or more
    /// leave no gap, so the rectangle is emptied.
    /// </summary>
    public void SetMidBorder()
    {
        if (borderWidth > 0f || splitAmountMain + splitAmountOther >= 1f)
        {
            midBorderRect = new Rect(0f, 0f, 0f, 0f);
            return;
        }

        Vector2 size = DevIver.GetMainGameViewSize(false);
        float gap = 1f - splitAmountOther - splitAmountMain;
        // The gap begins where the top or left camera's share ends. On a width of 2000 with a
        // vertical split of 0.49 and 0.49, the bar starts at 980 and is 40 wide.
        float before = isTopLeftSplit ? splitAmountMain : splitAmountOther;
        midBorderRect = splitOrientation == CameraSplitOrientation.Vertical
            ? new Rect(size.X * before, 0f, size.X * gap, size.Y)
            : new Rect(0f, size.Y * before, size.X, size.Y * gap);
    }

    /// <summary>
    /// Shows the overlay camera through the main camera in a box, with the underlay drawn behind
    /// it. Both cameras are checked before any state changes, so a refused call leaves the current
    /// layout intact. The rectangle is in screen fractions.
    /// </summary>
    public void SetBoxOverlay(_Camera? underlay, _Camera? overlay, Rect rect, bool useRectCentre = true)
    {
        if (underlay == null)
        {
            QMDebug.LogWarning("Cannot set box overlay because no underlay camera was set.");
            return;
        }

        if (overlay == null)
        {
            QMDebug.LogWarning("Cannot set box overlay because no overlay camera was set.");
            return;
        }

        splitCamera = underlay;
        isSplitScreen = true;
        splitOrientation = CameraSplitOrientation.Overlay;
        midBorderRect = new Rect(0f, 0f, 0f, 0f);
        SetGameCamera(overlay, 0f, MoveMethod.Linear, null, false, true);
        if (Camera.Live() is { } render)
        {
            overlayDepthBackup = render.Depth;
            // One above the underlay's depth, so that the box is drawn after it and stays visible;
            // an underlay without a render camera counts as depth 0.
            render.Depth = (underlay.Camera.Live()?.Depth ?? 0f) + 1f;
        }

        // A centred rectangle is turned into a corner-based one: centre (0.5, 0.5) with size 0.4
        // by 0.2 becomes (0.3, 0.4, 0.4, 0.2). This must be stored before SetCameraRect, which
        // reads it.
        overlayRect = useRectCentre
            ? new Rect(rect.X - rect.Width / 2f, rect.Y - rect.Height / 2f, rect.Width, rect.Height)
            : rect;
        underlay.SetSplitScreen();
        SetCameraRect();
    }

    /// <summary>
    /// Also used at the start of LoadData, whether or not a split is on. Ending an overlay makes
    /// the underlay the attached camera, so the full-screen view carries on; ending a plain split
    /// keeps the current one.
    /// </summary>
    public void RemoveSplitScreen()
    {
        // Read before isSplitScreen is cleared below, since the later steps still need to know
        // which kind of split ended.
        bool wasOverlay = isSplitScreen && splitOrientation == CameraSplitOrientation.Overlay;
        if (wasOverlay && Camera.Live() is { } render)
        {
            render.Depth = overlayDepthBackup;
        }

        isSplitScreen = false;
        SetCameraRect();
        if (splitCamera != null)
        {
            splitCamera.RemoveSplitScreen();
            if (wasOverlay)
            {
                SetGameCamera(splitCamera, 0f, MoveMethod.Linear, null, false, true);
            }
        }

        splitCamera = null;
    }

    private Rect InsideBorders() => borderOrientation == MenuOrientation.Vertical
        ? new Rect(borderWidth, 0f, 1f - 2f * borderWidth, 1f)
        : new Rect(0f, borderWidth, 1f, 1f - 2f * borderWidth);

    /// <summary>
    /// When no split is on, only the flag is written; LoadSplitScreen then reads none of the other
    /// values.
    /// </summary>
    private void SaveSplitScreen(PlayerData playerData)
    {
        playerData.isSplitScreen = isSplitScreen;
        if (!isSplitScreen)
        {
            return;
        }

        if (splitOrientation == CameraSplitOrientation.Overlay)
        {
            playerData.splitIsVertical = false;
            (playerData.overlayRectX, playerData.overlayRectY) = (overlayRect.X, overlayRect.Y);
            (playerData.overlayRectWidth, playerData.overlayRectHeight) = (overlayRect.Width, overlayRect.Height);
            playerData.isTopLeftSplit = false;
            // For an overlay this field carries the backed-up depth and not a share of the screen.
            // Loading doesn't read it in that case, as SetBoxOverlay takes the depth from the
            // camera again.
            playerData.splitAmountMain = overlayDepthBackup;
            playerData.splitAmountOther = 0f;
        }
        else
        {
            playerData.splitIsVertical = splitOrientation == CameraSplitOrientation.Vertical;
            // Four zeros mark a plain split; LoadSplitScreen tells the two kinds apart by them
            // alone.
            playerData.overlayRectX = playerData.overlayRectY = playerData.overlayRectWidth = playerData.overlayRectHeight = 0f;
            playerData.isTopLeftSplit = isTopLeftSplit;
            playerData.splitAmountMain = splitAmountMain;
            playerData.splitAmountOther = splitAmountOther;
        }

        // An ID of 0 means no second camera, or one without a ConstantID. Loading then skips the
        // lookup, and with splitCamera already cleared by LoadData the split is dropped.
        playerData.splitCameraID = splitCamera != null && splitCamera.GetComponent<ConstantID>().Live() is { } id ? id.constantID : 0;
    }

    private void LoadSplitScreen(PlayerData playerData)
    {
        isSplitScreen = playerData.isSplitScreen;
        if (!isSplitScreen)
        {
            return;
        }

        if (playerData.splitCameraID != 0 && Serializer.returnComponent<_Camera>(playerData.splitCameraID).Live() is { } found)
        {
            splitCamera = found;
        }

        if (splitCamera == null)
        {
            // The saved second camera is gone: there is nothing to split with.
            isSplitScreen = false;
            SetCameraRect();
            return;
        }

        if (Mathf.Approximately(playerData.overlayRectX, 0f) && Mathf.Approximately(playerData.overlayRectY, 0f) &&
            Mathf.Approximately(playerData.overlayRectWidth, 0f) && Mathf.Approximately(playerData.overlayRectHeight, 0f))
        {
            isTopLeftSplit = playerData.isTopLeftSplit;
            splitOrientation = playerData.splitIsVertical ? CameraSplitOrientation.Vertical : CameraSplitOrientation.Horizontal;
            StartSplitScreen(playerData.splitAmountMain, playerData.splitAmountOther);
        }
        else
        {
            overlayRect = new Rect(playerData.overlayRectX, playerData.overlayRectY, playerData.overlayRectWidth,
                playerData.overlayRectHeight);
            // The saved rectangle is already corner-based, hence false for centring. The overlay
            // is whichever camera is attached now, so LoadData must have restored it beforehand.
            SetBoxOverlay(splitCamera, attachedCamera, overlayRect, false);
        }
    }
}
