// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>Finds loaded assets by name.</summary>
public static partial class AssetLoader
{
    /// <summary>The engine's full type name followed by the asset's name, without " (Instance)"; empty for none.
    /// </summary>
    public static string GetAssetInstanceID<T>(T? originalFile)
        where T : StagioObject
    {
        if (originalFile == null)
        {
            return "";
        }

        return (originalFile.GetType().FullName + originalFile.Name).Replace(" (Instance)", "",
            StringComparison.Ordinal);
    }

    public static T? RetrieveAsset<T>(T? originalFile, string fileName)
        where T : StagioObject
    {
        if (string.IsNullOrEmpty(fileName))
        {
            return originalFile;
        }

        if (originalFile != null && originalFile.Name == fileName)
        {
            return originalFile;
        }

        return Resources.LoadAll<T>("").FirstOrDefault(a => a.Name == fileName) ?? originalFile;
    }
}
