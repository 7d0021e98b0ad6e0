using YamlDotNet.RepresentationModel;

namespace Stagio;

/// <summary>
/// Reads the values that are engine objects rather than plain data: scene objects and components named in the
/// scene, assets and textures named by resource path, templates. The binder asks it before anything else.
/// </summary>
internal interface IContentHost
{
    /// <summary>Whether values of this type are the host's to read.</summary>
    bool Handles(Type type);

    /// <summary>Reads one such value; errors are thrown through <see cref="ContentBinder.Error"/>.</summary>
    object? Read(ContentBinder binder, YamlNode node, Type type);
}
