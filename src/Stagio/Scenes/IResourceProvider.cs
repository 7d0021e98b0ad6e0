namespace Stagio;

/// <summary>
/// Supplies assets to <see cref="Resources"/> on demand; the content loader is one.
/// </summary>
public interface IResourceProvider
{
    /// <summary>The asset at a path (case-sensitive, without extension) that is of the type, or null. The provider
    /// may add further objects from the same file (the sprites of a sheet) with <see cref="Resources.Add"/>.</summary>
    StagioObject? Load(string path, Type type);

    /// <summary>The asset paths under a folder ("" for all), for <see cref="Resources.LoadAll{T}"/>.</summary>
    IEnumerable<string> PathsUnder(string folder);
}
