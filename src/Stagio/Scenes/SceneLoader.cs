using System.Runtime;

namespace Stagio;

/// <summary>
/// Opens and closes scenes: replacing, additive and asynchronous loads, unloads, the active scene, and the
/// objects kept across loads.
/// </summary>
/// <remarks>
/// A requested load happens at the end of the frame: the new scene is built, the old objects are destroyed, the
/// new scene becomes active, its objects are created and enabled, <see cref="SceneLoaded"/> is raised, and they
/// start at the beginning of the next frame.
/// </remarks>
public static class SceneLoader
{
    /// <summary>The name of the pseudo-scene that holds objects kept across loads.</summary>
    public const string KeptSceneName = "DontDestroyOnLoad";

    private static List<string> buildScenes = [];
    private static Dictionary<string, Action<Scene>> registered = new(StringComparer.Ordinal);
    private static ISceneBuilder? builder;
    private static List<SceneData> open = [];
    private static SceneData? active;
    private static SceneData? kept;
    private static SceneData? building;
    private static List<Request> requests = [];

    /// <summary>Raised after a scene's objects were created and enabled, before they start; also for the very first
    /// scene, for reloads and for additive loads.</summary>
    public static event Action<Scene, LoadMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>A requested scene could not be built (its name, and why): the scenes that were open stay open.</summary>
    public static event Action<string, Exception>? SceneFailed;

    /// <summary>The last scene of this run that could not be built, and why, for a listener that came later.</summary>
    public static (string Scene, Exception Error)? LastFailure { get; private set; }

    /// <summary>Raised with the previous and the new active scene.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>The scene names in build order; a scene's build index is its place here.</summary>
    public static IReadOnlyList<string> BuildScenes => buildScenes;

    /// <summary>The builder that creates scenes not registered from code (the content loader).</summary>
    public static ISceneBuilder? Builder
    {
        get => builder;
        set => builder = value;
    }

    public static Scene ActiveScene => new(active ?? EnsureUntitled());

    /// <summary>The open scenes, not counting the pseudo-scene of kept objects.</summary>
    public static int SceneCount => open.Count;

    internal static SceneData KeptData => kept ??= new SceneData(KeptSceneName, -1) { IsLive = true, IsLoaded = true };

    /// <summary>Sets the build order of the scenes (from content); scenes registered from code stay after them.
    /// </summary>
    public static void SetBuildScenes(IEnumerable<string> names)
    {
        var list = new List<string>();
        foreach (string name in names)
        {
            if (!list.Contains(name))
            {
                list.Add(name);
            }
        }

        foreach (string name in registered.Keys)
        {
            if (!list.Contains(name))
            {
                list.Add(name);
            }
        }

        buildScenes = list;
    }

    /// <summary>Registers a scene built by code (for tests and tools); it joins the build list.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        registered[name] = build;
        if (!buildScenes.Contains(name))
        {
            buildScenes.Add(name);
        }
    }

    /// <summary>Requests a load by name, done at the end of this frame. An unknown scene throws here.</summary>
    public static void Load(string name, LoadMode mode = LoadMode.Single) =>
        requests.Add(new Request(Resolve(name), mode, null, null));

    public static void Load(int buildIndex, LoadMode mode = LoadMode.Single) => Load(NameAt(buildIndex), mode);

    /// <summary>Requests a load whose progress can be watched, held at 0.9 and cancelled.</summary>
    public static AsyncOperation LoadAsync(string name, LoadMode mode = LoadMode.Single)
    {
        string resolved = Resolve(name);
        var operation = new AsyncOperation();
        requests.Add(new Request(resolved, mode, operation, null));
        return operation;
    }

    public static AsyncOperation LoadAsync(int buildIndex, LoadMode mode = LoadMode.Single) =>
        LoadAsync(NameAt(buildIndex), mode);

    /// <summary>Closes a scene at the end of this frame, destroying its objects.</summary>
    public static AsyncOperation UnloadAsync(Scene scene)
    {
        var operation = new AsyncOperation();
        if (scene.Data is not { IsLoaded: true } data || ReferenceEquals(data, kept))
        {
            Log.Warning($"Cannot unload {scene}: it is not an open scene.");
            operation.Finish();
            return operation;
        }

        requests.Add(new Request(data.Name, LoadMode.Single, operation, data));
        return operation;
    }

    public static AsyncOperation UnloadAsync(string name) => UnloadAsync(GetSceneByName(name));

    public static bool SetActiveScene(Scene scene)
    {
        if (scene.Data is not { IsLoaded: true } data || ReferenceEquals(data, kept))
        {
            return false;
        }

        ChangeActive(data);
        return true;
    }

    /// <summary>The open scene with this name, or an invalid scene.</summary>
    public static Scene GetSceneByName(string name)
    {
        foreach (SceneData data in open)
        {
            if (data.Name == name)
            {
                return new Scene(data);
            }
        }

        return default;
    }

    public static Scene GetSceneByBuildIndex(int buildIndex)
    {
        foreach (SceneData data in open)
        {
            if (data.BuildIndex == buildIndex)
            {
                return new Scene(data);
            }
        }

        return default;
    }

    /// <summary>The build index of a scene name, or -1.</summary>
    public static int BuildIndexOf(string name) => buildScenes.IndexOf(name);

    /// <summary>True if a scene of this name can be loaded.</summary>
    public static bool Exists(string name) => registered.ContainsKey(name) || builder?.CanBuild(name) == true;

    /// <summary>Moves a root object (and its children) into another open scene.</summary>
    public static void MoveObjectToScene(SceneObject obj, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.Transform.Parent is not null)
        {
            throw new ArgumentException($"Only a root object can move to another scene; \"{obj.Name}\" has a parent.");
        }

        if (scene.Data is not { IsLoaded: true } data)
        {
            throw new ArgumentException($"{scene} is not an open scene.");
        }

        MoveRoot(obj, data);
    }

    internal static SceneData SceneForNewObjects() => building ?? active ?? EnsureUntitled();

    internal static IEnumerable<SceneData> AllScenes()
    {
        foreach (SceneData data in open.ToArray())
        {
            yield return data;
        }

        if (kept is not null)
        {
            yield return kept;
        }
    }

    internal static void MoveRoot(SceneObject obj, SceneData target)
    {
        if (ReferenceEquals(obj.SceneData, target))
        {
            return;
        }

        obj.SceneData?.RemoveRoot(obj);
        target.AddRoot(obj);
        Reassign(obj, target);
        Activation.Refresh(obj);
    }

    /// <summary>Puts a subtree into another scene (or none, for templates), keeping the indexes right.</summary>
    internal static void Reassign(SceneObject obj, SceneData? scene)
    {
        obj.SceneData = scene;
        if (scene is null && obj.IsIndexed)
        {
            ObjectIndex.Remove(obj);
        }
        else if (scene is not null && !obj.IsIndexed)
        {
            ObjectIndex.Add(obj);
        }

        foreach (Transform child in obj.Transform.Children)
        {
            Reassign(child.SceneObject, scene);
        }
    }

    /// <summary>True while the frame's end carries out the loads and unloads asked for, their notices included.
    /// </summary>
    public static bool IsRunningRequests { get; private set; }

    /// <summary>At the frame's end: carries out the loads and unloads requested so far.</summary>
    internal static void RunRequests()
    {
        if (requests.Count == 0)
        {
            return;
        }

        IsRunningRequests = true;
        bool holdingCollections = HoldCollections();
        try
        {
            CarryOut(requests);
        }
        finally
        {
            IsRunningRequests = false;
            if (holdingCollections && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                GC.EndNoGCRegion();
            }
        }
    }

    /// <summary>
    /// Lets the loads and unloads allocate up to <see cref="HeldCollectionBytes"/> without a collection. Building a
    /// room makes several megabytes, most of which live on as the room, so a collection of the young objects in the
    /// middle of it only copies them, for several milliseconds of the longest frame of the change; the full
    /// collection that follows a room change (see <see cref="Resources.UnloadUnusedAssets"/>) takes them all at once.
    /// Beyond that much, or when anything collects on purpose, collections come as before.
    /// </summary>
    private static bool HoldCollections()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            return false;
        }

        try
        {
            return GC.TryStartNoGCRegion(HeldCollectionBytes, disallowFullBlockingGC: true);
        }
        catch (ArgumentOutOfRangeException)
        {
            // More than the runtime can set aside at once: the loads collect as they go.
            return false;
        }
    }

    private const long HeldCollectionBytes = 32L << 20;

    private static void CarryOut(List<Request> now)
    {
        requests = [];
        foreach (Request request in now)
        {
            AsyncOperation? operation = request.Operation;
            if (operation is { IsDone: true })
            {
                continue;
            }

            if (request.Unload is { } unloading)
            {
                Unload(unloading);
                operation!.Finish();
                continue;
            }

            if (operation is not null)
            {
                operation.Progress = Math.Max(operation.Progress, 0.9f);
                if (!operation.AllowSceneActivation)
                {
                    // Held: it waits at 0.9 without holding up the loads behind it.
                    requests.Add(request);
                    continue;
                }
            }

            try
            {
                Open(request.Name, request.Mode);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                LastFailure = (request.Name, e);
                SceneFailed?.Invoke(request.Name, e);
            }

            operation?.Finish();
        }
    }

    /// <summary>Destroys every object of every scene, the kept ones too (engine shutdown).</summary>
    internal static void DestroyEverything()
    {
        foreach (SceneData data in AllScenes())
        {
            DestroyRoots(data);
            data.IsLoaded = false;
            data.IsLive = false;
        }

        open.Clear();
        active = null;
    }

    private static void Open(string name, LoadMode mode)
    {
        if (mode == LoadMode.Single)
        {
            Texture2D.LetUndrawnGo();
        }

        var data = new SceneData(name, BuildIndexOf(name));
        Build(data);

        if (mode == LoadMode.Single)
        {
            foreach (SceneData old in open.ToArray())
            {
                Unload(old, replacing: true);
            }
        }

        open.Add(data);
        data.IsLoaded = true;
        // An additive scene becomes active only when there is nothing else worth being active.
        if (mode == LoadMode.Single || active is null || !active.IsLoaded || IsUntitled(active))
        {
            ChangeActive(data);
        }

        data.IsLive = true;
        Activation.WakeScene(data.Roots);
        var scene = new Scene(data);
        try
        {
            SceneLoaded?.Invoke(scene, mode);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Creates the scene's objects, dormant. On failure nothing of the scene remains.</summary>
    private static void Build(SceneData data)
    {
        SceneData? outer = building;
        building = data;
        try
        {
            if (registered.TryGetValue(data.Name, out Action<Scene>? build))
            {
                build(new Scene(data));
            }
            else if (builder is not null && builder.CanBuild(data.Name))
            {
                builder.Build(data.Name, new Scene(data));
            }
            else
            {
                throw new ArgumentException($"There is no scene \"{data.Name}\".");
            }
        }
        catch
        {
            DestroyRoots(data);
            throw;
        }
        finally
        {
            building = outer;
        }
    }

    private static void Unload(SceneData data, bool replacing = false)
    {
        if (!data.IsLoaded)
        {
            return;
        }

        DestroyRoots(data);
        data.IsLoaded = false;
        data.IsLive = false;
        open.Remove(data);
        if (ReferenceEquals(active, data) && !replacing)
        {
            ChangeActive(open.Count > 0 ? open[0] : null);
        }

        if (IsUntitled(data))
        {
            return;
        }

        try
        {
            SceneUnloaded?.Invoke(new Scene(data));
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static void DestroyRoots(SceneData data)
    {
        foreach (SceneObject root in data.Roots.ToArray())
        {
            Destruction.DestroyObject(root);
        }

        data.Roots.Clear();
    }

    private static void ChangeActive(SceneData? data)
    {
        if (ReferenceEquals(active, data))
        {
            return;
        }

        var previous = new Scene(active);
        active = data;
        try
        {
            ActiveSceneChanged?.Invoke(previous, new Scene(data));
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static bool IsUntitled(SceneData data) => data.BuildIndex < 0 && data.Name.Length == 0;

    /// <summary>The empty scene that objects go into before any scene was loaded.</summary>
    private static SceneData EnsureUntitled()
    {
        var data = new SceneData("", -1) { IsLive = true, IsLoaded = true };
        open.Add(data);
        active = data;
        return data;
    }

    private static string Resolve(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Exists(name))
        {
            throw new ArgumentException($"There is no scene \"{name}\". Known scenes: {string.Join(", ", buildScenes)}.",
                nameof(name));
        }

        return name;
    }

    private static string NameAt(int buildIndex)
    {
        if ((uint)buildIndex >= (uint)buildScenes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex,
                $"There is no scene with build index {buildIndex}; there are {buildScenes.Count}.");
        }

        return buildScenes[buildIndex];
    }

    private readonly record struct Request(string Name, LoadMode Mode, AsyncOperation? Operation, SceneData? Unload);
}
