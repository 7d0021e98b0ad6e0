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
            DataFiles.Delete(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
            return;
        }

        Success();
    }

    protected override void Finish() => Success();
}
