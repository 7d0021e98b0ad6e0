namespace Stagio;

/// <summary>
/// A handle to an open (or once open) scene: its name, stable build index and root objects.
/// </summary>
public readonly struct Scene : IEquatable<Scene>
{
    internal Scene(SceneData? data)
    {
        Data = data;
    }

    public string Name => Data?.Name ?? "";

    /// <summary>The scene's place in the build list, stable across runs; -1 for scenes outside it.</summary>
    public int BuildIndex => Data?.BuildIndex ?? -1;

    public bool IsLoaded => Data is { IsLoaded: true };

    public bool IsValid => Data is not null;

    public int RootCount => Data?.Roots.Count ?? 0;

    /// <summary>A number unique to this opening of the scene.</summary>
    public int Handle => Data?.Handle ?? 0;

    internal SceneData? Data { get; }

    public SceneObject[] GetRootObjects() => Data is null ? [] : [.. Data.Roots];

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating.</summary>
    public void GetRootObjects(List<SceneObject> results)
    {
        results.Clear();
        if (Data is not null)
        {
            results.AddRange(Data.Roots);
        }
    }

    /// <summary>The first object in this scene with the name, active or not as asked.</summary>
    public SceneObject? Find(string name, bool includeInactive = false)
    {
        var found = new List<SceneObject>();
        ObjectIndex.FindAllByName(name, includeInactive, Data, found);
        return found.Count > 0 ? found[0] : null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class => Data is null ? [] : ObjectIndex.FindAllOfType<T>(includeInactive, Data);

    public bool Equals(Scene other) => ReferenceEquals(Data, other.Data);

    public override bool Equals(object? obj) => obj is Scene other && Equals(other);

    public override int GetHashCode() => Handle;

    public static bool operator ==(Scene a, Scene b) => a.Equals(b);

    public static bool operator !=(Scene a, Scene b) => !a.Equals(b);

    public override string ToString() => IsValid ? $"Scene {Name} ({BuildIndex})" : "Scene (none)";
}
