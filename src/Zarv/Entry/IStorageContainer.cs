namespace ZarvStudios.ZarvSDK;

/// <summary>A named container of files; every operation hands out a request already queued on its back end.</summary>
public interface IStorageContainer
{
    ContainerID ID { get; }

    IAsyncRequest<byte[]> LoadBytes(string filename);

    IAsyncRequest<string> LoadText(string filename);

    IAsyncRequest<List<byte[]>> LoadBytes(List<string> filenames);

    IAsyncRequest<List<string>> LoadTexts(List<string> filenames);

    IAsyncRequest SaveBytes(string filename, byte[] bytes);

    IAsyncRequest SaveText(string filename, string text);

    IAsyncRequest Delete(string filename);

    IAsyncRequest<bool> FileExists(string filename);

    IAsyncRequest<IList<string>> ListFiles(bool recursive);
}
