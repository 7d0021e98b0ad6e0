namespace QM;

/// <summary>The callback of a pack load: the pack, or none when it could not be loaded.</summary>
public delegate void LoadAssetBundleDelegate(AssetPack? assetBundle);

/// <summary>Finds assets again by the IDs that saved games hold, and loads asset packs on demand.</summary>
public static class AssetLoader
{
    private const string SaveableFolder = "SaveableData/";
    private const string InstanceSuffix = " (Instance)";

    // The kinds that saved games refer to, in the order a given asset's kind is tested, with their folders under
    // "SaveableData/" (sequences are the timelines that saved games name).
    private static (Type Kind, string Folder)[] kinds =
    [
        (typeof(Texture), "Textures"),
        (typeof(Sprite), "Sprites"),
        (typeof(AudioClip), "Audio"),
        (typeof(AnimationClip), "Animations"),
        (typeof(Material), "Materials"),
        (typeof(ActionListAsset), "ActionLists"),
        (typeof(Sequence), "Timelines"),
        (typeof(VideoClip), "VideoClips"),
    ];

    private static Dictionary<Type, StagioObject[]> caches = [];

    /// <summary>The engine's full type name followed by the asset's name, without " (Instance)"; empty for none.
    /// </summary>
    public static string GetAssetInstanceID<T>(T? originalFile)
        where T : StagioObject
    {
        if (originalFile == null)
        {
            return "";
        }

        return (originalFile.GetType().FullName + originalFile.Name).Replace(InstanceSuffix, "",
            StringComparison.Ordinal);
    }

    /// <summary>The asset whose ID or name is the one given; the given asset when none is found.</summary>
    public static T? RetrieveAsset<T>(T? originalFile, string fileName)
        where T : StagioObject
    {
        if (string.IsNullOrEmpty(fileName))
        {
            return originalFile;
        }

        // The lookup follows the requested kind when there is no asset in hand, so that a saved asset is restored
        // also to something that had none.
        Type kind = originalFile != null ? originalFile.GetType() : typeof(T);
        foreach ((Type cached, string folder) in kinds)
        {
            if (cached.IsAssignableFrom(kind))
            {
                return Retrieve(cached, folder, fileName) as T ?? originalFile;
            }
        }

        return GetAssetFile(Resources.LoadAll<T>(""), fileName) ?? originalFile;
    }

    public static Texture? RetrieveTextures(string fileName) => Retrieve(typeof(Texture), "Textures", fileName) as Texture;

    public static Sprite? RetrieveSprites(string fileName) => Retrieve(typeof(Sprite), "Sprites", fileName) as Sprite;

    public static AudioClip? RetrieveAudioClip(string fileName) =>
        Retrieve(typeof(AudioClip), "Audio", fileName) as AudioClip;

    public static AnimationClip? RetrieveAnimClips(string fileName) =>
        Retrieve(typeof(AnimationClip), "Animations", fileName) as AnimationClip;

    public static Sequence? RetrieveTimelines(string fileName) =>
        Retrieve(typeof(Sequence), "Timelines", fileName) as Sequence;

    public static VideoClip? RetrieveVideoClips(string fileName) =>
        Retrieve(typeof(VideoClip), "VideoClips", fileName) as VideoClip;

    public static Material? RetrieveMaterials(string fileName) =>
        Retrieve(typeof(Material), "Materials", fileName) as Material;

    public static ActionListAsset? RetrieveActionListAssets(string fileName) =>
        Retrieve(typeof(ActionListAsset), "ActionLists", fileName) as ActionListAsset;

    private static StagioObject? Retrieve(Type kind, string folder, string fileName)
    {
        caches.TryGetValue(kind, out StagioObject[]? cache);
        cache = RetrieveAssetFiles(kind, cache, folder);
        caches[kind] = cache;
        return GetAssetFile(cache, fileName);
    }

    /// <summary>Fills a kind's cache: its folder under "SaveableData/" first, all of the kind when that is empty.
    /// </summary>
    public static T[] RetrieveAssetFiles<T>(T[]? assetFiles, string saveableFolderName)
        where T : StagioObject => RetrieveAssetFiles(typeof(T), assetFiles, saveableFolderName).Cast<T>().ToArray();

    private static StagioObject[] RetrieveAssetFiles(Type kind, StagioObject[]? assetFiles, string folder)
    {
        if (assetFiles == null)
        {
            assetFiles = folder.Length == 0 ? LoadAll(kind, "") : LoadAll(kind, SaveableFolder + folder);
        }

        return assetFiles.Length > 0 ? assetFiles : LoadAll(kind, "");
    }

    private static StagioObject[] LoadAll(Type kind, string folder) => Resources.LoadAll(folder, kind);

    /// <summary>The first asset in the array whose ID or name is the given one, or null with an error.</summary>
    public static T? GetAssetFile<T>(T?[]? assetFiles, string? fileName)
        where T : StagioObject
    {
        if (assetFiles != null && !string.IsNullOrEmpty(fileName))
        {
            string name = fileName.Replace(InstanceSuffix, "", StringComparison.Ordinal);
            foreach (T? file in assetFiles)
            {
                if (file != null && (GetAssetInstanceID(file) == name || file.Name == name))
                {
                    return file;
                }
            }
        }

        Stagio.Log.Error("ERROR: Unable to find asset " + fileName + " in the Resources folder!");
        return null;
    }

    // How many unload passes have run; an ask made before the latest was served by it.
    private static int unloadPasses;

    /// <summary>Forgets the caches, then has the engine release the pictures, sounds and videos that nothing holds,
    /// at the frame's end (when asked while a room loads, in the next frame, before it is drawn); the next lookup of
    /// each kind fills its cache again. The asks made until then share one pass.</summary>
    public static IEnumerable<RoutineWait> UnloadAssets()
    {
        caches.Clear();
        int passesBefore = unloadPasses;

        // Finding what nothing holds takes a full collection, 10 to 20 ms, so the asks of a frame wait for its end
        // and are served together: a revisited room asks once as it loads and again as it takes back its stored
        // state in its first frame, and a save's load asks for its scene and again as it returns to play. The
        // frame's end comes before the scene loads asked for in it; asked while those run, at the end of a room
        // change's building frame, the pass comes in the next frame, long enough already. It comes there once the
        // new room has started and before it is first drawn: the room left behind then lets go of its pictures on
        // the GPU before the new room's go there, rather than both being held there for a frame.
        yield return SceneLoader.IsRunningRequests ? RoutineWait.NextFrame : RoutineWait.EndOfFrame;
        if (unloadPasses != passesBefore)
        {
            yield break;
        }

        unloadPasses++;

        // Lookups made since the ask, a stored state being taken back among them, hold whole folders of a kind.
        caches.Clear();
        yield return RoutineWait.For(Resources.UnloadUnusedAssets());
    }

    /// <summary>Loads a pack on the shared routine host and calls back with it, or with none after an error.
    /// </summary>
    public static void LoadAssetPack(string assetPackName, LoadAssetBundleDelegate callback) =>
        StaticCoroutine.Start(LoadAssetPackCoroutine(assetPackName, callback));

    public static IEnumerable<RoutineWait> LoadAssetPackCoroutine(string assetPackName,
        LoadAssetBundleDelegate callback)
    {
        AssetPackRequest? request = Request(assetPackName);
        Stagio.Log.Info("AssetPack sent request for asset pack: " + assetPackName);
        while (request != null && !request.IsDone)
        {
            yield return RoutineWait.NextFrame;
        }

        // The caller waits for the callback (the voice pack's loading flag), so it is told of a failure too.
        if (request == null)
        {
            callback(null);
            yield break;
        }

        if (request.Error != AssetPackError.None)
        {
            Stagio.Log.Error("AssetPack ERROR: " + request.Error);
            callback(null);
            yield break;
        }

        Stagio.Log.Info("AssetPack loading " + assetPackName + " into memory...");
        callback(request.Pack);
    }

    /// <summary>Loads a pack at once; none after an error.</summary>
    public static AssetPack? LoadAssetPackSync(string assetPackName)
    {
        AssetPackRequest? request = Request(assetPackName);
        Stagio.Log.Info("AssetPack sent request for asset pack: " + assetPackName);

        // Packs are local folders: a request is done when it returns.
        if (request == null)
        {
            return null;
        }

        if (request.Error != AssetPackError.None)
        {
            Stagio.Log.Error("AssetPack ERROR: " + request.Error);
            return null;
        }

        Stagio.Log.Info("AssetPack loading " + assetPackName + " into memory...");
        Stagio.Log.Info("AssetPack returning Asset Bundle to caller...");
        return request.Pack;
    }

    // Packs are folders of the content library: with none open (a test without content) there is no pack, and no
    // delivery error to report.
    private static AssetPackRequest? Request(string assetPackName) =>
        ContentLibrary.IsOpen || AssetPacks.IsLoaded(assetPackName) ? AssetPacks.Request(assetPackName) : null;
}
