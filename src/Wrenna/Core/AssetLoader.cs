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

        // A saved ID may be the asset's name or its instance ID.
        if (originalFile != null && GetAssetInstanceID(originalFile) == fileName)
        {
            return originalFile;
        }

        return Resources.LoadAll<T>("").FirstOrDefault(a => a.Name == fileName || GetAssetInstanceID(a) == fileName) ?? originalFile;
    }

    public static Sprite? RetrieveSprites(string? fileName) => Find<Sprite>(fileName);

    public static Texture2D? RetrieveTextures(string? fileName) => Find<Texture2D>(fileName);

    public static AnimationClip? RetrieveAnimClips(string? fileName) => Find<AnimationClip>(fileName);

    private static T? Find<T>(string? fileName)
        where T : StagioObject =>
        string.IsNullOrEmpty(fileName) ? null : Resources.LoadAll<T>("").FirstOrDefault(a => a.Name == fileName);
}
