/*
 * Keeps one list of clips for each kind of ground, at the index equal to the kind's enum value.
 * Loading is asynchronous: LoadAndroidAssetPack passes OnLoadedAssetBundle as its callback, which
 * stores the pack and has LoadSounds fill the lists by the names from ClipNames, while
 * ReadFootsteps does the same with a pack already at hand. Until then the lists exist but are
 * empty, so lookups give no clips rather than fail.
 */
namespace Wrenna;

/// <summary>
/// The catalogue of footstep clips by kind of ground, loaded from the "footsteps" pack on demand.
/// </summary>
public static class Footsteps
{
    public static List<List<AudioClip>> lFootSteps = NewLists();

    public static AssetPack? assetBundle;

    /// <summary>Raised when the clips are loaded.</summary>
    public static event System.Action? OnFinishLoading;

    /// <summary>
    /// Stays false after a load that delivered null, so a caller that checks it will ask for the
    /// pack again.
    /// </summary>
    public static bool HasLoadedAssetBundle => assetBundle != null;

    public static void LoadAndroidAssetPack() => AssetLoader.LoadAssetPack("footsteps", OnLoadedAssetBundle);

    public static void OnLoadedAssetBundle(AssetPack? pack)
    {
        // The pack must be stored before LoadSounds runs, since that reads it from this field.
        assetBundle = pack;
        Log.Info("AssetPack Loading sounds...");
        LoadSounds();
    }

    public static void ReadFootsteps(AssetPack? pack)
    {
        assetBundle = pack;
        LoadSounds();
    }

    public static void LoadSounds()
    {
        // Fresh lists keep a second load from adding the same clips twice.
        lFootSteps = NewLists();
        for (int kind = 0; kind < (int)GroundType.Count; kind++)
        {
            // Without a pack its failure is already logged, and each kind stays silent.
            if (assetBundle == null)
            {
                continue;
            }

            foreach (string name in ClipNames((GroundType)kind))
            {
                AudioClip? clip = assetBundle.LoadAsset<AudioClip>(name);
                if (clip == null)
                {
                    // A missing clip is left out and the others move up, so a position in the list
                    // need not match the number in the clip's name.
                    Log.Error("ERROR: Failed to load audio clip " + name);
                    continue;
                }

                lFootSteps[kind].Add(clip);
            }
        }

        // Raised even when there was no pack or some clips failed; listeners cannot take it as
        // proof that clips exist.
        OnFinishLoading?.Invoke();
    }

    /// <summary>
    /// Gives a new array, so callers may change it without touching the catalogue, and an array
    /// taken before a load does not gain the clips loaded later. A value outside the lists, such as
    /// Count, gives an empty array.
    /// </summary>
    public static AudioClip[] GetSoundsForType(GroundType groundType)
    {
        int kind = (int)groundType;
        return kind >= 0 && kind < lFootSteps.Count ? [.. lFootSteps[kind]] : [];
    }

    /// <summary>The clips of the kind whose description is the text; none when no kind has it.</summary>
    public static AudioClip[]? GetSoundsForType(string description)
    {
        for (int kind = 0; kind < (int)GroundType.Count; kind++)
        {
            // The match is exact and case-sensitive: "Wood (Hollow)" finds WoodHollow, while
            // "WoodHollow" finds nothing and ends in null.
            if (Description((GroundType)kind) == description)
            {
                return GetSoundsForType((GroundType)kind);
            }
        }

        return null;
    }

    /// <summary>
    /// GetSoundsForType compares against these texts, so changing one breaks callers that pass the
    /// old text.
    /// </summary>
    public static string Description(GroundType groundType) => groundType switch
    {
        GroundType.WoodOutdoors => "Wood (Outdoors)",
        GroundType.WoodHollow => "Wood (Hollow)",
        GroundType.ConcreteOutdoors => "Concrete (Outdoors)",
        GroundType.StoneOutdoors => "Stone (Outdoors)",
        _ => groundType.ToString(),
    };

    /// <summary>The names of a kind's clips in the pack, in order.</summary>
    public static string[] ClipNames(GroundType groundType) => groundType switch
    {
        GroundType.Wood or GroundType.WoodOutdoors => Numbered("aOutdoorWood", 0, 6),
        GroundType.Carpet => Numbered("NewCarpet", 1, 6),
        GroundType.Grass => Numbered("aOutdoorGrass", 0, 6),
        GroundType.Gravel => Numbered("aOutdoorGravel", 0, 6),
        GroundType.Puddle => Numbered("aOutdoorPuddle", 0, 6),
        GroundType.WoodHollow =>
        [
            "aFootstep_wood_hollow", "aFootstep_wood_hollow2", "aFootstep_wood_hollow4", "aFootstep_wood_hollow5",
            "aFootstep_wood_hollow6", "aFootstep_wood_hollow7",
        ],
        GroundType.Forest => ["aFootstep_leaves", .. Numbered("aFootstep_leaves_", 2, 7)],
        GroundType.Concrete or GroundType.ConcreteOutdoors => Numbered("aOutdoorConcrete", 0, 6),
        GroundType.Stone or GroundType.StoneOutdoors => Numbered("aOutdoorStone", 0, 6),
        GroundType.Dirt => Numbered("aOutdoorDirt", 0, 6),
        GroundType.Mud => Numbered("aOutdoorMud", 0, 6),
        _ => [],
    };

    /// <summary>
    /// Both ends are included: first 1 and last 6 give six names, 0 and 6 give seven.
    /// </summary>
    private static string[] Numbered(string stem, int first, int last) =>
        [.. Enumerable.Range(first, last - first + 1).Select(i => stem + i.ToString(CultureInfo.InvariantCulture))];

    private static List<List<AudioClip>> NewLists() =>
        [.. Enumerable.Range(0, (int)GroundType.Count).Select(_ => new List<AudioClip>())];
}
