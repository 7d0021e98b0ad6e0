namespace Stagio;

/// <summary>The named buttons and axes as authored in content, in the file input/InputMap.yaml.</summary>
public sealed class InputBindings : Asset
{
    /// <summary>Where the input reads its map from once a content folder is open.</summary>
    public const string ResourcePath = "input/InputMap";

    public List<InputAxis> Axes = [];
}
