namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>Answers whether a local file exists.</summary>
public sealed class DotNetCheckIfFileExists(string filePath) : AsyncRequest<bool>
{
    public readonly string filePath = filePath;

    protected override void OnStarted() => Success(File.Exists(filePath));
}
