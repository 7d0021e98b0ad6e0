namespace Stagio;

/// <summary>
/// Named packs of resources that are loaded on demand: each is a folder content/packs/NAME/ with files laid out as
/// in the content folder. A pack is loaded at once, or by a request that reports an error code, and is unloaded with
/// the objects made from it.
/// </summary>
public static class AssetPacks
{
    private static Dictionary<string, AssetPack> loaded = new(StringComparer.Ordinal);

    /// <summary>The packs that are loaded now.</summary>
    public static IReadOnlyCollection<AssetPack> Loaded => loaded.Values;

    /// <summary>Loads a pack (or gives the one already loaded); none when there is no such pack.</summary>
    public static AssetPack? Load(string name) => Request(name).Pack;

    /// <summary>Asks for a pack; the request is done at once, with the pack or an error code.</summary>
    public static AssetPackRequest Request(string name)
    {
        if (loaded.TryGetValue(name, out AssetPack? pack))
        {
            return new AssetPackRequest(name, pack, AssetPackError.None);
        }

        if (!IsValidName(name))
        {
            return new AssetPackRequest(name, null, AssetPackError.InvalidRequest);
        }

        string folder = Path.Combine(ContentLibrary.Root, ContentFolder.PacksFolder, name);
        if (!Directory.Exists(folder))
        {
            return new AssetPackRequest(name, null, AssetPackError.PackUnavailable);
        }

        pack = new AssetPack(name, new ResourceStore(new ContentFolder(folder, isPack: true), ContentLibrary.Store));
        loaded[name] = pack;
        return new AssetPackRequest(name, pack, AssetPackError.None);
    }

    /// <summary>Whether a pack of this name is loaded.</summary>
    public static bool IsLoaded(string name) => loaded.ContainsKey(name);

    internal static void Forget(AssetPack pack) => loaded.Remove(pack.Name);

    // A name is one folder below packs/: nothing that could climb out of it.
    private static bool IsValidName(string name) =>
        name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(['/', '\\', ':']) < 0
        && !Path.IsPathRooted(name) && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
