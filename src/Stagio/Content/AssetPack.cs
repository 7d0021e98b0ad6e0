namespace Stagio;

/// <summary>A loaded pack: its resources by path or by file name.</summary>
public sealed class AssetPack
{
    private readonly ResourceStore store;

    internal AssetPack(string name, ResourceStore store)
    {
        Name = name;
        this.store = store;
    }

    public string Name { get; }

    internal ResourceStore Store => store;

    /// <summary>False once unloaded.</summary>
    public bool IsLoaded { get; private set; } = true;

    /// <summary>The object of the type at a path in the pack, or with that file name anywhere in it; or none.</summary>
    public T? LoadAsset<T>(string name)
        where T : StagioObject => LoadAsset(name, typeof(T)) as T;

    /// <inheritdoc cref="LoadAsset{T}(string)"/>
    public StagioObject? LoadAsset(string name, Type type)
    {
        if (!IsLoaded)
        {
            return null;
        }

        if (store.Folder.Find(name.Split('#')[0]).Count > 0)
        {
            return store.Load(name, type);
        }

        string? path = store.Folder.Paths.FirstOrDefault(p => p[(p.LastIndexOf('/') + 1)..] == name);
        return path is null ? null : store.Load(path, type);
    }

    /// <summary>Unloads the pack; with <paramref name="unloadAllLoadedObjects"/> the objects made from it go too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (!IsLoaded)
        {
            return;
        }

        IsLoaded = false;
        store.Clear(unloadAllLoadedObjects);
        AssetPacks.Forget(this);
    }
}
