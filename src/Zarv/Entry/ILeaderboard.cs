namespace ZarvStudios.ZarvSDK;

/// <summary>A leaderboard as read from the platform.</summary>
public interface ILeaderboard
{
    StatID id { get; }

    IReadOnlyList<ILeaderboardColumn> Columns { get; }

    IReadOnlyList<ILeaderboardRow> Rows { get; }
}

/// <summary>A column of a leaderboard: its name and the type of its values.</summary>
public interface ILeaderboardColumn
{
    string Name { get; }

    Type Type { get; }
}

/// <summary>A row of a leaderboard.</summary>
public interface ILeaderboardRow
{
    string DisplayName { get; }

    uint Rank { get; }

    IReadOnlyList<string> Columns { get; }
}
