using System.Runtime.CompilerServices;

namespace Stagio;

/// <summary>
/// Assets by path: case-sensitive, without extension, one instance per run. A miss is null.
/// </summary>
/// <remarks>The registry is filled by <see cref="Add"/> and, on a miss, by the registered providers.</remarks>
public static class Resources
{
    private static Dictionary<string, List<StagioObject>> registry = new(StringComparer.Ordinal);
    private static List<IResourceProvider> providers = [];

    public static void AddProvider(IResourceProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        if (!providers.Contains(provider))
        {
            providers.Add(provider);
        }
    }

    /// <summary>Registers an asset under a path; several objects (of different types) may share one.</summary>
    public static void Add(string path, StagioObject asset)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(asset);
        if (!registry.TryGetValue(path, out List<StagioObject>? list))
        {
            list = [];
            registry.Add(path, list);
        }

        if (!list.Contains(asset))
        {
            list.Add(asset);
        }
    }

    /// <summary>Forgets every asset registered under a path (a pack that was unloaded).</summary>
    public static void Remove(string path) => registry.Remove(path);

    public static T? Load<T>(string path)
        where T : StagioObject => Load(path, typeof(T)) as T;

    /// <summary>The asset of the type at the path, or null.</summary>
    public static StagioObject? Load(string path, Type type) => Load(path, type, out _, logFault: true);

    /// <summary>
    /// The asset of the type at the path, or null; when its file is broken, the fault is given back rather than
    /// logged, for a caller that cannot go on without the asset and says so itself.
    /// </summary>
    public static T? Load<T>(string path, out ContentException? fault)
        where T : StagioObject => Load(path, typeof(T), out fault, logFault: false) as T;

    private static StagioObject? Load(string path, Type type, out ContentException? fault, bool logFault)
    {
        ArgumentNullException.ThrowIfNull(path);
        fault = null;
        if (Registered(path, type) is { } hit)
        {
            return hit;
        }

        foreach (IResourceProvider provider in providers.ToArray())
        {
            StagioObject? found;
            try
            {
                found = provider.Load(path, type);
            }
            catch (Exception e)
            {
                if (!logFault && ContentFaults.Find(e) is { } broken)
                {
                    fault ??= broken;
                }
                else
                {
                    Log.Exception(e);
                }

                continue;
            }

            if (found is not null && type.IsInstanceOfType(found) && found)
            {
                Add(path, found);
                return found;
            }
        }

        return null;
    }

    /// <summary>All assets of the type under a folder ("" for all), ordered by path.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : StagioObject => [.. LoadAll(folder, typeof(T)).Cast<T>()];

    /// <summary>All assets of the type under a folder ("" for all), ordered by path.</summary>
    public static StagioObject[] LoadAll(string folder, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(folder);
        string prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string path in registry.Keys)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal) || path == folder)
            {
                paths.Add(path);
            }
        }

        foreach (IResourceProvider provider in providers.ToArray())
        {
            try
            {
                paths.UnionWith(provider.PathsUnder(folder));
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        var results = new List<StagioObject>();
        foreach (string path in paths)
        {
            Load(path, type);
            if (registry.TryGetValue(path, out List<StagioObject>? list))
            {
                foreach (StagioObject obj in list)
                {
                    if (type.IsInstanceOfType(obj) && obj && !results.Contains(obj))
                    {
                        results.Add(obj);
                    }
                }
            }
        }

        return [.. results];
    }

    /// <summary>
    /// Releases the pictures, sounds, videos and texts loaded from the content and the packs that nothing holds any
    /// more; the next load of one reads its file again. Anything still held stays the very instance it was. Assets
    /// made from YAML, templates and what <see cref="Add"/> registered are kept for the run. Done when it returns.
    /// </summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        var released = new ReleasedAssets();
        released.Let(Stores());
        released.LetRegistered(registry);

        // One full collection clears the weak references of everything that nothing holds: those are cleared before
        // any finalizer runs, so a second collection after the finalizers would only free memory sooner, at the
        // cost of a longer room change. It compacts the heap and gives what that frees back to the system: the room
        // left behind leaves gaps all through it, which would otherwise stay resident until the heap grew into them,
        // the next room's on top. That costs the collection a few milliseconds, in a frame of its own at a room
        // change (see the asset loader), still shorter than the frame that builds the room.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();

        released.RestoreHeld(registry);
        var done = new AsyncOperation();
        done.Finish();
        return done;
    }

    private static IEnumerable<ResourceStore> Stores()
    {
        if (ContentLibrary.IsOpen)
        {
            yield return ContentLibrary.Store;
        }

        foreach (AssetPack pack in AssetPacks.Loaded)
        {
            yield return pack.Store;
        }
    }

    /// <summary>
    /// The files let go of, each as a group that lives exactly as long as one of its objects is held elsewhere: so
    /// a sheet's texture and sprites come back together or not at all. Building it in its own methods leaves no
    /// stray local holding an object during the collection.
    /// </summary>
    private sealed class ReleasedAssets
    {
        private readonly List<(ResourceStore Store, string FullPath, WeakReference<Group> Group)> files = [];
        private readonly List<(string Path, WeakReference<StagioObject> Asset)> paths = [];

        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Let(IEnumerable<ResourceStore> stores)
        {
            foreach (ResourceStore store in stores)
            {
                foreach ((string fullPath, IReadOnlyList<StagioObject> made) in store.TakeImported())
                {
                    // Each object holds its group, and the group its objects: the group lives as long as any of
                    // them is held elsewhere.
                    var group = new Group(made);
                    foreach (StagioObject obj in made)
                    {
                        obj.ReleaseGroup = group;
                    }

                    files.Add((store, fullPath, new WeakReference<Group>(group)));
                }
            }
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public void LetRegistered(Dictionary<string, List<StagioObject>> registry)
        {
            List<string>? emptied = null;
            foreach ((string path, List<StagioObject> list) in registry)
            {
                int kept = 0;
                for (int i = 0; i < list.Count; i++)
                {
                    StagioObject obj = list[i];
                    if (obj.ReleaseGroup is not null)
                    {
                        paths.Add((path, new WeakReference<StagioObject>(obj)));
                    }
                    else
                    {
                        list[kept++] = obj;
                    }
                }

                list.RemoveRange(kept, list.Count - kept);
                if (list.Count == 0)
                {
                    (emptied ??= []).Add(path);
                }
            }

            foreach (string path in emptied ?? [])
            {
                registry.Remove(path);
            }
        }

        public void RestoreHeld(Dictionary<string, List<StagioObject>> registry)
        {
            foreach ((ResourceStore store, string fullPath, WeakReference<Group> weak) in files)
            {
                if (weak.TryGetTarget(out Group? group))
                {
                    store.Restore(fullPath, group.Objects);
                    foreach (StagioObject obj in group.Objects)
                    {
                        obj.ReleaseGroup = null;
                    }
                }
            }

            foreach ((string path, WeakReference<StagioObject> weak) in paths)
            {
                if (weak.TryGetTarget(out StagioObject? obj))
                {
                    if (!registry.TryGetValue(path, out List<StagioObject>? list))
                    {
                        list = [];
                        registry.Add(path, list);
                    }

                    list.Add(obj);
                }
            }
        }

        private sealed record Group(IReadOnlyList<StagioObject> Objects);
    }

    private static StagioObject? Registered(string path, Type type)
    {
        if (!registry.TryGetValue(path, out List<StagioObject>? list))
        {
            return null;
        }

        foreach (StagioObject obj in list)
        {
            if (type.IsInstanceOfType(obj) && obj)
            {
                return obj;
            }
        }

        return null;
    }
}
