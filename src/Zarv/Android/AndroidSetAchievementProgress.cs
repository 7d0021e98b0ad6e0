/*
 * Turns a fraction of completion into a whole percentage, looks up the achievement's Android id
 * and sends both to the client. The constructor fails the request at once when the storage, the
 * database or the id is missing, so OnStarted relies on an id that is not empty. Answered then
 * mirrors an accepted report in the storage and completes the request.
 */
using System.Globalization;
using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>Reports an achievement's progress, 0 to 100, to the client and mirrors it when the client agrees.
/// </summary>
public sealed class AndroidSetAchievementProgress : AsyncRequest<bool>
{
    public readonly float progress;
    private readonly IGameServicesClient client;
    private readonly AndroidAchievementStorage? storage;
    private readonly string id = "";

    public AndroidSetAchievementProgress(IGameServicesClient client, AndroidAchievementStorage? storage,
        AchievementDatabase? database, AchievementID key, float progress)
    {
        this.client = client;
        this.storage = storage;
        // The argument is a fraction from 0 to 1: 0.125 becomes 12.5 and rounds to the even 12,
        // and 1.2 becomes 120 and is cut to 100.
        this.progress = Math.Clamp(MathF.Round(progress * 100f, MidpointRounding.ToEven), 0f, 100f);
        // Rounding and clamping pass NaN through, so it needs its own test.
        if (float.IsNaN(this.progress))
        {
            this.progress = 0f;
        }

        if (storage is null)
        {
            Fail("Achievement storage missing.");
            return;
        }

        if (database is null)
        {
            Fail("Achievement Database missing.");
            return;
        }

        id = database.GetAndroidAchivementID(key) ?? "";
        if (id.Length == 0)
        {
            Fail(string.Format(CultureInfo.InvariantCulture, "Achievement key invalid ({0}).", key));
            return;
        }

        Timeout = 10f;
    }

    protected override void OnStarted() => client.ReportProgress(id, progress, Answered);

    private void Answered(bool reported)
    {
        // A late answer to a report that timed out still updates the mirror.
        if (reported)
        {
            storage?.Update(id, progress);
        }

        // A request that has already ended must not be completed a second time.
        if (IsCompleted)
        {
            return;
        }

        if (reported)
        {
            Success(true);
        }
        else
        {
            Fail("Failed to report achievement (" + id + ").");
        }
    }
}
