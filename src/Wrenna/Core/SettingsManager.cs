// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>How the player gives input.</summary>
public enum InputMethod
{
    MouseAndKeyboard = 0,
    KeyboardOrController = 1,
    TouchScreen = 2,
}

/// <summary>How the player character is moved.</summary>
public enum MovementMethod
{
    PointAndClick = 0,
    Direct = 1,
    FirstPerson = 2,
    Drag = 3,
    None = 4,
    StraightToCursor = 5,
}

/// <summary>How a click on a hotspot picks its interaction.</summary>
public enum QM_InteractionMethod
{
    ContextSensitive = 0,
    ChooseInteractionThenHotspot = 1,
    ChooseHotspotThenInteraction = 2,
    CustomScript = 3,
}

/// <summary>How interactions are chosen with ChooseHotspotThenInteraction.</summary>
public enum SelectInteractions
{
    ClickingMenu = 0,
    CyclingMenuAndClickingHotspot = 1,
    CyclingCursorAndClickingHotspot = 2,
}

/// <summary>How the hotspot under consideration is found.</summary>
public enum HotspotDetection
{
    MouseOver = 0,
    PlayerVicinity = 1,
    CustomScript = 2,
}

/// <summary>What a double click on the ground does.</summary>
public enum DoubleClickMovement
{
    MakesPlayerRun = 0,
    RequiredToWalk = 1,
    Disabled = 2,
}

/// <summary>Where a click beside the walkable area looks for it.</summary>
public enum NavMeshSearchDirection
{
    StraightDownFromCursor = 0,
    RadiallyOutwardsFromCursor = 1,
}

/// <summary>Whether an item offers one or many interactions.</summary>
public enum InventoryInteractions
{
    Multiple = 0,
    Single = 1,
}

/// <summary>The framework's settings asset.</summary>
public partial class SettingsManager : Asset
{
    public InputMethod inputMethod = InputMethod.MouseAndKeyboard;
    public MovementMethod movementMethod = MovementMethod.PointAndClick;
    public QM_InteractionMethod interactionMethod = QM_InteractionMethod.ContextSensitive;
    public SelectInteractions selectInteractions = SelectInteractions.ClickingMenu;
    public HotspotDetection hotspotDetection = HotspotDetection.MouseOver;
    public InventoryInteractions inventoryInteractions = InventoryInteractions.Single;
    public DoubleClickMovement doubleClickMovement = DoubleClickMovement.MakesPlayerRun;
    public NavMeshSearchDirection navMeshSearchDirection = NavMeshSearchDirection.RadiallyOutwardsFromCursor;

    public string hotspotLayer = "Default";
    public string distantHotspotLayer = "DistantHotspot";
    public string deactivatedLayer = "Ignore Raycast";
    public string navMeshLayer = "NavMesh";

    public float hotspotRaycastLength = 100f;
    public float navMeshRaycastLength = 100f;
    public float moveableRaycastLength = 30f;
    public float walkableClickRange = 0.5f;
    public float destinationAccuracy = 0.8f;
    public float dragDropThreshold;
    public float dragWalkThreshold = 5f;
    public float dragRunThreshold = 10f;
    public float freeAimSmoothSpeed;
    public float clickHoldSeparationStraight = 0.3f;

    public SceneObject? clickPrefab;

    public bool defaultMouseClicks = true;
    public bool assumeInputsDefined;
    public bool touchUpWhenPaused;
    public bool offsetTouchCursor;
    public bool lockCursorOnStart;
    public bool inventoryDragDrop;
    public bool inventoryDisableLeft = true;
    public bool inventoryDisableUnhandled = true;
    public bool inventoryDisableDefined = true;
    public bool canMoveWhenActive = true;
    public bool allowGameplayDuringConversations;
    public bool allowInventoryInteractionsDuringConversations;
    public bool playerFacesHotspots;
    public bool stagioUIClicksAlwaysBlocks;
    public bool doubleTapHotspots = true;
    public bool ignoreOffScreenNavMesh = true;
    public bool autoCycleWhenInteract;
    public bool cycleInventoryCursors = true;
    public bool allowDefaultinteractions;
    public bool disableMovementWhenInterationMenusAreOpen;
    public bool clickUpInteractions;

    public bool InventoryDragDrop => CanSelectItems(false) && inventoryDragDrop;

    /// <summary>0.1 scaled by how accurately characters must reach their destination.</summary>
    public float GetDestinationThreshold(float offset = 0.1f)
    {
        float threshold = offset * (1.1f - destinationAccuracy) * 10f;
        return threshold < 0.001f ? 0.001f : threshold;
    }

    public bool CanDragCursor() =>
        offsetTouchCursor && inputMethod == InputMethod.TouchScreen && movementMethod != MovementMethod.FirstPerson;

    public bool IsInFirstPerson() => movementMethod == MovementMethod.FirstPerson;

    public bool IsFirstPersonDragComplex() => false;

    public bool IsFirstPersonDragMovement() => false;

    public bool CanSelectItems(bool showError) =>
        !(interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction &&
          selectInteractions == SelectInteractions.CyclingCursorAndClickingHotspot && cycleInventoryCursors);

    public SelectInteractions SelectInteractionMethod() =>
        inputMethod != InputMethod.TouchScreen &&
        interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction
            ? selectInteractions
            : SelectInteractions.ClickingMenu;

    public bool ReleaseClickInteractions() =>
        inputMethod == InputMethod.TouchScreen
            ? clickUpInteractions
            : interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction &&
              selectInteractions == SelectInteractions.ClickingMenu && clickUpInteractions;

    public bool AutoDisableUnhandledHotspots() => false;
}
