namespace Stagio;

/// <summary>
/// Plugs the content folder into the engine at every start: once the host has opened one, the scene loader builds
/// its scenes and resources load from it.
/// </summary>
internal sealed class ContentHooks : ISceneBuilder, IResourceProvider
{
    [BeforeFirstScene(Order = -100)]
    private static void Install()
    {
        var hooks = new ContentHooks();
        SceneLoader.Builder = hooks;
        Resources.AddProvider(hooks);
    }

    public bool CanBuild(string sceneName) => ContentLibrary.IsOpen && ContentLibrary.HasScene(sceneName);

    public void Build(string sceneName, Scene scene) => ContentLibrary.BuildScene(sceneName);

    public StagioObject? Load(string path, Type type) => ContentLibrary.IsOpen ? ContentLibrary.Store.Load(path, type) : null;

    public IEnumerable<string> PathsUnder(string folder) =>
        ContentLibrary.IsOpen ? ContentLibrary.Store.PathsUnder(folder) : [];
}
