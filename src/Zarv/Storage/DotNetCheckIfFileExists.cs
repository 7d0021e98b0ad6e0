namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>Answers whether anything is at a local file's place (a file, a folder, a pipe, a link), so that a caller
/// that finds one reads it before it writes there.</summary>
public sealed class DotNetCheckIfFileExists(string filePath) : AsyncRequest<bool>
{
    public readonly string filePath = filePath;

    protected override void OnStarted() => Success(DataFiles.Exists(filePath));
}
