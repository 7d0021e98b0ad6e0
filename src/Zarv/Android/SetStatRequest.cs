using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>Posts a score to the leaderboard of a statistic.</summary>
public sealed class SetStatRequest : AsyncRequest
{
    private readonly IGameServicesClient client;
    private readonly string leaderboardId = "";
    private readonly long value;

    public SetStatRequest(IGameServicesClient client, IUser? user, StatID key, PlatformSettings settings, long value)
    {
        this.client = client;
        this.value = value;
        leaderboardId = LeaderboardIds.Resolve(this, user, key, settings);
    }

    protected override void OnStarted() => client.ReportScore(value, leaderboardId, reported =>
    {
        if (IsCompleted)
        {
            return;
        }

        if (reported)
        {
            Success();
        }
        else
        {
            Fail("Failed to update leaderboard with id " + leaderboardId + ".");
        }
    });
}

/// <summary>The checks that the statistic and leaderboard requests share.</summary>
internal static class LeaderboardIds
{
    /// <summary>The Android identifier of <paramref name="key"/>, failing the request without a user or an entry.
    /// </summary>
    public static string Resolve(AsyncRequest request, IUser? user, StatID key, PlatformSettings settings)
    {
        if (user is null)
        {
            request.Fail("User not logged in.");
            return "";
        }

        string? id = settings.shared?.leaderboards?.GetAndroidID(key);
        if (string.IsNullOrEmpty(id))
        {
            request.Fail("Leaderboard " + key + " not found in leaderboards database");
            return "";
        }

        return id;
    }
}
