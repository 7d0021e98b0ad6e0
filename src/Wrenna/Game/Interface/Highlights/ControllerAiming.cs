/*
 * Runs the controller aim each frame and shares the highlight switcher between room hotspots and
 * menu hotspots. EachFrame first drops stale highlights, then either turns the aim off or lets
 * FocusAimTexts choose, show and use a room hotspot, and last redraws the menu hotspots. The
 * choice comes from the stick through UpdateCakeSliceAim, or from Nearest while the stick rests.
 * The menu registry is static, so menus can register hotspots without an instance, whereas the
 * selection and the aim menu belong to the component. WhenStarted must find the aim components
 * before EachFrame does any work.
 */
namespace Wrenna;

/// <summary>
/// Makes hotspots reachable with a controller: highlights what the player's hotspot detector sees, lets the stick
/// aim at one of them (or takes the nearest while the stick rests), and uses it on "InteractionA". It also keeps the
/// registry of hotspots on menu canvases and highlights those under controller play.
/// </summary>
public class ControllerAiming : Component
{
    /// <summary>
    /// Holds at most one entry per hotspot as long as entries come in through RegisterMenuHotspot.
    /// </summary>
    public static List<MenuHotspotHighlight> lMenuHotspotHighlights = [];

    public float MinSliceSizeInDegrees = 20f;
    public float PriorityWeight = 6f;
    public AimComponents? aimComponents;
    public Menu? controllerAimMenu;
    public bool hasStarted;
    /// <summary>
    /// Rewritten by each FocusAimTexts call; it is null while the player walks to a hotspot or when
    /// the stick points at none.
    /// </summary>
    public Hotspot? selected;
    /// <summary>
    /// Raised by FocusAimTexts and lowered by UpdateHotspotHighlightVisibility, so that the
    /// highlights are hidden once and not in every frame without control.
    /// </summary>
    public bool isShowingHotspots;

    /// <summary>Whether the room's hotspots were aimed at in the frame before: only then does a press use one.
    /// </summary>
    private bool aimedLastFrame;

    /// <summary>One registered hotspot of a menu canvas and the menu that owns it.</summary>
    public sealed class MenuHotspotHighlight : IEquatable<MenuHotspotHighlight>
    {
        public Hotspot? hotspot;
        public Menu? owningMenu;

        /// <summary>
        /// Lets the registry be searched with a bare hotspot: e.Equals(hotspot) wraps it in an
        /// entry without a menu, which is enough because equality looks at the hotspot alone.
        /// </summary>
        public static implicit operator MenuHotspotHighlight(Hotspot hotspot) => new() { hotspot = hotspot };

        /// <summary>
        /// Compares references and leaves the owning menu out, so one hotspot under two menus
        /// counts as the same entry.
        /// </summary>
        public bool Equals(MenuHotspotHighlight? other) => other is not null && ReferenceEquals(hotspot, other.hotspot);

        public override bool Equals(object? obj) => obj switch
        {
            MenuHotspotHighlight entry => Equals(entry),
            Hotspot bare => ReferenceEquals(hotspot, bare),
            _ => false,
        };

        // Equal entries hold the same reference, destroyed or not.
        public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(hotspot);
    }

    public static bool UsingController => ZovuDededoz.settingsManager?.inputMethod == InputMethod.KeyboardOrController;

    /// <summary>
    /// A menu that is fading out already counts as closed, so control returns before the fade ends.
    /// </summary>
    public static bool IsShowingInventory =>
        PlayerMenus.GetMenuWithName("Inventory") is { } menu && menu.IsEnabled() && !menu.IsFadingOut();

    public static bool IsShowingVirtualKeyboard => PlayerMenus.IsMenuEnabled("VirtualKeyboard");

    /// <summary>
    /// The common gate for room and menu hotspots. A missing state handler or settings manager
    /// closes it.
    /// </summary>
    public static bool CanInteract
    {
        get
        {
            StateHandler? state = ZovuDededoz.stateHandler;
            return UsingController && !IsShowingInventory && state != null && state.gameState == GameState.Normal &&
                   state.CanInteract() && !Notebook.WaitingToOpenNotebook && !Notebook.IsNotebookOpen() &&
                   !IsShowingVirtualKeyboard;
        }
    }

    /// <summary>
    /// Stricter than CanInteract, for room hotspots only: with movement off, aiming goes on only
    /// while "g_bDanger" is true, and a loading scene stops it. Menu hotspots stay usable in both
    /// cases.
    /// </summary>
    public static bool CanInteractAim
    {
        get
        {
            StateHandler? state = ZovuDededoz.stateHandler;
            return CanInteract && state != null &&
                   (!state.MovementIsOff || GlobalVariables.GetBooleanValue("g_bDanger", true)) &&
                   ZovuDededoz.sceneChanger is not { isLoading: true };
        }
    }

    /// <summary>The render camera's size over the scroll camera's; 1 without a scroll camera.</summary>
    public static float UIScaling
    {
        get
        {
            Camera? scroll = Cameras.GetCamScroll();
            Camera? render = Cameras.GetCamRender();
            // A render size of 6 over a scroll size of 3 gives 2.
            return scroll == null || render == null ? 1f : render.OrthographicSize / scroll.OrthographicSize;
        }
    }

    /// <summary>The aim stick; a vector of length 0.2 or less counts as at rest.</summary>
    public static Vector2 GetAim()
    {
        if (!Joymap.IsReady)
        {
            return Vector2.Zero;
        }

        JoymapPlayer player = Joymap.GetPlayer(0);
        var aim = new Vector2(player.GetAxis("CursorHorizontal"), player.GetAxis("CursorVertical"));
        // The length of the whole vector is tested, not each axis: (0.15, 0.15) has length 0.21
        // and passes. Rest is returned as exactly zero, which UpdateCakeSliceAim compares against.
        return aim.Magnitude > 0.2f ? aim : Vector2.Zero;
    }

    public static bool IsDisplayingMenuHotspots => lMenuHotspotHighlights.Count > 0;

    /// <summary>
    /// The owning menu is looked up once, here. If none is found for the canvas, the entry stays
    /// registered but UpdateMenuHighlights passes over it. Registering the same hotspot again
    /// changes nothing, not even its menu.
    /// </summary>
    public static void RegisterMenuHotspot(Hotspot hotspot, Canvas canvas)
    {
        if (lMenuHotspotHighlights.Any(e => e.Equals(hotspot)))
        {
            return;
        }

        lMenuHotspotHighlights.Add(new MenuHotspotHighlight
        {
            hotspot = hotspot,
            owningMenu = ZovuDededoz.playerMenus?.GetMenuWithCanvas(canvas),
        });
    }

    public static void UnRegisterMenuHotspot(Hotspot hotspot)
    {
        int at = lMenuHotspotHighlights.FindIndex(e => e.Equals(hotspot));
        if (at < 0)
        {
            return;
        }

        lMenuHotspotHighlights.RemoveAt(at);
        if (lMenuHotspotHighlights.Count == 0)
        {
            // UpdateMenuHighlights sends nothing when it has no hotspot to show, so the last one
            // to leave has to send the empty presentation itself.
            ZovuDededoz.hotspotHighlights?.Show(new HighlightsPresentation(false) { NoCamChange = true });
        }
    }

    /// <summary>Empties the registry without touching any highlight.</summary>
    public static void UnregisterAllHotspots() => lMenuHotspotHighlights.Clear();

    public static void UpdateMenuHighlights(bool force)
    {
        HotspotHighlightsSwitcher? switcher = ZovuDededoz.hotspotHighlights;
        // With force the gate is skipped. Otherwise losing control hides the highlights, but only
        // if menu hotspots are registered, so that an empty registry does not disturb other
        // highlights.
        if (!CanInteract && !force)
        {
            if (IsDisplayingMenuHotspots)
            {
                switcher.Live()?.HideAll(false);
            }

            return;
        }

        var presentation = new HighlightsPresentation(force) { ShowIcons = true, SkipFadeDelay = true };
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        foreach (MenuHotspotHighlight entry in lMenuHotspotHighlights)
        {
            Hotspot? hotspot = entry.hotspot;
            if (hotspot == null || !hotspot.IsOn())
            {
                continue;
            }

            if (entry.owningMenu is { } menu && menu.IsEnabled() && !menu.IsFadingOut())
            {
                // The event system's selection decides which menu hotspot is marked, not the stick
                // aim used for the room.
                if (menus != null && menus.IsEventSystemSelectingObject(hotspot.SceneObject))
                {
                    presentation.AddSelected(hotspot);
                }
                else
                {
                    presentation.Add(hotspot);
                }
            }
        }

        if (presentation.All.Count == 1)
        {
            presentation.PlayerMovingTo = presentation.Selected;
        }

        // An empty presentation is held back because it would replace the room highlights that
        // FocusAimTexts showed earlier in the same frame.
        if (presentation.All.Count > 0)
        {
            switcher.Live()?.Show(presentation);
        }
    }

    /// <summary>Redraws the menu hotspots' highlights at once.</summary>
    public static void SnapUpdateMenuHighlights()
    {
        if (CanInteract)
        {
            ZovuDededoz.hotspotHighlights?.HideAll(true);
            UpdateMenuHighlights(true);
        }
    }

    /// <summary>Uses a hotspot plainly, or with the selected item unless the hotspot ignores items.</summary>
    public static void UseHotspot(Hotspot hotspot)
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        InvItem? item = inventory.Live()?.selectedItem;
        if (item == null || hotspot.ignoreInventoryItemsWithController)
        {
            // Also reached with an item selected that the hotspot ignores, so the selection is
            // cleared before the plain use.
            inventory.Live()?.SetNull(false);
            interaction.Live()?.UseHotspot(hotspot, -1);
        }
        else
        {
            interaction.Live()?.UseInventoryOnHotspot(hotspot, item.id, true);
        }
    }

    public SceneObject? AimParent => aimComponents != null ? aimComponents.AimParent : null;

    protected override void WhenStarted()
    {
        // Looked up once. If the menu, its canvas or the components are missing, AimParent stays
        // null and EachFrame returns at its first test.
        controllerAimMenu = PlayerMenus.GetMenuWithName("ControllerAim");
        aimComponents = controllerAimMenu?.runtimeCanvas.Live()?.GetComponentInChildren<AimComponents>(true);
        hasStarted = true;
    }

    protected override void WhenEnabled()
    {
        if (ZovuDededoz.settingsManager is { } settings)
        {
            // The event reports only changes, so the method in force is applied by hand. Before
            // WhenStarted has run, this hides no highlights, since hasStarted is still false.
            OnInputMethodChanged(settings.inputMethod);
        }

        JoymapInputListener.InputMethodChanged += OnInputMethodChanged;
    }

    protected override void WhenDisabled() => JoymapInputListener.InputMethodChanged -= OnInputMethodChanged;

    private void OnInputMethodChanged(InputMethod method)
    {
        UpdateHotspotHighlightVisibility();
        if (method != InputMethod.KeyboardOrController && AimParent != null)
        {
            TurnOffAim();
        }
    }

    protected override void EachFrame()
    {
        if (AimParent == null)
        {
            return;
        }

        UpdateHotspotHighlightVisibility();
        // While all hotspots are being shown on request, both the aim and the menu pass stand
        // back, so that they do not overwrite that display.
        bool showingAll = ZovuDededoz.playerInput is { IsShowingHotspots: true };
        if (!CanInteractAim || showingAll)
        {
            TurnOffAim();
            aimedLastFrame = false;
        }
        else
        {
            FocusAimTexts();
            // Set after FocusAimTexts, which must still see the value of the frame before when it
            // checks for a press.
            aimedLastFrame = true;
        }

        if (!showingAll)
        {
            UpdateMenuHighlights(false);
        }
    }

    public void UpdateHotspotHighlightVisibility()
    {
        if (hasStarted && !CanInteract && ZovuDededoz.playerInput is not { IsShowingHotspots: true } &&
            isShowingHotspots)
        {
            ZovuDededoz.hotspotHighlights?.HideAll(false);
            isShowingHotspots = false;
        }
    }

    public void TurnOnAim() => controllerAimMenu?.TurnOn(true, 0f);

    public void TurnOffAim() => controllerAimMenu?.TurnOff(true, 0f);

    /// <summary>
    /// Picks one hotspot in three steps: the one the player is walking to, else the one the stick
    /// points at, else the nearest detected one. It shows the result and uses the selected hotspot
    /// on a press.
    /// </summary>
    public void FocusAimTexts()
    {
        isShowingHotspots = true;
        Player? player = ZovuDededoz.player;
        if (player != null && AimParent != null)
        {
            Vector3 at = player.Transform.Position;
            // Must come before any choice, because AimCentre reads this position as the centre for
            // distances and angles.
            AimParent.Transform.Position = new Vector3(at.X, at.Y, 0f);
        }

        Hotspot? movingTo = ZovuDededoz.playerInteraction?.hotspotMovingTo;
        var presentation = new HighlightsPresentation(false) { ShowIcons = true, PlayerMovingTo = movingTo };
        if (movingTo != null)
        {
            presentation.AddSelected(movingTo);
            // Called for its side effects: with PlayerMovingTo set it clears the selection and
            // turns the aim off, so a press during the walk uses nothing.
            UpdateCakeSliceAim(presentation);
        }
        else if (!UpdateCakeSliceAim(presentation))
        {
            // The call above has just cleared the selection, so with nothing detected it stays
            // null. A stick that points at no hotspot does not come here, since that call then
            // returns true.
            Hotspot? nearest = Nearest(Detected());
            if (nearest != null)
            {
                selected = nearest;
            }

            if (selected != null)
            {
                presentation.AddSelected(selected);
            }
        }

        ZovuDededoz.hotspotHighlights?.Show(presentation);
        PlayerInput? input = ZovuDededoz.playerInput;
        // A press in the frame that the aim comes back (a close-up just closed by that same press, say) was not
        // aimed at anything in the room.
        if (selected != null && aimedLastFrame && input != null && input.InputGetButtonDown("InteractionA"))
        {
            UseHotspot(selected);
        }
    }

    private static List<Hotspot> Detected()
    {
        DetectHotspots? detector = ZovuDededoz.player?.hotspotDetector;
        // Returns a list of its own, without null entries; a missing player or detector gives an
        // empty one.
        return detector == null ? [] : [.. detector.GetAllDetectedHotspots().Where(h => h != null)];
    }

    private Vector2 AimCentre
    {
        get
        {
            Vector3 at = AimParent != null ? AimParent.Transform.Position : Vector3.Zero;
            return new Vector2(at.X, at.Y);
        }
    }

    // The lowest squared distance to the walkable point nearest each hotspot wins; prioritized ones get a bonus.
    private Hotspot? Nearest(List<Hotspot> detected)
    {
        Vector2 centre = AimCentre;
        NavigationMesh? mesh = ZovuDededoz.sceneSettings?.navMesh;
        Hotspot? best = null;
        float lowest = float.MaxValue;
        foreach (Hotspot hotspot in detected)
        {
            Vector2 point;
            if (mesh != null)
            {
                point = mesh.GetClosestNavMeshPointToTarget(hotspot, centre);
            }
            else
            {
                // Without a navigation mesh the hotspot's own place stands in.
                Vector3 p = hotspot.Transform.Position;
                point = new Vector2(p.X, p.Y);
            }

            // PriorityWeight is in squared units: a prioritized hotspot at squared distance 10
            // scores 4 and beats a plain one at 5. On a tie the earlier hotspot stays, because
            // only a lower score replaces it.
            float score = (point - centre).SqrMagnitude - (hotspot.prioritized ? PriorityWeight : 0f);
            if (score < lowest)
            {
                (best, lowest) = (hotspot, score);
            }
        }

        return best;
    }

    /// <summary>
    /// Returns whether the stick is aiming, not whether it hit anything. It sets the selection in
    /// either case, and on true it has also added the candidates to the presentation.
    /// </summary>
    public bool UpdateCakeSliceAim(HighlightsPresentation presentation)
    {
        Vector2 aim = GetAim();
        if (aim == Vector2.Zero || presentation.PlayerMovingTo != null)
        {
            selected = null;
            TurnOffAim();
            return false;
        }

        Vector2 dir = aim.Normalized;
        float inputAngle = HotspotSelector.AngleFromUp(dir);
        TurnOnAim();
        aimComponents.Live()?.ArrowRotation.Live()?.SetRotation(inputAngle);
        if (AimParent != null)
        {
            float scaling = UIScaling;
            AimParent.Transform.LocalScale = new Vector3(scaling, scaling, 1f);
        }

        Vector2 centre = AimCentre;
        List<Hotspot> candidates = [.. Detected().Where(h => h.highlight != null)];
        List<Hotspot> outside = DeadzoneIgnore(candidates, centre);
        // The angle is judged only among hotspots outside the dead zone; if none is left, the
        // selector is not asked and nothing is selected.
        selected = outside.Count == 0 ? null
            : new HotspotSelector(MinSliceSizeInDegrees).GetSelected(outside, centre, inputAngle);
        TurnPlayer(dir);
        // Candidates inside the dead zone are shown as well; they just cannot be chosen with the
        // stick.
        foreach (Hotspot candidate in candidates)
        {
            presentation.Add(candidate);
        }

        if (selected != null)
        {
            presentation.AddSelected(selected);
        }

        if (aimComponents != null && aimComponents.Text != null)
        {
            aimComponents.Text.Text = "";
        }

        return true;
    }

    // An idle player turns to the stick at once; a walking or turning one keeps its heading.
    private static void TurnPlayer(Vector2 dir)
    {
        Player? player = ZovuDededoz.player;
        if (player == null || player.IsPathfinding() || player.IsTurning(4f) || player.GetMoveSpeed(false) > 0.001f)
        {
            return;
        }

        // The target lies one unit from the player along the stick, as dir is normalized, so only
        // the direction counts.
        Vector3 at = player.Transform.Position;
        player.SetLookDirection(DevIver.GetScreenDirection(at, at + new Vector3(dir.X, dir.Y, 0f)), true);
    }

    /// <summary>Keeps the hotspots whose highlights lie outside the dead zone around the centre.</summary>
    public List<Hotspot> DeadzoneIgnore(List<Hotspot> hotspots, Vector2 centre)
    {
        // Brings the radius from canvas units to those of the positions below: a dead zone point
        // at height 40 gives 2. A highlight exactly 2 away is kept, and without aim components the
        // radius is 0, which keeps them all.
        float radius = (aimComponents != null ? aimComponents.DeadzoneRadius : 0f) / 20f;
        return
        [
            .. hotspots.Where(h =>
            {
                Vector3 p = h.highlight != null ? h.highlight.Transform.Position : h.Transform.Position;
                return Vector2.Distance(new Vector2(p.X, p.Y), centre) >= radius;
            }),
        ];
    }
}
