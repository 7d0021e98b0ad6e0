/*
 * Answers from the in-memory achievement storage, without a call to the client. The constructor
 * turns the keys into Android ids and fails the request if the storage, the database or all ids
 * are missing; OnStarted then checks the remaining ids.
 */
using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>Whether every requested achievement is complete in the mirror; keys the database lacks are dropped.
/// </summary>
public sealed class AndroidAchievementUnlockedCheck : AsyncRequest<bool>
{
    private readonly AndroidAchievementStorage? storage;
    private readonly List<string> ids = [];

    public AndroidAchievementUnlockedCheck(AndroidAchievementStorage? storage, AchievementDatabase? database,
        IEnumerable<AchievementID> keys)
    {
        this.storage = storage;
        if (storage is null)
        {
            Fail("Achievement storage missing.");
            return;
        }

        if (database is null)
        {
            Fail("Achievement database missing.");
            return;
        }

        ids = keys.Select(k => database.GetAndroidAchivementID(k)).Where(id => !string.IsNullOrEmpty(id))
            .Select(id => id!).ToList();
        // An empty list has to fail here, because All in OnStarted would return true for it.
        if (ids.Count == 0)
        {
            Fail("Requested achievements not found in achievement database.");
            return;
        }

        Timeout = 10f;
    }

    protected override void OnStarted() => Success(ids.All(id => storage!.IsCompleted(id)));
}
