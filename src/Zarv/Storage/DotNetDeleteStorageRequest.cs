namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>Deletes a local file; one that does not exist counts as deleted.</summary>
public sealed class DotNetDeleteStorageRequest(string filePath)
    : DotNetStorageRequest(StorageAccessMode.Write, filePath)
{
    protected override void OnStarted()
    {
        // Behind any write to the same file that is still under way.
        FileWrites.WaitForAll();
        File.Delete(FilePath);
        Success();
    }

    protected override void Finish() => Success();
}
