namespace ZarvStudios.ZarvSDK;

/// <summary>Names a statistic or leaderboard by the game's own key; equal when the texts are equal, so it serves as a dictionary key.</summary>
public readonly record struct StatID(string id)
{
    public static implicit operator StatID(string id) => new(id);

    public static explicit operator string(StatID value) => value.id;

    public override string ToString() => "StatID(" + id + ")";
}
