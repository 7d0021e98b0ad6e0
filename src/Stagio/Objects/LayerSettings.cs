namespace Stagio;

/// <summary>The game's named layers as authored in content, in the file settings/Layers.yaml; opening a content
/// folder names them. Layers that the file leaves out keep their built-in names.</summary>
public sealed class LayerSettings : Asset
{
    /// <summary>Where the layers are read from once a content folder is open.</summary>
    public const string ResourcePath = "settings/Layers";

    /// <summary>The layer names by number (0 to 31).</summary>
    public Dictionary<int, string> Layers = [];

    /// <summary>Names the open content folder's layers; a folder without the file keeps the built-in names.</summary>
    internal static void Apply()
    {
        if (Resources.Load<LayerSettings>(ResourcePath) is not { } settings)
        {
            return;
        }

        foreach ((int layer, string name) in settings.Layers)
        {
            if ((uint)layer > 31 || string.IsNullOrEmpty(name))
            {
                Log.Error($"The layer {layer} in {ResourcePath} cannot be named '{name}': a layer is 0 to 31 and "
                    + "needs a name.");
                continue;
            }

            LayerMask.SetLayerName(layer, name);
        }
    }
}
