/*
 * Tracks whether a scene object can be clicked, what it is called and where its icon sits, and
 * keeps its layer in step with that state. Two pieces of state work together: isOn is the lasting
 * switch that manual calls change, while the scene object's layer is what camera limits and player
 * distance move about. TurnOn and TurnOff take a flag that tells a lasting change from a passing
 * one. LimitToCamera, UpdateProximity and UpdateUnhandledVisibility adjust the layer without
 * touching isOn. Creation settles the buttons and the line ID first; enabling then registers the
 * hotspot and disabling unregisters it.
 */
namespace QM;

/// <summary>
/// Makes a scene object clickable: its name, its use, look and inventory interactions, and where the player walks
/// before one runs. The interaction controller decides what a click does; the hotspot answers its questions.
/// </summary>
public partial class Hotspot : Component
{
    public InteractionSource interactionSource = InteractionSource.InScene;
    /// <summary>
    /// Null means no camera limit; LimitToCamera then leaves the layer alone.
    /// </summary>
    public _Camera? limitToCamera;
    public InteractiveBoundary? interactiveBoundary;
    public string hotspotName = "";
    public int lineID = -1;
    /// <summary>
    /// Searched for again among this object and its children at each enable, so a value assigned
    /// earlier is replaced, by null if none is found.
    /// </summary>
    public Highlight? highlight;
    public Marker? walkToMarker;
    public Transform? centrePoint;
    public bool provideUseInteraction;
    public Button useButton = new();
    public List<Button> useButtons = [];
    public bool oneClick;
    public bool provideLookInteraction;
    public Button lookButton = new();
    public bool provideInvInteraction;
    public List<Button> invButtons = [];
    public bool provideUnhandledInvInteraction;
    public Button unhandledInvButton = new();
    public bool drawGizmos = true;
    public int lastInteractionIndex;
    /// <summary>
    /// The ID that GetName translates by. It starts as lineID and SetName may replace it, while
    /// lineID stays as the fallback.
    /// </summary>
    public int displayLineID = -1;
    public string iconSortingLayer = "";
    public int iconSortingOrder;
    public DoubleClickingHotspot doubleClickingHotspot = DoubleClickingHotspot.MakesPlayerRun;
    public bool ignoreInventoryItemsWithController;
    public bool playerTurnsHead = true;
    public bool prioritized;
    public Sprite? customControllerIcon;
    public Transform? customControllerIconPos;
    public Collider2D? _collider2D;
    /// <summary>
    /// The lasting switch, written by manual turns. A hotspot held back by its camera limit keeps
    /// this true, which lets LimitToCamera bring it back later.
    /// </summary>
    public bool isOn = true;
    public float iconAlpha;
    public CursorIcon? mainIcon;
    public Sprite? iconSprite;
    public SpriteRenderer? iconRenderer;
    public LerpUtils.FloatLerp iconAlphaLerp = new(true);
    public float manualShowIconSpeed = 5f;
    public bool manuallyShowIcon;
    /// <summary>
    /// Result of the last UpdateProximity, kept so that TurnOn can put a hotspot that is out of
    /// range on the distant layer at once.
    /// </summary>
    public bool tooFarAway;

    private static SettingsManager? Settings => ZovuDededoz.settingsManager;

    protected override void WhenCreated()
    {
        SettingsManager? settings = Settings;
        if (settings != null && settings.interactionMethod == QM_InteractionMethod.ContextSensitive)
        {
            UpgradeSelf();
        }

        _collider2D = GetComponent<Collider2D>();
        // Runs after UpgradeSelf, because the upgrade moves the use button into the list and would
        // leave an index found earlier out of date.
        lastInteractionIndex = FindFirstEnabledInteraction();
        displayLineID = lineID;
    }

    protected override void WhenEnabled()
    {
        ZovuDededoz.stateHandler?.Register(this);
        highlight = GetComponentInChildren<Highlight>();
        // Hotspots on a menu canvas are aimed at through the controller's menu-hotspot registry.
        if (Transform.Root.GetComponent<Canvas>().Live() is { } canvas)
        {
            ControllerAiming.RegisterMenuHotspot(this, canvas);
        }
    }

    /// <summary>
    /// Enabling skips registration when there is no state handler at that moment; this second call
    /// covers a handler that has appeared by the start.
    /// </summary>
    protected override void WhenStarted() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled()
    {
        ZovuDededoz.stateHandler?.Unregister(this);
        ControllerAiming.UnRegisterMenuHotspot(this);
    }

    /// <summary>
    /// Moves the single use button into the useButtons list for context-sensitive play. An
    /// untouched or missing button is left alone, so no blank entry is added to the list.
    /// </summary>
    private void UpgradeSelf()
    {
        if (useButton == null || !useButton.IsButtonModified())
        {
            return;
        }

        var upgraded = new Button();
        upgraded.CopyButton(useButton);
        useButtons.Add(upgraded);
        // The copy is in the list by now, so replacing the source leaves the interaction in one
        // place only.
        useButton = new Button();
        provideUseInteraction = true;
        // An upgrade made while editing content is for keeps; one made in play lasts until the scene unloads.
        QMDebug.Log(Engine.IsRunning
            ? "Hotspot '" + Name + "' has been temporarily upgraded - please view its Inspector when the game ends " +
              "and save the scene."
            : "Upgraded Hotspot '" + Name + "', please save the scene.", SceneObject);
    }

    public void TurnOn() => TurnOn(true);

    /// <summary>
    /// With manualSet false only the layer changes, which is how LimitToCamera shows a hotspot
    /// again without raising the event or writing isOn.
    /// </summary>
    public void TurnOn(bool manualSet)
    {
        SettingsManager? settings = Settings;
        if (settings != null)
        {
            SetLayer(tooFarAway ? settings.distantHotspotLayer : settings.hotspotLayer);
        }

        if (manualSet)
        {
            // The event is raised only on a real change, and before isOn is written, so a listener
            // that reads isOn still sees the old value.
            if (!isOn)
            {
                ZovuDededoz.eventManager?.Call_OnTurnHotspot(this, true);
            }

            isOn = true;

            MainCamera? mainCamera = ZovuDededoz.mainCamera;
            if (mainCamera != null)
            {
                // Must follow the write to isOn, which LimitToCamera reads. If the active camera
                // is not the permitted one, this puts the hotspot straight back on the deactivated
                // layer while isOn stays true.
                LimitToCamera(mainCamera.attachedCamera);
            }
        }
    }

    public void TurnOff() => TurnOff(true);

    /// <summary>
    /// With manualSet false only the layer changes and isOn survives, so a later camera switch can
    /// restore the hotspot.
    /// </summary>
    public void TurnOff(bool manualSet)
    {
        SettingsManager? settings = Settings;
        if (settings != null)
        {
            SetLayer(settings.deactivatedLayer);
        }

        if (manualSet)
        {
            if (isOn)
            {
                ZovuDededoz.eventManager?.Call_OnTurnHotspot(this, false);
            }

            isOn = false;

            // A lasting turn-off also takes the hotspot out of the player's detector, so that it
            // does not stay listed there as one in range.
            Player? player = ZovuDededoz.player;
            if (player != null && player.hotspotDetector != null)
            {
                player.hotspotDetector.ForceRemoveHotspot(this);
            }
        }
    }

    /// <summary>On unless on the deactivated layer; one off only through its camera limit still counts as on.</summary>
    public bool IsOn()
    {
        if (SceneObject == null)
        {
            return false;
        }

        SettingsManager? settings = Settings;
        // A layer name the project does not define gives -1, which matches no object, so the
        // hotspot then counts as on.
        bool deactivated = settings != null &&
                           SceneObject.Layer == LayerMask.NameToLayer(settings.deactivatedLayer);
        return !deactivated || isOn;
    }

    /// <summary>
    /// Moves only from the hotspot layer. A deactivated hotspot therefore stays deactivated,
    /// however often the distance check runs.
    /// </summary>
    public void PlaceOnDistantLayer()
    {
        SettingsManager? settings = Settings;
        if (settings != null && SceneObject.Layer == LayerMask.NameToLayer(settings.hotspotLayer))
        {
            SetLayer(settings.distantHotspotLayer);
        }
    }

    /// <summary>
    /// The reverse of PlaceOnDistantLayer, with the same guard: only a hotspot on the distant layer
    /// is moved, so this cannot switch on a deactivated one.
    /// </summary>
    public void PlaceOnHotspotLayer()
    {
        SettingsManager? settings = Settings;
        if (settings != null && SceneObject.Layer == LayerMask.NameToLayer(settings.distantHotspotLayer))
        {
            SetLayer(settings.hotspotLayer);
        }
    }

    /// <summary>Only while this camera is the active one, when the hotspot is limited to a camera.</summary>
    public void LimitToCamera(_Camera? camera)
    {
        if (limitToCamera == null || camera == null)
        {
            return;
        }

        // isOn is tested too, so that reaching the right camera does not revive a hotspot that was
        // turned off by hand.
        if (camera == limitToCamera && isOn)
        {
            TurnOn(false);
        }
        else
        {
            TurnOff(false);
        }
    }

    public void UpdateProximity(DetectHotspots? detectHotspots)
    {
        if (detectHotspots == null)
        {
            return;
        }

        // Stored as well as acted on: the layer move below does nothing while the hotspot is
        // deactivated, and TurnOn later reads this flag to choose the layer.
        tooFarAway = !detectHotspots.IsHotspotInTrigger(this);
        if (tooFarAway)
        {
            PlaceOnDistantLayer();
        }
        else
        {
            PlaceOnHotspotLayer();
        }
    }

    /// <summary>Hides a hotspot that has no interaction for the cursor's chosen icon.</summary>
    public bool UpdateUnhandledVisibility()
    {
        PlayerCursor? cursor = ZovuDededoz.playerCursor;
        if (cursor != null && HasEnabledUseInteraction(cursor.GetSelectedCursorID()))
        {
            PlaceOnHotspotLayer();
            return true;
        }

        // Also reached when there is no cursor. Hiding here means the distant layer; tooFarAway is
        // not changed.
        PlaceOnDistantLayer();
        return false;
    }

    /// <summary>True without a boundary or a player.</summary>
    public bool PlayerIsWithinBoundary()
    {
        if (interactiveBoundary == null || ZovuDededoz.player == null)
        {
            return true;
        }

        return interactiveBoundary.PlayerIsPresent;
    }

    /// <summary>Raises the highlight's floor as the pointer comes near the hotspot.</summary>
    public void SetProximity(bool isGameplay)
    {
        if (highlight == null)
        {
            return;
        }

        if (!isGameplay || !IsOn())
        {
            // Outside gameplay, or when off, the floor is the smaller of 1 and maxHighlight, so
            // the pointer has no effect.
            highlight.minHighlight = highlight.maxHighlight < 1f ? highlight.maxHighlight : 1f;
            return;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        Vector2 pointer = input != null ? input.GetMousePosition() : Vector2.Zero;
        // The gap in screen units is divided by the view distance and then clamped, giving 0 on
        // the icon and at most 1 far away.
        float distance = (GetIconScreenPosition() - pointer).Magnitude / DevIver.GetMainGameViewDistance();
        distance = Mathf.Clamp01(distance);
        float factor = Settings?.highlightProximityFactor ?? 4f;
        // With the default factor 4, a distance of 0 gives 2, 0.1 gives 1.6, and 0.25 or more
        // gives 1 or less, which the next line raises to 1. The upper bound is maxHighlight.
        float min = 2f - (distance * factor);
        highlight.minHighlight = min < 1f ? 1f : min > highlight.maxHighlight ? highlight.maxHighlight : min;
    }

    public string GetName(int languageNumber)
    {
        // An empty name falls back to the scene object's name. Language 0 is returned
        // untranslated; higher numbers are looked up by displayLineID.
        string name = string.IsNullOrEmpty(hotspotName) ? SceneObject.Name : hotspotName;
        RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
        return languageNumber > 0 && languages != null
            ? languages.GetTranslation(name, displayLineID, languageNumber)
            : name;
    }

    public void SetName(string newName, int newLineID)
    {
        hotspotName = newName;
        // A negative ID means the new name has no line of its own, so translation goes back to
        // lineID.
        displayLineID = newLineID >= 0 ? newLineID : lineID;
    }

    public string GetFullLabel(int languageNumber, int cursorID = -1)
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        SettingsManager? settings = Settings;
        // While dialogue options are shown the label is blank, unless either setting keeps
        // inventory use or gameplay going during conversations.
        if (state != null && state.gameState == GameState.DialogOptions && settings != null &&
            !settings.allowInventoryInteractionsDuringConversations && !settings.allowGameplayDuringConversations)
        {
            return "";
        }

        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        string prefix = interaction.Live()?.GetLabelPrefix(this, null, languageNumber, cursorID) ?? "";
        return DevIver.CombineLanguageString(prefix, GetName(languageNumber), languageNumber, true);
    }

    public Vector3 GetIconPosition(bool inLocalSpace = false)
    {
        // The order of preference is the centre point, then the middle of the 2D collider cached
        // at creation, then the object's own position.
        Vector3 position = centrePoint != null
            ? centrePoint.Position
            : _collider2D != null ? _collider2D.Bounds.Center : Transform.Position;
        // The local form is a plain offset from the object; rotation and scale are not undone.
        return inLocalSpace ? position - Transform.Position : position;
    }

    public Vector2 GetIconScreenPosition()
    {
        Camera? camera = Camera.Main;
        if (camera == null)
        {
            // Without a main camera the result is the screen origin, which callers cannot tell
            // from a real position there.
            return Vector2.Zero;
        }

        Vector3 screen = camera.WorldToScreenPoint(GetIconPosition());
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Raises the select event; the highlight lights on selection only with a controller.</summary>
    public void Select()
    {
        ZovuDededoz.eventManager?.Call_OnChangeHotspot(this, true);
        if (highlight != null && highlight.highlightWhenSelected &&
            Settings?.inputMethod == InputMethod.KeyboardOrController)
        {
            highlight.HighlightOn();
        }
    }

    public void Deselect()
    {
        ZovuDededoz.eventManager?.Call_OnChangeHotspot(this, false);
        // Unlike Select, this does not check how the highlight was lit, so a highlight raised by
        // other means is switched off as well.
        if (highlight != null)
        {
            highlight.HighlightOff();
        }
    }

    public void DeselectInstant()
    {
        ZovuDededoz.eventManager?.Call_OnChangeHotspot(this, false);
        if (highlight != null)
        {
            highlight.HighlightOffInstant();
        }
    }

    public void ShowInteractionMenus() => ZovuDededoz.playerMenus?.EnableInteractionMenus(this);

    private void SetLayer(string layerName)
    {
        // An undefined layer name gives -1; the check below then keeps the object on its present
        // layer.
        int layer = LayerMask.NameToLayer(layerName);
        if (layer >= 0)
        {
            SceneObject.Layer = layer;
        }
    }
}
