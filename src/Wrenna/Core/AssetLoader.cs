// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>Finds loaded assets by name.</summary>
public static partial class AssetLoader
{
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
