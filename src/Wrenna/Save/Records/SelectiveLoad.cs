namespace QM;

/// <summary>Which parts of a saved game the next load restores.</summary>
public sealed class SelectiveLoad
{
    public bool loadVariables = true;
    public bool loadInventory = true;
    public bool loadPlayer = true;
    public bool loadScene = true;
    public bool loadSubScenes = true;
    public bool loadSceneObjects = true;
}
