namespace ZarvStudios.ZarvSDK.Android;

/// <summary>Lets the game take over the resolution of cloud save conflicts.</summary>
public sealed class AndroidConflictResolution
{
    private static AndroidConflictResolution? instance;

    public static AndroidConflictResolution Instance => instance ??= new AndroidConflictResolution();

    public IAndroidConflictCallback? ConflictCallbackResolution { get; set; }
}

/// <summary>The game's own resolution of a cloud save conflict.</summary>
public interface IAndroidConflictCallback
{
    void OnConflictCallback(IConflictResolver resolver, SavedGameMetadata original, byte[] originalData,
        SavedGameMetadata unmerged, byte[] unmergedData);
}
