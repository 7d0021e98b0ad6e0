// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>Stand-in: only the members that sounds call.</summary>
public static partial class AssetLoader
{
    public static string GetAssetInstanceID(StagioObject? asset) =>
        asset == null ? "" : (asset.GetType().Name + asset.Name).Replace(" (Instance)", "", StringComparison.Ordinal);

    // Packs are folders of the content library: with none open there is no pack.
    public static AssetPack? LoadAssetPackSync(string packName) =>
        ContentLibrary.IsOpen || AssetPacks.IsLoaded(packName) ? AssetPacks.Load(packName) : null;

    public static void LoadAssetPack(string assetPackName, System.Action<AssetPack?> callback) =>
        callback(LoadAssetPackSync(assetPackName));
}
