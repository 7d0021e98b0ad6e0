/*
 * Gives a container its fixed identity and its settings, and leaves the file operations to derived
 * classes. Those return requests rather than finished values, so a caller has to wait for
 * completion before using a result.
 */
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>The base of the back ends' containers: a name and the settings it was made with.</summary>
public abstract class BaseStorageContainer(ContainerID id, PlatformSettings settings) : IStorageContainer
{
    /// <summary>
    /// Keeps the reference it was given, so changes to that settings object show in the containers
    /// that share it.
    /// </summary>
    protected PlatformSettings settings = settings;

    public ContainerID ID { get; } = id;

    public abstract IAsyncRequest<byte[]> LoadBytes(string filename);

    public abstract IAsyncRequest<string> LoadText(string filename);

    public abstract IAsyncRequest<List<byte[]>> LoadBytes(List<string> filenames);

    public abstract IAsyncRequest<List<string>> LoadTexts(List<string> filenames);

    public abstract IAsyncRequest SaveBytes(string filename, byte[] bytes);

    public abstract IAsyncRequest SaveText(string filename, string text);

    public abstract IAsyncRequest Delete(string filename);

    public abstract IAsyncRequest<bool> FileExists(string filename);

    public abstract IAsyncRequest<IList<string>> ListFiles(bool recursive);
}
