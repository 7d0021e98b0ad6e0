namespace QM;

/// <summary>One visited scene's stored state: remember records, placements, alternatives, lists and local
/// variables.</summary>
public sealed class SingleLevelData
{
    public List<ScriptData> allScriptData = [];
    public List<TransformData> allTransformData = [];
    public int sceneNumber;
    public int navMesh;
    public int playerStart;
    public int sortingMap;
    public int tintMap;
    public int onLoadCutscene;
    public int onStartCutscene;
    public string activeLists = "";
    public string localVariablesData = "";
}
