namespace Wrenna.Tests.Game.Rooms;

/// <summary>A data folder of its own for one run of the game, removed with everything in it afterwards.</summary>
internal sealed class ScratchFolder(string prefix) : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
