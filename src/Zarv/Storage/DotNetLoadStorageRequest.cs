namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>Reads a whole local file in the background.</summary>
public sealed class DotNetLoadStorageRequest(string filePath)
    : DotNetStorageRequest(StorageAccessMode.Read, filePath)
{
    private byte[] buffer = [];

    protected override void OnStarted()
    {
        stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
        buffer = new byte[stream.Length];
        task = stream.ReadExactlyAsync(buffer).AsTask();
    }

    protected override void Finish()
    {
        Bytes = buffer;
        Success();
    }
}
