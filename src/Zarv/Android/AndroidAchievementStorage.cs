/*
 * Keeps achievement progress in memory so that completion can be checked without asking the
 * client. The constructor fills the dictionary from the loaded list, Update changes it afterwards,
 * and IsCompleted reads it.
 */
namespace ZarvStudios.ZarvSDK.Android;

/// <summary>The mirror of the player's achievement progress, by the client's achievement id.</summary>
public sealed class AndroidAchievementStorage
{
    public Dictionary<string, AndroidAchievement>? achievements;

    public AndroidAchievementStorage(IEnumerable<ClientAchievement>? loaded)
    {
        achievements = new Dictionary<string, AndroidAchievement>(StringComparer.Ordinal);
        foreach (ClientAchievement a in loaded ?? [])
        {
            // An id that occurs twice keeps its last value.
            achievements[a.Id] = new AndroidAchievement { id = a.Id, percentCompleted = a.PercentCompleted };
        }
    }

    /// <summary>
    /// An unknown id counts as not completed, and so does 99.9 percent.
    /// </summary>
    public bool IsCompleted(string id) =>
        achievements is not null && achievements.TryGetValue(id, out AndroidAchievement? a) && a.percentCompleted >= 100;

    /// <summary>
    /// Overwrites without comparing, so progress can also go down; an id not seen before gets a new
    /// entry.
    /// </summary>
    public void Update(string id, double percentCompleted)
    {
        if (achievements is null)
        {
            return;
        }

        if (achievements.TryGetValue(id, out AndroidAchievement? existing))
        {
            existing.percentCompleted = percentCompleted;
        }
        else
        {
            achievements[id] = new AndroidAchievement { id = id, percentCompleted = percentCompleted };
        }
    }
}

/// <summary>One achievement's progress, 0 to 100.</summary>
public sealed class AndroidAchievement
{
    public string id = "";
    public double percentCompleted;
}
