namespace Stagio.Tests.Content;

/// <summary>A content folder written for one test, opened as the game's, and deleted afterwards.</summary>
public sealed class ContentFixture : IDisposable
{
    public ContentFixture(params (string Path, string Text)[] files)
    {
        Root = Path.Combine(Path.GetTempPath(), "stagio-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        foreach ((string path, string text) in files)
        {
            Write(path, text);
        }

        ContentTypes.Use(typeof(ContentFixture).Assembly);
        ContentTypes.AddKind(typeof(Step));
        ContentLibrary.Open(Root);
    }

    public string Root { get; }

    public void Write(string path, string text)
    {
        string full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);

        // The folder is read once when opened, as in play.
        ContentLibrary.Open(Root);
    }

    public void Dispose()
    {
        foreach (AssetPack pack in AssetPacks.Loaded.ToList())
        {
            pack.Unload(true);
        }

        Directory.Delete(Root, recursive: true);
    }
}
