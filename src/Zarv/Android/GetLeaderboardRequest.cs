/*
 * Loads the scores of one leaderboard and turns them into a board of text cells. The constructor
 * resolves the statistic to its Android identifier and fails the request at once without a user or
 * an entry. On start the client loads the scores, and its callback ends the request.
 */
using System.Globalization;
using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>Reads a leaderboard's scores: columns Score and Date, one row per score in the client's order.</summary>
public sealed class GetLeaderboardRequest : AsyncRequest<ILeaderboard>
{
    private readonly IGameServicesClient client;
    private readonly string leaderboardId;

    public GetLeaderboardRequest(IGameServicesClient client, IUser? user, StatID key, PlatformSettings settings)
    {
        this.client = client;
        leaderboardId = LeaderboardIds.Resolve(this, user, key, settings);
    }

    protected override void OnStarted() => client.LoadScores(leaderboardId, (loaded, scores) =>
    {
        // An answer arriving after the request has ended is dropped, so the outcome is settled
        // once.
        if (IsCompleted)
        {
            return;
        }

        if (!loaded)
        {
            Fail("Could not get leaderboard with ID: " + leaderboardId);
            return;
        }

        ILeaderboardColumn[] columns = [new LeaderboardColumn("Score", typeof(long)),
            new LeaderboardColumn("Date", typeof(DateTime))];
        // Cells follow the order of the columns above; ToList converts the scores now, not on each
        // later read.
        var rows = scores.Select(s => (ILeaderboardRow)new LeaderboardRow(s.UserId, s.Rank,
            [s.Value.ToString(CultureInfo.InvariantCulture), s.Date.ToString(CultureInfo.CurrentCulture)])).ToList();
        Success(new Leaderboard(leaderboardId, columns, rows));
    });
}
