using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>The client's cloud saved games: a picker, named saved games that are opened, read, written and
/// deleted, and conflict resolution.</summary>
public interface ISavedGameClient
{
    void ShowSelectSavedGameUI(string title, uint maxDisplayed, bool allowCreate, bool allowDelete,
        System.Action<SelectUIStatus, SavedGameMetadata?> answer);

    void OpenWithAutomaticConflictResolution(string filename, DataSource source, StorageConflictResolution strategy,
        System.Action<SavedGameRequestStatus, SavedGameMetadata?> answer);

    void OpenWithManualConflictResolution(string filename, DataSource source, bool prefetchDataOnConflict,
        ConflictCallback conflictCallback, System.Action<SavedGameRequestStatus, SavedGameMetadata?> answer);

    void ReadBinaryData(SavedGameMetadata game, System.Action<SavedGameRequestStatus, byte[]?> answer);

    void CommitUpdate(SavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data,
        System.Action<SavedGameRequestStatus, SavedGameMetadata?> answer);

    void Delete(SavedGameMetadata game);

    void FetchAllSavedGames(DataSource source, System.Action<SavedGameRequestStatus, List<SavedGameMetadata>> answer);
}

/// <summary>Where an open or fetch may read from.</summary>
public enum DataSource
{
    ReadCacheOrNetwork = 0,
    ReadNetworkOnly = 1,
}

/// <summary>How the saved-game picker ended.</summary>
public enum SelectUIStatus
{
    SavedGameSelected = 1,
    UserClosedUI = 2,
    InternalError = -1,
    TimeoutError = -2,
    AuthenticationError = -3,
    BadInputError = -4,
}

/// <summary>How a saved-game operation ended.</summary>
public enum SavedGameRequestStatus
{
    Success = 1,
    TimeoutError = -1,
    InternalError = -2,
    AuthenticationError = -3,
    BadInputError = -4,
}

/// <summary>Called on a conflict under manual resolution: the game picks a version through the resolver.</summary>
public delegate void ConflictCallback(IConflictResolver resolver, SavedGameMetadata original, byte[] originalData,
    SavedGameMetadata unmerged, byte[] unmergedData);

/// <summary>Settles a conflict by choosing a version and the data to keep with it.</summary>
public interface IConflictResolver
{
    void ChooseMetadata(SavedGameMetadata chosen);

    void ResolveConflict(SavedGameMetadata chosen, SavedGameMetadataUpdate update, byte[] data);
}

/// <summary>A cloud saved game as the client describes it.</summary>
public sealed class SavedGameMetadata
{
    public string Filename = "";
    public string Description = "";
    public TimeSpan TotalTimePlayed;
    public DateTime LastModifiedTimestamp;
    public byte[]? CoverImage;
    public bool IsOpen;
}

/// <summary>What a commit changes of a saved game's metadata.</summary>
public sealed class SavedGameMetadataUpdate
{
    public string? Description;
    public TimeSpan? PlayedTime;
    public byte[]? CoverImagePng;
}
