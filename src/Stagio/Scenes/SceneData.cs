namespace Stagio;

/// <summary>The state of one open scene, behind the <see cref="Scene"/> handle.</summary>
internal sealed class SceneData
{
    private static int lastHandle;

    public SceneData(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
        Handle = ++lastHandle;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public int Handle { get; }

    /// <summary>Objects in a live scene wake; a scene being built is not live yet.</summary>
    public bool IsLive { get; set; }

    public bool IsLoaded { get; set; }

    public List<SceneObject> Roots { get; } = [];

    public void AddRoot(SceneObject obj)
    {
        if (!Roots.Contains(obj))
        {
            Roots.Add(obj);
        }
    }

    public void RemoveRoot(SceneObject obj) => Roots.Remove(obj);

    public override string ToString() => $"{Name} #{BuildIndex}";
}
