namespace Wrenna;

/// <summary>
/// Owns the highlight objects that label hotspots on the canvas of the menu "HotspotHighlight": turns each
/// presentation into shown, updated and hidden labels, making highlights from a template as needed and reusing them.
/// </summary>
public class HotspotHighlightsPool : Component
{
    public static bool useScrollCam;

    public SceneObject? HotspotHighlightTemplate;
    public Color UnselectedColor = new(1f, 1f, 1f, 0.6f);
    public Color SelectedColor = Color.White;
    public float UnselectedTransparency = 0.6f;
    public float TriggerIconTransparency = 0.4f;
    public AimIcons LookAt = new();
    public AimIcons WalkTo = new();
    public Sprite? InventoryCombine;

    public List<HotspotHighlight> usedHighlights = [];
    public List<HotspotHighlight> freeHighlights = [];
    public Transform? highlightsRoot;
    public SetupUIRenderCam? setupRenderCam;

    // The names placed so far in this frame's spreading, and the moves tried for the next: kept, so that placing
    // the names every frame allocates nothing.
    private readonly List<Rect> placedNames = [];
    private readonly List<float> nameMoves = [];

    /// <summary>Whether the labels shown are Tab's names of every hotspot.</summary>
    public bool showingAll;

    /// <summary>Whether the highlight canvas renders through the room's scroll camera.</summary>
    public static bool UseScrollCam
    {
        get => useScrollCam;
        set => useScrollCam = value;
    }

    protected override void WhenEnabled()
    {
        highlightsRoot = Transform.Find("Pool");
        if (setupRenderCam == null)
        {
            setupRenderCam = GetComponent<SetupUIRenderCam>();
        }

        EventManager.OnEnterGameState += OnEnterGameState;
    }

    protected override void WhenDisabled() => EventManager.OnEnterGameState -= OnEnterGameState;

    private void OnEnterGameState(GameState state)
    {
        if (ZovuDededoz.stateHandler is { gameState: GameState.Paused })
        {
            HideAll();
        }
    }

    public void Show(HighlightsPresentation presentation)
    {
        if (ZovuDededoz.stateHandler is { gameState: GameState.Paused })
        {
            return;
        }

        if (!presentation.NoCamChange)
        {
            BindCanvas(presentation);
        }

        showingAll = presentation.IsShowingAll;
        HideUnwanted(presentation);
        ShowEach(presentation);
    }

    /// <summary>Tab's names are kept whole in the part of the picture that is seen, which the camera moves: the
    /// labels of the hotspots out of view are not shown, and a name by the edge is moved in. (Tab shows every
    /// hotspot's name where it stands; at the picture's edges those names were cut.)</summary>
    protected override void LateFrame()
    {
        if (!showingAll)
        {
            return;
        }

        // The camera has taken this frame's place by now, but the canvas follows it only in the layout after the
        // late step: placed before the names, so that they are placed for this frame's view and not the last one's.
        Canvas? canvas = GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.UpdateRootRect();
        }

        if (Cameras.GetCamRender().Live() is { } render)
        {
            (float left, float right) = HotspotHighlight.ViewEdges(render);
            foreach (HotspotHighlight highlight in usedHighlights)
            {
                highlight.KeepInView(left, right);
            }
        }

        SpreadNames();
    }

    /// <summary>A name that would be written over one placed before it moves up or down, clear of it and of the
    /// others, staying in the picture: longer names, and those moved in from an edge, meet their neighbours.</summary>
    private void SpreadNames()
    {
        if (Cameras.GetCamRender().Live() is not { } render)
        {
            return;
        }

        float bottom = render.ScreenToWorldPoint(new Vector3(0f, 0f, 0f)).Y;
        float top = render.ScreenToWorldPoint(new Vector3(0f, render.PixelHeight, 0f)).Y;
        float gap = (top - bottom) / MathF.Max(1f, render.PixelHeight);
        placedNames.Clear();
        foreach (HotspotHighlight highlight in usedHighlights)
        {
            if (highlight.ShownNameRect() is not { } name)
            {
                continue;
            }

            float moved = ClearPlace(name, bottom, top, gap);
            name.Y += moved;
            highlight.MoveName(moved);
            placedNames.Add(name);
        }
    }

    /// <summary>How far up (or down, when negative) a name moves to be clear of those placed: not at all when it is,
    /// else the least move that takes it just above or below one of them and clear of all, inside the picture.
    /// Moves of the same length are tried in the order found.</summary>
    private float ClearPlace(Rect name, float bottom, float top, float gap)
    {
        nameMoves.Clear();
        nameMoves.Add(0f);
        foreach (Rect other in placedNames)
        {
            if (name.X < other.X + other.Width && other.X < name.X + name.Width)
            {
                AddMove(other.Y + other.Height + gap - name.Y);
                AddMove(other.Y - gap - (name.Y + name.Height));
            }
        }

        foreach (float move in nameMoves)
        {
            Rect at = name;
            at.Y += move;
            if ((move == 0f || (at.Y >= bottom && at.Y + at.Height <= top)) && !OverlapsPlaced(at))
            {
                return move;
            }
        }

        return 0f;
    }

    /// <summary>Puts a move among those to try, after every shorter one and every one as long.</summary>
    private void AddMove(float move)
    {
        float length = MathF.Abs(move);
        int at = nameMoves.Count;
        while (at > 0 && MathF.Abs(nameMoves[at - 1]) > length)
        {
            at--;
        }

        nameMoves.Insert(at, move);
    }

    private bool OverlapsPlaced(Rect at)
    {
        foreach (Rect other in placedNames)
        {
            if (Overlap(other, at))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private void BindCanvas(HighlightsPresentation presentation)
    {
        bool old = UseScrollCam;
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        UseScrollCam = menus == null || !menus.AnyMenuHidesRoomHighlights();
        setupRenderCam.Live()?.MoveToCamera(UseScrollCam);
        if (old && !UseScrollCam && Cameras.GetCamScroll() != null && presentation.All.Count == 0)
        {
            presentation.Instant = true;
        }
    }

    private void HideUnwanted(HighlightsPresentation presentation)
    {
        for (int i = usedHighlights.Count - 1; i >= 0; i--)
        {
            HotspotHighlight highlight = usedHighlights[i];
            if (highlight.Hotspot == null || !presentation.All.Contains(highlight.Hotspot))
            {
                Hide(highlight, presentation.Instant);
            }
        }
    }

    private void ShowEach(HighlightsPresentation presentation)
    {
        bool single = presentation.All.Count == 1;
        var record = new HighlightPresentation
        {
            ShowMenuHighlightOnly = AreSceneHighlightsHidden(null),
            UseDefaultTextOffset = single,
            Instant = presentation.Instant,
            ClampTextToEdge = !presentation.IsShowingAll,
        };
        bool itemSelected = ZovuDededoz.runtimeInventory?.selectedItem != null;
        foreach (Hotspot h in presentation.All)
        {
            // A hotspot destroyed since the presentation was made is passed over.
            if (h == null)
            {
                continue;
            }

            bool movingTo = ReferenceEquals(h, presentation.PlayerMovingTo);
            record.Hotspot = h;
            record.ShowText = true;
            record.Color = SelectedColor;
            record.ShowCombine = itemSelected && !h.ignoreInventoryItemsWithController && !presentation.IsShowingAll;
            record.SkipFadeDelay = presentation.SkipFadeDelay || movingTo;
            record.IsSelected = movingTo || ReferenceEquals(h, presentation.Selected);
            if (presentation.ShowIcons)
            {
                record.Icon = GetIcon(h, record.IsSelected);
                bool emphasised = movingTo || !single;
                record.IconTransparency = !emphasised ? TriggerIconTransparency
                    : record.IsSelected ? 1f : UnselectedTransparency;
                record.ShowText = emphasised && record.IsSelected;
            }
            else
            {
                record.Icon = null;
                if (!record.IsSelected && presentation.Selected != null)
                {
                    record.Color = UnselectedColor;
                }
            }

            Show(record);
        }
    }

    public void Show(HighlightPresentation record)
    {
        Hotspot? hotspot = record.Hotspot;
        if (hotspot == null)
        {
            return;
        }

        HotspotHighlight? shown = IsHotspotShown(hotspot);
        if (shown != null)
        {
            shown.Connect(record);
            return;
        }

        if (hotspot.highlight == null)
        {
            return;
        }

        HotspotHighlight? free = GetFreeHighlight();
        if (free != null && free.Connect(record))
        {
            free.SceneObject.SetActive(true);
            freeHighlights.Remove(free);
            usedHighlights.Add(free);
        }
    }

    public void Hide(HotspotHighlight highlight, bool instant)
    {
        usedHighlights.Remove(highlight);
        if (!freeHighlights.Contains(highlight))
        {
            freeHighlights.Add(highlight);
        }

        if (instant)
        {
            highlight.HideInstant();
        }
        else
        {
            highlight.Hide();
        }
    }

    public void Hide(Hotspot hotspot, bool instant)
    {
        HotspotHighlight? shown = IsHotspotShown(hotspot);
        if (shown != null)
        {
            Hide(shown, instant);
        }
    }

    public void HideAll()
    {
        foreach (HotspotHighlight highlight in freeHighlights)
        {
            highlight.HideInstant();
        }

        while (usedHighlights.Count > 0)
        {
            Hide(usedHighlights[0], true);
        }
    }

    /// <summary>True when a menu other than the ignored one is on and hides the room's highlights.</summary>
    public bool AreSceneHighlightsHidden(Menu? ignoredMenu)
    {
        foreach (Menu menu in PlayerMenus.GetMenus(true))
        {
            if (menu != ignoredMenu && menu.IsEnabled() && !menu.IsFadingOut() && menu.hidesRoomHotspotHighlights)
            {
                return true;
            }
        }

        return false;
    }

    public HotspotHighlight? IsHotspotShown(Hotspot hotspot) =>
        usedHighlights.FirstOrDefault(h => ReferenceEquals(h.Hotspot, hotspot));

    /// <summary>The first free highlight that is no longer fading out, or a new one from the template.</summary>
    public HotspotHighlight? GetFreeHighlight()
    {
        foreach (HotspotHighlight highlight in freeHighlights)
        {
            if (!highlight.SceneObject.ActiveSelf)
            {
                return highlight;
            }
        }

        if (HotspotHighlightTemplate == null)
        {
            return null;
        }

        SceneObject made = Instantiate(HotspotHighlightTemplate, highlightsRoot.Live() ?? Transform);
        HotspotHighlight? created = made.GetComponent<HotspotHighlight>();
        if (created == null)
        {
            Destroy(made);
            return null;
        }

        freeHighlights.Add(created);
        made.SetActive(false);
        return created;
    }

    public Sprite? GetIcon(Hotspot h, bool selected)
    {
        if (selected && ZovuDededoz.runtimeInventory?.selectedItem != null && !h.ignoreInventoryItemsWithController)
        {
            return InventoryCombine;
        }

        if (selected && h.customControllerIcon != null)
        {
            return h.customControllerIcon;
        }

        Button? first = h.useButtons.Count > 0 ? h.useButtons[0] : null;
        AimIcons pair = first is { playerAction: PlayerAction.WalkTo or PlayerAction.WalkToMarker } ? WalkTo : LookAt;
        return selected ? pair.Select : pair.Normal;
    }
}
