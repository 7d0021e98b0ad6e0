namespace QM;

/// <summary>The names under which the framework's templates and assets are loaded from the resources.</summary>
public static class Resource
{
    public const string mainFolderPath = "Quillmere";
    public const string references = "References";
    public const string persistentEngine = "PersistentEngine";
    public const string runtimeActionList = "RuntimeActionList";
    public const string musicEngine = "MusicEngine";
    public const string ambienceEngine = "AmbienceEngine";
    public const string backgroundImageUI = "BackgroundImageUI";
    public const string dragCollider = "DragCollider";
    public const string emptySlot = "EmptySlot";
}
