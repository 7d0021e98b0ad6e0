namespace QM;

/// <summary>Which scene setting "Change setting" replaces.</summary>
public enum SceneSetting
{
    DefaultNavMesh = 0,
    DefaultPlayerStart = 1,
    SortingMap = 2,
    OnStartCutscene = 3,
    OnLoadCutscene = 4,
    TintMap = 5,
}

/// <summary>Whether the navigation setting swaps the mesh or changes its holes.</summary>
public enum ChangeNavMeshMethod
{
    ChangeNavMesh = 0,
    ChangeNumberOfHoles = 1,
}

/// <summary>Whether a scene is opened beside the current one or closed.</summary>
public enum SceneAddRemove
{
    Add = 0,
    Remove = 1,
}

/// <summary>Which scene the scene "Check" tests.</summary>
public enum SceneToCheck
{
    Current = 0,
    Previous = 1,
}

/// <summary>How "End game" ends the game.</summary>
public enum QM_EndGameType
{
    QuitGame = 0,
    LoadAutosave = 1,
    ResetScene = 2,
    RestartGame = 3,
}
