namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>Deletes a local file; one that does not exist counts as deleted.</summary>
public sealed class DotNetDeleteStorageRequest(string filePath)
    : DotNetStorageRequest(StorageAccessMode.Write, filePath)
{
    protected override void OnStarted()
    {
        // Behind any write to the same file that is still under way.
        FileWrites.WaitForAll();
        try
        {
            File.Delete(FilePath);
        }
        catch (DirectoryNotFoundException)
        {
            // Without its folder the file does not exist either, and so counts as deleted.
        }

        Success();
    }

    protected override void Finish() => Success();
}
