// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>Stand-in: only the members that sounds call.</summary>
public static partial class AssetLoader
{
    public static string GetAssetInstanceID(StagioObject? asset) =>
        asset == null ? "" : (asset.GetType().Name + asset.Name).Replace(" (Instance)", "", StringComparison.Ordinal);

    public static T? RetrieveAsset<T>(T? currentAsset, string id)
        where T : StagioObject
    {
        if (string.IsNullOrEmpty(id))
        {
            return currentAsset;
        }

        foreach (T found in Resources.LoadAll<T>(""))
        {
            if (GetAssetInstanceID(found) == id)
            {
                return found;
            }
        }

        return currentAsset;
    }

    // Packs are folders of the content library: with none open there is no pack.
    public static AssetPack? LoadAssetPackSync(string packName) =>
        ContentLibrary.IsOpen || AssetPacks.IsLoaded(packName) ? AssetPacks.Load(packName) : null;

    public static void LoadAssetPack(string assetPackName, System.Action<AssetPack?> callback) =>
        callback(LoadAssetPackSync(assetPackName));
}
