/*
 * Encodes the record and hands the bytes to the back end's storage, then ends as the storage
 * request ends. A missing platform or record fails it before anything is written.
 */
namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>Saves the preferences record, as it is when the request starts, to its container.</summary>
public sealed class PlayerPrefsSaveRequest(ContainerID container, string filename,
    PlatformPlayerPrefs.PlayerPrefsSaveData? data) : AsyncRequest
{
    protected override void OnStarted()
    {
        if (Platform.SDK is null)
        {
            Fail("Platform is not initialized!");
            return;
        }

        if (data is null)
        {
            Fail("Data was never loaded!");
            return;
        }

        IAsyncRequest save = Platform.SDK.Storage(container).SaveBytes(filename, data.Encode());
        // A request that has already completed will not raise OnComplete again, so its outcome is
        // taken directly; waiting for the event would leave this request running.
        if (save.State is AsyncRequestState.Success or AsyncRequestState.Fail)
        {
            Saved(save);
            return;
        }

        // If this request is aborted meanwhile, the late answer changes nothing, because a
        // completed request ignores further completion.
        save.OnComplete += () => Saved(save);
    }

    private void Saved(IAsyncRequest save)
    {
        if (save.State == AsyncRequestState.Success)
        {
            Success();
        }
        else
        {
            Fail(save.Error ?? new IOException("The preferences could not be written."));
        }
    }
}
