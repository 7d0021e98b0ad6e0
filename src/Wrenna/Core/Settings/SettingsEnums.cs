namespace QM;

// The authored choices of the settings asset; numbers are stored in content and saves.
#pragma warning disable CA1707 // Names as content writes them.

/// <summary>How a save slot's time is shown.</summary>
public enum SaveTimeDisplay { DateOnly = 0, TimeAndDate = 1, None = 2, CustomFormat = 3 }

/// <summary>One player or a list of players.</summary>
public enum PlayerSwitching { Allow = 0, DoNotAllow = 1 }

/// <summary>How the player moves.</summary>
public enum MovementMethod { PointAndClick = 0, Direct = 1, FirstPerson = 2, Drag = 3, None = 4, StraightToCursor = 5 }

/// <summary>How the search for a walkable point near a click proceeds.</summary>
public enum NavMeshSearchDirection { StraightDownFromCursor = 0, RadiallyOutwardsFromCursor = 1 }

/// <summary>What a double click on the floor means.</summary>
public enum DoubleClickMovement { MakesPlayerRun = 0, RequiredToWalk = 1, Disabled = 2 }

/// <summary>Whether direct movement follows the camera or the character.</summary>
public enum DirectMovementType { RelativeToCamera = 0, TankControls = 1 }

/// <summary>Directions allowed to direct movement.</summary>
public enum LimitDirectMovement { NoLimit = 0, FourDirections = 1, EightDirections = 2 }

/// <summary>How the game reads input.</summary>
public enum InputMethod { MouseAndKeyboard = 0, KeyboardOrController = 1, TouchScreen = 2 }

/// <summary>Touch control schemes of first-person movement.</summary>
public enum FirstPersonTouchScreen
{
    TouchControlsTurningOnly = 0,
    OneTouchToMoveAndTurn = 1,
    OneTouchToTurnAndTwoTouchesToMove = 2,
    CustomInput = 3,
}

/// <summary>Touch control schemes of direct movement.</summary>
public enum DirectTouchScreen { DragBased = 0, CustomInput = 1 }

/// <summary>How interactions are chosen.</summary>
public enum QM_InteractionMethod
{
    ContextSensitive = 0,
    ChooseInteractionThenHotspot = 1,
    ChooseHotspotThenInteraction = 2,
    CustomScript = 3,
}

/// <summary>How an interaction is picked from a hotspot's choices.</summary>
public enum SelectInteractions
{
    ClickingMenu = 0,
    CyclingMenuAndClickingHotspot = 1,
    CyclingCursorAndClickingHotspot = 2,
}

/// <summary>What closes an interaction menu.</summary>
public enum CancelInteractions
{
    CursorLeavesMenuOrHotspot = 0,
    CursorLeavesMenu = 1,
    ClickOffMenu = 2,
    ViaScriptOnly = 3,
}

/// <summary>What opens the interaction menus.</summary>
public enum SeeInteractions { ClickOnHotspot = 0, CursorOverHotspot = 1, ViaScriptOnly = 2 }

/// <summary>What reselecting a hotspot does to the cursor.</summary>
public enum WhenReselectHotspot { RestoreHotspotIcon = 0, ResetIcon = 1 }

/// <summary>How many interactions an inventory item offers.</summary>
public enum InventoryInteractions { Multiple = 0, Single = 1 }

/// <summary>The look of the active inventory item.</summary>
public enum InventoryActiveEffect { None = 0, Simple = 1, Pulse = 2 }

/// <summary>How the selected item shows in its box.</summary>
public enum SelectInventoryDisplay { NoChange = 0, ShowSelectedGraphic = 1, ShowHoverGraphic = 2, HideFromMenu = 3 }

/// <summary>What a right click on an item does.</summary>
public enum RightClickInventory { DeselectsItem = 0, ExaminesItem = 1, DoesNothing = 2 }

/// <summary>The perspective of the scenes.</summary>
public enum CameraPerspective { TwoD = 0, TwoPointFiveD = 1, ThreeD = 2 }

/// <summary>The space in which characters move and turn.</summary>
public enum MovingTurning { WorldSpace = 0, ScreenSpace = 1, TopDown = 2, Stagio2D = 3 }

/// <summary>How hotspots are found.</summary>
public enum HotspotDetection { MouseOver = 0, PlayerVicinity = 1, CustomScript = 2 }

/// <summary>Which hotspots in the player's vicinity are offered.</summary>
public enum HotspotsInVicinity { NearestOnly = 0, CycleMultiple = 1, ShowAll = 2 }

/// <summary>When hotspot icons are shown.</summary>
public enum HotspotIconDisplay { Never = 0, Always = 1, OnlyWhenHighlighting = 2, OnlyWhenFlashing = 3, ViaScriptOnly = 4 }

/// <summary>What a hotspot icon shows.</summary>
public enum HotspotIcon { Texture = 0, UseIcon = 1 }

/// <summary>The space in which something is drawn.</summary>
public enum ScreenWorld { ScreenSpace = 0, WorldSpace = 1 }

/// <summary>How a scene is named: by build number or by name.</summary>
public enum ChooseSceneBy { Number = 0, Name = 1 }

/// <summary>Whether volumes go to the sources or to mixer groups.</summary>
public enum VolumeControl { AudioSources = 0, AudioMixerGroups = 1 }

/// <summary>The logger's filter.</summary>
public enum ShowDebugLogs { Always = 0, OnlyWarningsOrErrors = 1, Never = 2 }

/// <summary>Where the debug status window shows.</summary>
public enum DebugWindowDisplays { Never = 0, EditorOnly = 1, EditorAndBuild = 2 }
#pragma warning restore CA1707
