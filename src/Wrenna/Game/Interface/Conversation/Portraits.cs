namespace Wrenna;

/// <summary>
/// The two speaker portraits of the menu "Portraits": the player's on the left, the other character's on the right.
/// The speaking side fades in and the silent side fades out, tinted like the player's sprite. A portrait stands in
/// its lower corner of the visible picture (moved inward with the bag and the pause button in a window squarer than
/// 16:9), in the left one beside the satchel, which keeps that corner; above the bag's row while the inventory panel
/// is open, and in the other lower corner for a line whose speaker, or a control, stands where it would cover them.
/// </summary>
public partial class Portraits : Component
{
    public static Color BLANK_COLOR => new(1f, 1f, 1f, 0f);

    public float m_FadeInSpeed = 8f;
    public float m_FadeOutSpeed = 5f;
    public Menu? m_PortraitMenu;
    public MenuGraphic? m_LeftPortrait;
    public MenuGraphic? m_RightPortrait;
    public bool m_bLeftPortraitEnabled;
    public bool m_bRightPortraitEnabled;
    public float m_TimeOut = 0.1f;
    public UIText? m_LeftUILabel;
    public UIText? m_RightUILabel;
    public string? currentLeftPortraitName;
    public string? currentRightPortraitName;

    private Routine? leftDisable;
    private Routine? rightDisable;

    /// <summary>Whether a side stands in the other side's corner for the line being spoken.</summary>
    private bool leftMirrored;
    private bool rightMirrored;

    /// <summary>The speaker of a line just begun, whose portrait's corner is still to be chosen.</summary>
    private Char? placingFor;

    /// <summary>The speaker of the last line with a face: its corner is chosen again when what lies in the corners
    /// changes while it speaks (a menu turns on, or the line goes on into another scene).</summary>
    private Char? lastSpeaker;

    /// <summary>How far a portrait stands from the visible picture's edges.</summary>
    private const float Margin = 6f;

    /// <summary>How far the left corner's portrait stands from the satchel beside it.</summary>
    private const float BesideTheBag = 4f;

    private readonly Vector3[] corners = new Vector3[4];

    /// <summary>The share of the picture from which a control is an area that catches clicks round a menu.</summary>
    private const float ClickCatcher = 0.5f;

    /// <summary>What a portrait should not cover, gathered when a line begins.</summary>
    private readonly List<Rect> obstacles = [];

    /// <summary>How high a portrait's foot stands while the inventory panel is open: above its row, the names a pad
    /// writes over the slots and the selected item's icon beside the satchel.</summary>
    private const float AboveTheBag = 58f;

    protected override void WhenCreated()
    {
        EventManager.OnStartSpeech += OnStartSpeech;
        EventManager.OnStopSpeech += OnStopSpeech;
        EventManager.OnMenuTurnOn += OnMenuTurnOn;
        SceneLoader.SceneLoaded += OnSceneLoaded;
    }

    protected override void WhenDestroyed()
    {
        EventManager.OnStartSpeech -= OnStartSpeech;
        EventManager.OnStopSpeech -= OnStopSpeech;
        EventManager.OnMenuTurnOn -= OnMenuTurnOn;
        SceneLoader.SceneLoaded -= OnSceneLoaded;
    }

    private void OnMenuTurnOn(Menu menu, bool isInstant)
    {
        if (menu != m_PortraitMenu)
        {
            ChooseAgain();
        }
    }

    private void OnSceneLoaded(Scene scene, LoadMode mode) => ChooseAgain();

    /// <summary>Chooses the corner of the face still shown again, in the next frame.</summary>
    private void ChooseAgain()
    {
        if (placingFor == null && lastSpeaker != null && (m_bLeftPortraitEnabled || m_bRightPortraitEnabled))
        {
            placingFor = lastSpeaker;
        }
    }

    protected override void WhenStarted() => AssignPortraitVariables();

    public void AssignPortraitVariables()
    {
        if (m_PortraitMenu != null)
        {
            return;
        }

        m_PortraitMenu = PlayerMenus.GetMenuWithName("Portraits");
        m_LeftPortrait = m_PortraitMenu?.GetElementWithName("PortraitLeft") as MenuGraphic;
        m_RightPortrait = m_PortraitMenu?.GetElementWithName("PortraitRight") as MenuGraphic;
    }

    public void SetLeftPortrait(CursorIconBase? icon)
    {
        AssignPortraitVariables();
        if (Draw(m_LeftPortrait, icon))
        {
            currentLeftPortraitName = icon!.texture?.Name;
        }
    }

    public void SetRightPortrait(CursorIconBase? icon)
    {
        AssignPortraitVariables();
        if (Draw(m_RightPortrait, icon))
        {
            currentRightPortraitName = icon!.texture?.Name;
        }
    }

    public void ShowPortraits()
    {
        AssignPortraitVariables();
        m_bLeftPortraitEnabled = true;
        m_bRightPortraitEnabled = true;
        m_PortraitMenu?.TurnOn();
        StopDelayedDisables();
    }

    public void ShowPortraits(CursorIconBase? left, CursorIconBase? right)
    {
        ShowPortraits();
        SetLeftPortrait(left);
        if (right != null)
        {
            SetRightPortrait(right);
        }
    }

    public void HidePortraits(bool snap)
    {
        StopDelayedDisables();
        if (m_LeftPortrait?.uiImage == null || m_RightPortrait?.uiImage == null)
        {
            return;
        }

        if (snap || !SceneObject.ActiveSelf || !SceneObject.ActiveInHierarchy)
        {
            m_bLeftPortraitEnabled = false;
            m_bRightPortraitEnabled = false;
            m_LeftPortrait.uiImage.Color = BLANK_COLOR;
            m_RightPortrait.uiImage.Color = BLANK_COLOR;
            return;
        }

        leftDisable = StartRoutine(DisableLater(left: true));
        rightDisable = StartRoutine(DisableLater(left: false));
    }

    public void StopDelayedDisables()
    {
        StopRoutine(leftDisable);
        StopRoutine(rightDisable);
        leftDisable = null;
        rightDisable = null;
    }

    protected override void EachFrame()
    {
        UIImage? left = m_LeftPortrait?.uiImage;
        UIImage? right = m_RightPortrait?.uiImage;
        if (left == null || right == null)
        {
            return;
        }

        ChooseCorner();
        float dt = Time.DeltaTime;
        Color tint = PlayerTint();
        Fade(left, m_bLeftPortraitEnabled, tint, dt);
        Fade(right, m_bRightPortraitEnabled, tint, dt);
        if (dt > 0f && left.Color.A <= 0f && right.Color.A <= 0f)
        {
            m_PortraitMenu?.TurnOff();
        }

        FollowSubtitleLabels(left, right);
        PlaceSides(left, right);
    }

    /// <summary>Sends the portrait of a line just begun to the other lower corner when its own would cover the
    /// speaker or a control there and the other would not.</summary>
    private void ChooseCorner()
    {
        Char? speaker = placingFor;
        placingFor = null;
        if (speaker == null)
        {
            return;
        }

        bool isPlayer = speaker.IsPlayer;
        MenuGraphic? speaking = isPlayer ? m_LeftPortrait : m_RightPortrait;
        bool mirrored = (speaking?.uiImage).Live() is { } face && CoversTheSpeaker(face, isPlayer, speaker);
        leftMirrored = isPlayer && mirrored;
        rightMirrored = !isPlayer && mirrored;
    }

    /// <summary>Puts each side in its corner: its own, or the other one for a line that it would cover the speaker
    /// of; both in their own while both show.</summary>
    private void PlaceSides(UIImage left, UIImage right)
    {
        if (left.Color.A > 0f && right.Color.A > 0f)
        {
            leftMirrored = false;
            rightMirrored = false;
        }

        float foot = BagIsOpen() ? AboveTheBag : Margin;
        float leftX = LeftCornerX();
        Place(left.RectTransform, onTheLeft: !leftMirrored, foot, leftX);
        Place(right.RectTransform, onTheLeft: rightMirrored, foot, leftX);
    }

    private static void Place(RectTransform rect, bool onTheLeft, float foot, float leftX)
    {
        var corner = new Vector2(onTheLeft ? 0f : 1f, 0f);
        var position = new Vector2(onTheLeft ? leftX : -Margin + AspectLayout.Shift(false), foot);
        if (rect.AnchorMin != corner || rect.AnchorMax != corner || rect.Pivot != corner || rect.AnchoredPosition != position)
        {
            rect.AnchorMin = corner;
            rect.AnchorMax = corner;
            rect.Pivot = corner;
            rect.AnchoredPosition = position;
        }
    }

    private static bool BagIsOpen() => ToggleInv.GetInventoryMenu() is { } panel && panel.IsOn();

    /// <summary>Where a portrait in the left corner begins, from the canvas's left edge: a margin in from the visible
    /// picture's edge, or, while the in-game bar is up, beside the satchel that stands in that corner (and beside
    /// the pad's button shown by it under controller play), so that a line never hides the bag.</summary>
    private float LeftCornerX()
    {
        float x = Margin + AspectLayout.Shift(true);
        if (ToggleInv.GetInstance().Live() is not { } bag || bag.thisButton.Live() is not { } button
            || PlayerMenus.GetMenuWithName(ToggleInv.InGameMenu) is not { } bar || !bar.IsEnabled()
            || GetComponent<RectTransform>().Live() is not { } canvas)
        {
            return x;
        }

        float right = RightEdgeIn(canvas, button.RectTransform);
        if (ToggleInv.IsUsingController && (bag.controllerButton.Live()?.GetComponent<RectTransform>()).Live() is { } glyph)
        {
            right = MathF.Max(right, RightEdgeIn(canvas, glyph));
        }

        return MathF.Max(x, right + BesideTheBag);
    }

    /// <summary>The right edge of a rectangle of another canvas, from this canvas's left edge in its units.</summary>
    private float RightEdgeIn(RectTransform canvas, RectTransform rect)
    {
        rect.GetWorldCorners(corners);
        return canvas.InverseTransformPoint(corners[2]).X - canvas.Rect.XMin;
    }

    /// <summary>Whether the portrait of a side, in its own corner, would cover the speaker's figure or a control of
    /// another menu drawn by the same camera (the travel screen's bikes in a squarer window) while the other corner
    /// would cover neither, in the pixels of the camera that draws the portraits over the room; the corners are those
    /// of the picture's visible part.</summary>
    private bool CoversTheSpeaker(UIImage image, bool onTheLeft, Char speaker)
    {
        if ((GetComponent<Canvas>().Live()?.WorldCamera).Live() is not { } camera)
        {
            return false;
        }

        obstacles.Clear();
        if (speaker.SceneObject.GetComponentInChildren<SpriteRenderer>().Live() is { } figure)
        {
            Vector3 low = camera.WorldToScreenPoint(figure.Bounds.Min);
            Vector3 high = camera.WorldToScreenPoint(figure.Bounds.Max);
            obstacles.Add(Rect.MinMaxRect(MathF.Min(low.X, high.X), MathF.Min(low.Y, high.Y),
                MathF.Max(low.X, high.X), MathF.Max(low.Y, high.Y)));
        }

        AddControls(camera);
        float size = image.RectTransform.SizeDelta.X;
        float height = image.RectTransform.SizeDelta.Y;
        float foot = BagIsOpen() ? AboveTheBag : Margin;
        float inset = Margin + (AspectLayout.MissingWidth() / 2f);
        float leftX = LeftCornerX();
        bool Covers(bool left)
        {
            float x = left ? leftX : camera.PixelWidth - inset - size;
            return obstacles.Exists(r => x < r.XMax && r.XMin < x + size && foot < r.YMax && r.YMin < foot + height);
        }

        return Covers(onTheLeft) && !Covers(!onTheLeft);
    }

    /// <summary>Adds the rectangles of the controls shown by the other menus that the camera draws, in its pixels.
    /// </summary>
    private void AddControls(Camera camera)
    {
        foreach (Menu menu in PlayerMenus.GetMenus(false))
        {
            if (menu == m_PortraitMenu || !menu.IsEnabled() || menu.RuntimeCanvas.Live() is not { } canvas
                || canvas.RootCanvas.RenderMode != CanvasRenderMode.ScreenSpaceCamera || canvas.RootCanvas.WorldCamera != camera)
            {
                continue;
            }

            foreach (UISelectable control in canvas.SceneObject.GetComponentsInChildren<UISelectable>())
            {
                if (!control.IsActiveAndEnabled || control.GetComponent<RectTransform>().Live() is not { } rect)
                {
                    continue;
                }

                rect.GetWorldCorners(corners);
                Vector3 low = camera.WorldToScreenPoint(corners[0]);
                Vector3 high = camera.WorldToScreenPoint(corners[2]);
                var area = Rect.MinMaxRect(MathF.Min(low.X, high.X), MathF.Min(low.Y, high.Y),
                    MathF.Max(low.X, high.X), MathF.Max(low.Y, high.Y));

                // An area round a close-up or the notebook that takes the clicks beside it is no control to keep
                // clear of.
                if (area.Width * area.Height < ClickCatcher * camera.PixelWidth * camera.PixelHeight)
                {
                    obstacles.Add(area);
                }
            }
        }
    }

    private void Fade(UIImage image, bool enabled, Color tint, float dt)
    {
        float alpha = Mathf.Clamp01(image.Color.A + ((enabled ? m_FadeInSpeed : -m_FadeOutSpeed) * dt));
        image.Color = new Color(tint.R, tint.G, tint.B, alpha);
    }

    // The portraits take the player sprite's tint, brightened by a tenth, so they match the room's light.
    private static Color PlayerTint()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        Player? player = ZovuDededoz.player;
        if (state != null && !state.playerIsOff && player != null &&
            player.SceneObject.GetComponentInChildren<SpriteRenderer>().Live() is { } sprite)
        {
            Color c = sprite.Color;
            return new Color(c.R * 1.1f, c.G * 1.1f, c.B * 1.1f);
        }

        return Color.White;
    }

    private void FollowSubtitleLabels(UIImage left, UIImage right)
    {
        if (m_LeftUILabel == null || m_RightUILabel == null)
        {
            SceneObject? subtitles = SceneObject.Find("SubtitlesUI");
            UIText[] texts = subtitles == null ? [] : subtitles.GetComponentsInChildren<UIText>(true);
            if (texts.Length > 1)
            {
                m_LeftUILabel = texts[0];
                m_RightUILabel = texts[1];
            }
        }

        if (m_LeftUILabel == null || m_RightUILabel == null)
        {
            return;
        }

        m_LeftUILabel.Enabled = m_bLeftPortraitEnabled;
        m_RightUILabel.Enabled = !m_LeftUILabel.Enabled;
        if (m_bLeftPortraitEnabled)
        {
            m_LeftUILabel.Color = new Color(1f, 1f, 1f, left.Color.A);
        }
        else if (m_bRightPortraitEnabled)
        {
            m_RightUILabel.Color = new Color(1f, 1f, 1f, right.Color.A);
        }
    }

    private void OnStartSpeech(Speech speech, Char? speaker, string text, int lineID)
    {
        if (speech.isBackground)
        {
            return;
        }

        AssignPortraitVariables();
        PlayerMenus.GetMenuWithName("Subtitles")?.TurnOn();
        if (speaker != null && speech.GetActivePortrait() is { texture: not null } portrait)
        {
            bool isPlayer = speaker.IsPlayer;
            MenuGraphic? silent = isPlayer ? m_RightPortrait : m_LeftPortrait;
            if (isPlayer)
            {
                m_bRightPortraitEnabled = false;
                m_bLeftPortraitEnabled = true;
                SetLeftPortrait(portrait);
            }
            else
            {
                m_bLeftPortraitEnabled = false;
                m_bRightPortraitEnabled = true;
                SetRightPortrait(portrait);
            }

            // The speaker is never hidden behind their own face: the side's corner is chosen once the portraits'
            // canvas is on and drawn by its camera.
            leftMirrored = false;
            rightMirrored = false;
            placingFor = speaker;
            lastSpeaker = speaker;

            if ((silent?.uiImage).Live() is { } blank)
            {
                blank.Color = BLANK_COLOR;
            }
        }

        m_LeftUILabel = null;
        m_RightUILabel = null;
        m_PortraitMenu?.TurnOn();

        // A narrator's line has no face of its own: the last speaker's still fades once that line has ended, rather
        // than stay as if it spoke the narration.
        if (speaker != null)
        {
            StopDelayedDisables();
        }
    }

    private void OnStopSpeech(Char? speaker)
    {
        if (!Enabled || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        bool left = speaker != null && speaker.IsPlayer;
        if (left)
        {
            StopRoutine(leftDisable);
            leftDisable = StartRoutine(DisableLater(left: true));
        }
        else
        {
            StopRoutine(rightDisable);
            rightDisable = StartRoutine(DisableLater(left: false));
        }
    }

    private IEnumerable<RoutineWait> DisableLater(bool left)
    {
        yield return RoutineWait.Seconds(m_TimeOut);
        if (left)
        {
            m_bLeftPortraitEnabled = false;
            leftDisable = null;
        }
        else
        {
            m_bRightPortraitEnabled = false;
            rightDisable = null;
        }
    }

    // A missing icon leaves the side as it was.
    private static bool Draw(MenuGraphic? graphic, CursorIconBase? icon)
    {
        if (graphic == null || icon == null)
        {
            return false;
        }

        graphic.graphic = icon;
        graphic.graphic.ClearCache();
        if (graphic.uiImage != null)
        {
            graphic.uiImage.Sprite = icon.GetAnimatedSprite(true);
        }

        return true;
    }
}
