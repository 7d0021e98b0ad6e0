namespace Stagio;

/// <summary>The game's sorting layers as authored in content, in the file settings/SortingLayers.yaml; opening a
/// content folder defines them.</summary>
public sealed class SortingLayerSettings : Asset
{
    /// <summary>Where the layers are read from once a content folder is open.</summary>
    public const string ResourcePath = "settings/SortingLayers";

    /// <summary>The layer names in drawing order, back to front.</summary>
    public List<string> Layers = [];

    /// <summary>Defines the open content folder's sorting layers; a folder without the file keeps "Default" alone.
    /// </summary>
    internal static void Apply()
    {
        if (Resources.Load<SortingLayerSettings>(ResourcePath) is not { } settings)
        {
            return;
        }

        try
        {
            SortingLayer.Define(settings.Layers);
        }
        catch (ArgumentException e)
        {
            Log.Error($"The sorting layers in {ResourcePath} cannot be used: {e.Message}");
        }
    }
}
