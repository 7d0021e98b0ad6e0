namespace QM;

/// <summary>
/// Makes a scene object clickable: its name, its use, look and inventory interactions, and where the player walks
/// before one runs. The interaction controller decides what a click does; the hotspot answers its questions.
/// </summary>
public partial class Hotspot : Component
{
    public InteractionSource interactionSource = InteractionSource.InScene;
    public _Camera? limitToCamera;
    public InteractiveBoundary? interactiveBoundary;
    public string hotspotName = "";
    public int lineID = -1;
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
    public bool isOn = true;
    public float iconAlpha;
    public CursorIcon? mainIcon;
    public Sprite? iconSprite;
    public SpriteRenderer? iconRenderer;
    public LerpUtils.FloatLerp iconAlphaLerp = new(true);
    public float manualShowIconSpeed = 5f;
    public bool manuallyShowIcon;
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
        lastInteractionIndex = FindFirstEnabledInteraction();
        displayLineID = lineID;
    }

    protected override void WhenEnabled()
    {
        ZovuDededoz.stateHandler?.Register(this);
        highlight = GetComponentInChildren<Highlight>();
        // Hotspots on a menu canvas are aimed at through the controller's menu-hotspot registry.
        if (Transform.Root.GetComponent<Canvas>() is { } canvas)
        {
            ControllerAiming.RegisterMenuHotspot(this, canvas);
        }
    }

    protected override void WhenStarted() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled()
    {
        ZovuDededoz.stateHandler?.Unregister(this);
        ControllerAiming.UnRegisterMenuHotspot(this);
    }

    private void UpgradeSelf()
    {
        if (useButton == null || !useButton.IsButtonModified())
        {
            return;
        }

        var upgraded = new Button();
        upgraded.CopyButton(useButton);
        useButtons.Add(upgraded);
        useButton = new Button();
        provideUseInteraction = true;
        // An upgrade made while editing content is for keeps; one made in play lasts until the scene unloads.
        QMDebug.Log(Engine.IsRunning
            ? "Hotspot '" + Name + "' has been temporarily upgraded - please view its Inspector when the game ends " +
              "and save the scene."
            : "Upgraded Hotspot '" + Name + "', please save the scene.", SceneObject);
    }

    public void TurnOn() => TurnOn(true);

    public void TurnOn(bool manualSet)
    {
        SettingsManager? settings = Settings;
        if (settings != null)
        {
            SetLayer(tooFarAway ? settings.distantHotspotLayer : settings.hotspotLayer);
        }

        if (manualSet)
        {
            if (!isOn)
            {
                ZovuDededoz.eventManager?.Call_OnTurnHotspot(this, true);
            }

            isOn = true;

            MainCamera? mainCamera = ZovuDededoz.mainCamera;
            if (mainCamera != null)
            {
                LimitToCamera(mainCamera.attachedCamera);
            }
        }
    }

    public void TurnOff() => TurnOff(true);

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
        bool deactivated = settings != null &&
                           SceneObject.Layer == LayerMask.NameToLayer(settings.deactivatedLayer);
        return !deactivated || isOn;
    }

    public void PlaceOnDistantLayer()
    {
        SettingsManager? settings = Settings;
        if (settings != null && SceneObject.Layer == LayerMask.NameToLayer(settings.hotspotLayer))
        {
            SetLayer(settings.distantHotspotLayer);
        }
    }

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
            highlight.minHighlight = highlight.maxHighlight < 1f ? highlight.maxHighlight : 1f;
            return;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        Vector2 pointer = input != null ? input.GetMousePosition() : Vector2.Zero;
        float distance = (GetIconScreenPosition() - pointer).Magnitude / DevIver.GetMainGameViewDistance();
        distance = Mathf.Clamp01(distance);
        float factor = Settings?.highlightProximityFactor ?? 4f;
        float min = 2f - (distance * factor);
        highlight.minHighlight = min < 1f ? 1f : min > highlight.maxHighlight ? highlight.maxHighlight : min;
    }

    public string GetName(int languageNumber)
    {
        string name = string.IsNullOrEmpty(hotspotName) ? SceneObject.Name : hotspotName;
        RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
        return languageNumber > 0 && languages != null
            ? languages.GetTranslation(name, displayLineID, languageNumber)
            : name;
    }

    public void SetName(string newName, int newLineID)
    {
        hotspotName = newName;
        displayLineID = newLineID >= 0 ? newLineID : lineID;
    }

    public string GetFullLabel(int languageNumber, int cursorID = -1)
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        SettingsManager? settings = Settings;
        if (state != null && state.gameState == GameState.DialogOptions && settings != null &&
            !settings.allowInventoryInteractionsDuringConversations && !settings.allowGameplayDuringConversations)
        {
            return "";
        }

        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        string prefix = interaction?.GetLabelPrefix(this, null, languageNumber, cursorID) ?? "";
        return DevIver.CombineLanguageString(prefix, GetName(languageNumber), languageNumber, true);
    }

    public Vector3 GetIconPosition(bool inLocalSpace = false)
    {
        Vector3 position = centrePoint != null
            ? centrePoint.Position
            : _collider2D != null ? _collider2D.Bounds.Center : Transform.Position;
        return inLocalSpace ? position - Transform.Position : position;
    }

    public Vector2 GetIconScreenPosition()
    {
        Camera? camera = Camera.Main;
        if (camera == null)
        {
            return Vector2.Zero;
        }

        Vector3 screen = camera.WorldToScreenPoint(GetIconPosition());
        return new Vector2(screen.X, screen.Y);
    }

    public Button? GetFirstUseButton() => useButtons.FirstOrDefault(b => b != null && !b.isDisabled);

    public int GetFirstUseIcon() => GetFirstUseButton()?.iconID ?? -1;

    public Button? GetUseButton(int iconID) => useButtons.FirstOrDefault(b => b != null && b.iconID == iconID);

    public Button? GetInvButton(int invID) => invButtons.FirstOrDefault(b => b != null && b.invID == invID);

    public bool IsInventoryButton(Button button) => invButtons.Contains(button);

    public bool HasEnabledUseInteraction(int iconID) =>
        iconID >= 0 && useButtons.Any(b => b != null && b.iconID == iconID && !b.isDisabled);

    public bool HasInventoryInteraction(InvItem? item)
    {
        if (item == null)
        {
            return false;
        }

        if (provideUnhandledInvInteraction && unhandledInvButton != null && !unhandledInvButton.isDisabled)
        {
            return true;
        }

        return provideInvInteraction && invButtons.Any(b => b != null && b.invID == item.id && !b.isDisabled);
    }

    public bool HasContextUse()
    {
        SettingsManager? settings = Settings;
        bool contextSensitive = settings == null ||
                                settings.interactionMethod == QM_InteractionMethod.ContextSensitive;
        return (oneClick || contextSensitive) && provideUseInteraction && GetFirstUseButton() != null;
    }

    public bool HasContextLook() => provideLookInteraction && lookButton != null && !lookButton.isDisabled;

    public bool IsSingleInteraction() => oneClick && provideUseInteraction && GetFirstUseButton() != null;

    public int GetNumInteractions(int numInvInteractions) =>
        useButtons.Count(b => b != null && !b.isDisabled) + numInvInteractions;

    public int FindFirstEnabledInteraction()
    {
        int index = useButtons.FindIndex(b => b != null && !b.isDisabled);
        return index < 0 ? 0 : index;
    }

    public void FindFirstInteractionIndex() => lastInteractionIndex = FindFirstEnabledInteraction();

    public int FindLastEnabledInteraction(int numInvInteractions)
    {
        if (numInvInteractions >= 1)
        {
            return useButtons.Count + numInvInteractions - 1;
        }

        int index = useButtons.FindLastIndex(b => b != null && !b.isDisabled);
        return index < 0 ? 0 : index;
    }

    public int GetNextInteraction(int i, int numInvInteractions)
    {
        int n = useButtons.Count;
        if (i >= n)
        {
            return i < n + numInvInteractions - 1 ? i + 1 : FindFirstEnabledInteraction();
        }

        int position = IsSingleInteraction() ? n : i + 1;
        while (position < n && useButtons[position].isDisabled)
        {
            position++;
        }

        return position < n + numInvInteractions ? position : FindFirstEnabledInteraction();
    }

    public int GetPreviousInteraction(int i, int numInvInteractions)
    {
        int n = useButtons.Count;
        if (numInvInteractions >= 1 && i > n)
        {
            return i - 1;
        }

        if (i > n)
        {
            return i - 1;
        }

        // An index of -1 wraps as 0 does.
        if (i <= 0)
        {
            return FindLastEnabledInteraction(numInvInteractions);
        }

        for (int position = i - 1; position >= 1; position--)
        {
            if (!useButtons[position].isDisabled)
            {
                return position;
            }
        }

        if (n == 0 || !useButtons[0].isDisabled)
        {
            return 0;
        }

        return FindLastEnabledInteraction(numInvInteractions);
    }

    public Vector2? GetWalkToMarkerPointIfUsed()
    {
        if (useButtons.Count > 0 && useButtons[0].playerAction == PlayerAction.WalkToMarker && walkToMarker != null)
        {
            Vector3 position = walkToMarker.Transform.Position;
            return new Vector2(position.X, position.Y);
        }

        return null;
    }

    public void RunUseInteraction(int iconID = -1)
    {
        if (useButtons.Count > 0)
        {
            ZovuDededoz.playerInteraction?.UseHotspot(this, Math.Max(-1, iconID));
        }
    }

    public void RunExamineInteraction()
    {
        if (lookButton != null)
        {
            ZovuDededoz.playerInteraction?.ExamineHotspot(this);
        }
    }

    public void RunInventoryInteraction(int invID = -1)
    {
        if (invID < 0)
        {
            InvItem? selected = ZovuDededoz.runtimeInventory?.selectedItem;
            if (selected == null)
            {
                return;
            }

            invID = selected.id;
        }

        ZovuDededoz.playerInteraction?.UseInventoryOnHotspot(this, invID, true);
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
        int layer = LayerMask.NameToLayer(layerName);
        if (layer >= 0)
        {
            SceneObject.Layer = layer;
        }
    }
}
