namespace Stagio.Tests.Content;

/// <summary>
/// A running engine with a content folder written for one test and opened as the game's; both go afterwards.
/// </summary>
public sealed class ContentFixture : IDisposable
{
    public ContentFixture(params (string Path, string Text)[] files)
    {
        Host = TestHost.Start();
        Root = Path.Combine(Path.GetTempPath(), "stagio-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        foreach ((string path, string text) in files)
        {
            Write(path, text);
        }

        ContentTypes.Use(typeof(ContentFixture).Assembly);
        ContentLibrary.Open(Root);
    }

    public TestHost Host { get; }

    public string Root { get; }

    /// <summary>Loads a scene; a content error is expected to be logged, and its text is returned.</summary>
    public string LoadBroken(string scene) => Broken(() =>
    {
        SceneLoader.Load(scene);
        Host.Step(Host.FrameSeconds);
    });

    /// <summary>Loads a resource that gives none and logs a content error, whose text is returned.</summary>
    public string LoadBroken<T>(string path)
        where T : StagioObject => Broken(() => Assert.Null(Resources.Load<T>(path)));

    private string Broken(Action load)
    {
        int before = Host.Errors.Count();
        load();
        // A fault in content is one line: its place and cause, without a stack.
        string error = Assert.Single(Host.Errors.Skip(before)).Message;
        Host.ExpectError(error);
        Assert.DoesNotContain('\n', error);
        Assert.Contains(error, ContentFaults.All.Select(f => f.Message));
        return error;
    }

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
        try
        {
            Host.Dispose();
        }
        finally
        {
            Directory.Delete(Root, recursive: true);
        }
    }
}
