namespace ZarvStudios.ZarvSDK;

/// <summary>Names an achievement by the game's own key; equal when the texts are equal, so it serves as a dictionary key.</summary>
public readonly record struct AchievementID(string id)
{
    public static implicit operator AchievementID(string id) => new(id);

    public static explicit operator string(AchievementID value) => value.id;

    public override string ToString() => "AchievementID(" + id + ")";
}
