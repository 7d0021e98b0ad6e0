namespace QM;

/// <summary>How a menu is drawn: by the framework's own drawing pass, or on a UI canvas.</summary>
public enum MenuSource
{
    Quillmere = 0,
    StagioUiPrefab = 1,
    StagioUiInScene = 2,
}
