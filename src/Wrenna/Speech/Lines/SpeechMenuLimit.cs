namespace QM;

/// <summary>Which lines a subtitle menu or a speech action takes by whether they block gameplay.</summary>
public enum SpeechMenuLimit
{
    All = 0,
    BlockingOnly = 1,
    BackgroundOnly = 2,
}

/// <summary>Which lines a subtitle menu or a speech action takes by who speaks them.</summary>
public enum SpeechMenuType
{
    All = 0,
    CharactersOnly = 1,
    NarrationOnly = 2,
    SpecificCharactersOnly = 3,
    AllExceptSpecificCharacters = 4,
}

/// <summary>Whether a subtitle menu takes only lines spoken near the player or the camera.</summary>
public enum SpeechProximityLimit
{
    NoLimit = 0,
    LimitByDistanceToPlayer = 1,
    LimitByDistanceToCamera = 2,
}
