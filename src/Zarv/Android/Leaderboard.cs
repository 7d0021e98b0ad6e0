/*
 * Holds a leaderboard's result as read-only properties, which GetLeaderboardRequest fills once the
 * scores have arrived. The lists are kept as passed, not copied, so whoever builds them must not
 * change them afterwards.
 */
namespace ZarvStudios.ZarvSDK.Android;

/// <summary>A leaderboard read from the client.</summary>
public sealed class Leaderboard(StatID id, IReadOnlyList<ILeaderboardColumn> columns, IReadOnlyList<ILeaderboardRow> rows)
    : ILeaderboard
{
    public StatID id { get; } = id;

    public IReadOnlyList<ILeaderboardColumn> Columns { get; } = columns;

    public IReadOnlyList<ILeaderboardRow> Rows { get; } = rows;
}

/// <summary>A column of a leaderboard.</summary>
public sealed class LeaderboardColumn(string name, Type type) : ILeaderboardColumn
{
    public string Name { get; } = name;

    public Type Type { get; } = type;
}

/// <summary>A row of a leaderboard.</summary>
public sealed class LeaderboardRow(string displayName, uint rank, IReadOnlyList<string> columns) : ILeaderboardRow
{
    public string DisplayName { get; } = displayName;

    public uint Rank { get; } = rank;

    /// <summary>
    /// Matched to the board's columns by position: GetLeaderboardRequest puts the score at 0 and
    /// the date at 1.
    /// </summary>
    public IReadOnlyList<string> Columns { get; } = columns;
}
