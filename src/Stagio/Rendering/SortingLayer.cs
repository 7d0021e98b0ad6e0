namespace Stagio;

/// <summary>A named band of drawing order: sprites draw by sorting layer first, then by order within the layer.
/// </summary>
/// <remarks>The layers are defined once, in drawing order (<see cref="Define"/>); "Default" always exists and has
/// ID 0. Saved games keep layer names, so IDs need only be stable within a run.</remarks>
public readonly record struct SortingLayer(string Name, int Id, int Value)
{
    /// <summary>The layer that everything starts on.</summary>
    public const string DefaultName = "Default";

    private static List<SortingLayer> All = [new(DefaultName, 0, 0)];

    /// <summary>The layers in drawing order.</summary>
    public static IReadOnlyList<SortingLayer> Layers => All;

    /// <summary>Replaces the layers by these names in drawing order; "Default" is added first when missing. A name
    /// given twice is an error.</summary>
    public static void Define(IEnumerable<string> namesInOrder)
    {
        ArgumentNullException.ThrowIfNull(namesInOrder);
        var names = namesInOrder.ToList();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string name in names)
        {
            if (string.IsNullOrEmpty(name))
            {
                throw new ArgumentException("A sorting layer needs a name.", nameof(namesInOrder));
            }

            if (!seen.Add(name))
            {
                throw new ArgumentException($"The sorting layer \"{name}\" is named twice.", nameof(namesInOrder));
            }
        }

        if (!seen.Contains(DefaultName))
        {
            names.Insert(0, DefaultName);
        }

        // Keep the IDs of layers that already exist, so that renderers keep their layer.
        var previous = All.ToDictionary(l => l.Name, l => l.Id, StringComparer.Ordinal);
        int nextId = All.Max(l => l.Id) + 1;
        All.Clear();
        for (int i = 0; i < names.Count; i++)
        {
            int id = previous.TryGetValue(names[i], out int known) ? known : nextId++;
            All.Add(new SortingLayer(names[i], id, i));
        }
    }

    /// <summary>The ID of the layer with this name, or 0 (Default) when there is none.</summary>
    public static int NameToID(string? name)
    {
        foreach (SortingLayer layer in All)
        {
            if (layer.Name == name)
            {
                return layer.Id;
            }
        }

        return 0;
    }

    /// <summary>The name of the layer with this ID, or the empty string when there is none.</summary>
    public static string IDToName(int id)
    {
        foreach (SortingLayer layer in All)
        {
            if (layer.Id == id)
            {
                return layer.Name;
            }
        }

        return string.Empty;
    }

    /// <summary>Whether a layer has this name.</summary>
    public static bool Exists(string? name)
    {
        foreach (SortingLayer layer in All)
        {
            if (layer.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The drawing position of the layer with this ID (0 for an unknown ID, as for Default's place).
    /// </summary>
    public static int GetLayerValueFromID(int id)
    {
        foreach (SortingLayer layer in All)
        {
            if (layer.Id == id)
            {
                return layer.Value;
            }
        }

        return GetLayerValueFromName(DefaultName);
    }

    /// <summary>The drawing position of the layer with this name.</summary>
    public static int GetLayerValueFromName(string name) => GetLayerValueFromID(NameToID(name));

    internal static void Reset()
    {
        All.Clear();
        All.Add(new SortingLayer(DefaultName, 0, 0));
    }
}
