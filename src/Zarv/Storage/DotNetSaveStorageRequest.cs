namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>
/// Writes a local file in the background. The bytes go to a temporary file that replaces the old one only once
/// complete, and writes reach the disk in the order they started, even when the request is aborted.
/// </summary>
public sealed class DotNetSaveStorageRequest : DotNetStorageRequest
{
    public DotNetSaveStorageRequest(string filePath, string text)
        : base(StorageAccessMode.Write, filePath) => SetText(text);

    public DotNetSaveStorageRequest(string filePath, byte[] bytes)
        : base(StorageAccessMode.Write, filePath) => SetBytes(bytes);

    protected override void OnStarted()
    {
        string? directory = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrWhiteSpace(directory) && !Directory.Exists(directory))
        {
            Directory.CreateDirectory(directory);
        }

        task = FileWrites.Enqueue(FilePath, Bytes);
    }

    protected override void Finish() => Success();
}
