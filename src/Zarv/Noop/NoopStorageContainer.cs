/*
 * Answers each storage call with a new request that is already in the Fail state, so no file is
 * touched and the arguments are ignored. The failure is set in the request's constructor, before a
 * caller can subscribe to OnComplete, so that event never reaches the caller. Callers therefore
 * have to check State first, as the preferences requests do.
 */
using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Noop;

/// <summary>The fallback's container: every operation has already failed.</summary>
public sealed class NoopStorageContainer(ContainerID id, PlatformSettings settings) : BaseStorageContainer(id, settings)
{
    /// <summary>
    /// Becomes the message of the exception in each request's Error.
    /// </summary>
    private const string Unavailable = "Noop storage is not available";

    public override IAsyncRequest<byte[]> LoadBytes(string filename) => new NoopAsyncRequest<byte[]>(Unavailable);

    public override IAsyncRequest<string> LoadText(string filename) => new NoopAsyncRequest<string>(Unavailable);

    public override IAsyncRequest<List<byte[]>> LoadBytes(List<string> filenames) =>
        new NoopAsyncRequest<List<byte[]>>(Unavailable);

    public override IAsyncRequest<List<string>> LoadTexts(List<string> filenames) =>
        new NoopAsyncRequest<List<string>>(Unavailable);

    public override IAsyncRequest SaveBytes(string filename, byte[] bytes) => new NoopAsyncRequest(Unavailable);

    public override IAsyncRequest SaveText(string filename, string text) => new NoopAsyncRequest(Unavailable);

    public override IAsyncRequest Delete(string filename) => new NoopAsyncRequest(Unavailable);

    public override IAsyncRequest<bool> FileExists(string filename) => new NoopAsyncRequest<bool>(Unavailable);

    public override IAsyncRequest<IList<string>> ListFiles(bool recursive) =>
        new NoopAsyncRequest<IList<string>>(Unavailable);
}
