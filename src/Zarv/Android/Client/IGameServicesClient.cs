namespace ZarvStudios.ZarvSDK.Android;

/// <summary>
/// The phone's game-services client as the Android back end uses it: sign-in, achievements, leaderboards and
/// saved games. Every answer comes through a callback on the main thread.
/// </summary>
public interface IGameServicesClient
{
    /// <summary>The player as the client knows them now.</summary>
    ClientUser LocalUser { get; }

    /// <summary>The saved-game facility; null when it cannot be reached.</summary>
    ISavedGameClient? SavedGame { get; }

    /// <summary>Sets the client up with saved games enabled and makes it the active one.</summary>
    void Activate();

    void Authenticate(SignInInteractivity interactivity, System.Action<SignInStatus> answer);

    void SignOut();

    /// <summary>The player's achievements, or null when they could not be loaded.</summary>
    void LoadAchievements(System.Action<IReadOnlyList<ClientAchievement>?> answer);

    void ReportProgress(string achievementId, double percentCompleted, System.Action<bool> answer);

    void ShowAchievementsUI();

    void ReportScore(long score, string leaderboardId, System.Action<bool> answer);

    void LoadScores(string leaderboardId, System.Action<bool, IReadOnlyList<ClientScore>> answer);
}

/// <summary>How much a sign-in may ask of the player.</summary>
public enum SignInInteractivity
{
    CanPromptOnce = 0,
    CanPromptAlways = 1,
}

/// <summary>The client's answer to a sign-in.</summary>
public enum SignInStatus
{
    Success = 0,
    DeveloperError = 1,
    Canceled = 2,
    NetworkError = 3,
    InternalError = 4,
    NotAuthenticated = 5,
}

/// <summary>The player as the client sees them.</summary>
public sealed record ClientUser(string Id, string Name, bool Authenticated);

/// <summary>One achievement's progress, 0 to 100.</summary>
public sealed record ClientAchievement(string Id, double PercentCompleted);

/// <summary>One score of a leaderboard.</summary>
public sealed record ClientScore(long Value, DateTime Date, string UserId, uint Rank);
