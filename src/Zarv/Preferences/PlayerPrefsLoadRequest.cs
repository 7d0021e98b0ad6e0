namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>Loads the preferences record from its container through the back end's storage.</summary>
public sealed class PlayerPrefsLoadRequest(ContainerID container, string filename)
    : AsyncRequest<PlatformPlayerPrefs.PlayerPrefsSaveData>
{
    protected override void OnStarted()
    {
        if (Platform.SDK is null)
        {
            Fail("Platform is not initialized!");
            return;
        }

        IAsyncRequest<byte[]> load = Platform.SDK.Storage(container).LoadBytes(filename);
        if (load.State is AsyncRequestState.Success or AsyncRequestState.Fail)
        {
            Loaded(load);
            return;
        }

        load.OnComplete += () => Loaded(load);
    }

    private void Loaded(IAsyncRequest<byte[]> load)
    {
        if (load.State != AsyncRequestState.Success)
        {
            Fail(load.Error ?? new IOException("The preferences could not be read."));
            return;
        }

        try
        {
            Success(PlatformPlayerPrefs.PlayerPrefsSaveData.Decode(load.Result));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or FormatException or
            OverflowException)
        {
            // Bytes that are no record end the load as failed, so that the writes queued behind it go on.
            Fail(e);
        }
    }
}
