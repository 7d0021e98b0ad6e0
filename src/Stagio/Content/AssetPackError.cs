namespace Stagio;

/// <summary>Why a pack request failed.</summary>
public enum AssetPackError
{
    None = 0,

    /// <summary>No pack of that name ships with the game.</summary>
    PackUnavailable = 1,

    /// <summary>The name cannot name a pack.</summary>
    InvalidRequest = 2,
}
