/*
 * Picks a cloud request or a local-file request for each operation, puts it on the scheduler and
 * returns that same request to the caller. The Cloud property makes the choice, and Queued does
 * the scheduling for every kind. Local requests get a full path built from the root, the
 * container's ID and the configured layout, while cloud requests get the bare filename. Several
 * files can be loaded together only from local storage.
 */
using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>
/// A container that keeps its files as cloud saved games while its user is signed in and cloud saves are on, and
/// as local files under the configured root otherwise. It keeps the user it was made with.
/// </summary>
public sealed class AndroidStorageContainer : BaseStorageContainer
{
    public readonly AndroidUser? user;
    public readonly AsyncRequestScheduler requestScheduler;
    public readonly string rootPath;
    public readonly bool useCloudSaves;
    public readonly StandaloneStorageContainerBehaviour storageContainerBehaviour;
    private readonly IGameServicesClient client;

    public AndroidStorageContainer(IGameServicesClient client, AsyncRequestScheduler scheduler, ContainerID id,
        PlatformSettings settings, AndroidUser? user)
        : base(id, settings)
    {
        this.client = client;
        this.user = user;
        requestScheduler = scheduler;
        rootPath = settings.android.storageRoot.Path("");
        useCloudSaves = settings.android.useCloudSaves;
        storageContainerBehaviour = settings.android.storageContainerBehaviour;
    }

    /// <summary>
    /// Worked out anew on each call: once the user's data is cleared, later requests go to local
    /// files, while requests already made keep their kind.
    /// </summary>
    private bool Cloud => user is { Authenticated: true } && useCloudSaves;

    /// <summary>
    /// With root "data", ID "slot1" and name "a.txt", PrefixFilename gives data/slot1_a.txt,
    /// CreateSubdirectory gives data/slot1/a.txt, and any other setting gives data/a.txt.
    /// </summary>
    public string GetFilePath(string name) => storageContainerBehaviour switch
    {
        StandaloneStorageContainerBehaviour.PrefixFilename => Path.Combine(rootPath, ID.id + "_" + name),
        StandaloneStorageContainerBehaviour.CreateSubdirectory => Path.Combine(rootPath, ID.id, name),
        _ => Path.Combine(rootPath, name),
    };

    public string GetDirPath() => storageContainerBehaviour == StandaloneStorageContainerBehaviour.CreateSubdirectory
        ? Path.Combine(rootPath, ID.id)
        : rootPath;

    /// <summary>
    /// One load request carries both a byte and a text result, so both single-file loads share Load
    /// and differ only in the interface they return.
    /// </summary>
    public override IAsyncRequest<byte[]> LoadBytes(string filename) => Load(filename);

    public override IAsyncRequest<string> LoadText(string filename) => Load(filename);

    /// <summary>
    /// The cast is checked at run time: whatever LoadMany returns has to implement the byte list
    /// and the text list interface, or one of the two callers throws.
    /// </summary>
    public override IAsyncRequest<List<byte[]>> LoadBytes(List<string> filenames) => (IAsyncRequest<List<byte[]>>)LoadMany(filenames);

    public override IAsyncRequest<List<string>> LoadTexts(List<string> filenames) =>
        (IAsyncRequest<List<string>>)LoadMany(filenames);

    public override IAsyncRequest SaveBytes(string filename, byte[] bytes) => Queued<IAsyncRequest>(Cloud
        ? new AndroidSaveStorageRequest(client, filename, bytes, settings)
        : new DotNetSaveStorageRequest(PathOf(filename), bytes));

    public override IAsyncRequest SaveText(string filename, string text) =>
        SaveBytes(filename, BaseStorageRequest.ConvertTextToBytes(text));

    public override IAsyncRequest Delete(string filename) => Queued<IAsyncRequest>(Cloud
        ? new AndroidDeleteStorageRequest(client, filename, settings)
        : new DotNetDeleteStorageRequest(PathOf(filename)));

    public override IAsyncRequest<bool> FileExists(string filename) => Queued<IAsyncRequest<bool>>(Cloud
        ? new AndroidCheckIfFileExists(client, filename)
        : new DotNetCheckIfFileExists(PathOf(filename)));

    /// <summary>
    /// The recursive flag reaches only the local listing; the cloud listing takes no such choice.
    /// </summary>
    public override IAsyncRequest<IList<string>> ListFiles(bool recursive) => Queued<IAsyncRequest<IList<string>>>(
        Cloud ? new AndroidListFiles(client) : new DotNetListFiles(GetDirPath(), recursive));

    private BaseStorageRequest Load(string filename) => Queued<BaseStorageRequest>(Cloud
        ? new AndroidLoadStorageRequest(client, filename, settings)
        : new DotNetLoadStorageRequest(PathOf(filename)));

    private AsyncRequest LoadMany(List<string> filenames)
    {
        if (Cloud)
        {
            return Queued<AsyncRequest>(new CloudMultiLoad());
        }

        return Queued<AsyncRequest>(new DotNetMultiLoadStorageRequest(filenames.Select(PathOf).ToList()));
    }

    // A blank name keeps its blankness, so that the request fails with the argument error.
    private string PathOf(string filename) => string.IsNullOrWhiteSpace(filename) ? filename : GetFilePath(filename);

    /// <summary>
    /// Callers name T themselves because the cloud and local requests are different classes, and
    /// the conditional needs a common type to convert both to.
    /// </summary>
    private T Queued<T>(T request)
        where T : IAsyncRequest
    {
        requestScheduler.Schedule(request);
        return request;
    }

    /// <summary>Loading several files from the cloud is not offered: the request has failed when it is made.</summary>
    private sealed class CloudMultiLoad : AsyncRequest, IAsyncRequest<List<byte[]>>, IAsyncRequest<List<string>>
    {
        public CloudMultiLoad() => Fail("Loading multiple files from the cloud is not implemented");

        /// <summary>
        /// An empty list rather than null, so that a caller who reads the result of the failed
        /// request can still loop over it.
        /// </summary>
        List<byte[]> IAsyncRequest<List<byte[]>>.Result => [];

        List<string> IAsyncRequest<List<string>>.Result => [];
    }
}
