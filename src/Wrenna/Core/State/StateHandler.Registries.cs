/*
 * Keeps one list per kind of scene object, filled by the Register overloads and emptied by the
 * matching Unregister ones. Each registration goes through Add, which turns away nulls and
 * duplicates, so an object gets one turn per pass however often it registers. List order is
 * registration order, and therefore the order in which the passes reach the objects. Some kinds
 * need extra work on joining, done only when Add reports a real insertion.
 */
namespace QM;

// The registries of scene objects that enable and disable themselves; the loop walks these, never the scene.
public sealed partial class StateHandler
{
    /// <summary>
    /// These lists are public and can be changed directly, but doing so goes round the null and
    /// duplicate test in Add and the extra steps in Register.
    /// </summary>
    public List<ArrowPrompt> arrowPrompts = [];
    public List<DragBase> dragBases = [];
    public List<Parallax2D> parallax2Ds = [];
    public List<Hotspot> hotspots = [];
    public List<Highlight> highlights = [];
    public List<QM_Trigger> triggers = [];
    public List<_Camera> cameras = [];
    public List<Sound> sounds = [];
    public List<LimitVisibility> limitVisibilitys = [];
    public List<Char> characters = [];
    /// <summary>
    /// No frame, late, physics or drawing loop walks this list, nor those of background cameras,
    /// background images and constant IDs; they serve as lookups through the properties below.
    /// </summary>
    public List<FollowSortingMap> followSortingMaps = [];
    public List<NavMeshBase> navMeshBases = [];
    public List<SortingMap> sortingMaps = [];
    public List<BackgroundCamera> backgroundCameras = [];
    public List<BackgroundImage> backgroundImages = [];
    public List<ConstantID> constantIDs = [];

    /// <summary>
    /// This and the properties after it return the live list, not a copy, so a caller that adds or
    /// removes items changes the registry itself.
    /// </summary>
    public List<Char> Characters => characters;

    public List<FollowSortingMap> FollowSortingMaps => followSortingMaps;

    public List<SortingMap> SortingMaps => sortingMaps;

    public List<BackgroundCamera> BackgroundCameras => backgroundCameras;

    public List<BackgroundImage> BackgroundImages => backgroundImages;

    public List<ConstantID> ConstantIDs => constantIDs;

    /// <summary>
    /// Returns true only when the item was really added. Registering the same sound twice gives
    /// true, then false, and the count stays at 1. Contains searches the whole list, so the cost
    /// grows with its length.
    /// </summary>
    private static bool Add<T>(List<T> list, T item)
        where T : class
    {
        if (item is null || list.Contains(item))
        {
            return false;
        }

        list.Add(item);
        return true;
    }

    public void Register(ArrowPrompt item)
    {
        Add(arrowPrompts, item);
    }

    /// <summary>
    /// Removing an item that is not in the list does nothing, so unregistering twice is harmless;
    /// this holds for every Unregister overload.
    /// </summary>
    public void Unregister(ArrowPrompt item)
    {
        arrowPrompts.Remove(item);
    }

    public void Register(DragBase item)
    {
        Add(dragBases, item);
    }

    public void Unregister(DragBase item)
    {
        dragBases.Remove(item);
    }

    public void Register(Parallax2D item)
    {
        Add(parallax2Ds, item);
    }

    public void Unregister(Parallax2D item)
    {
        parallax2Ds.Remove(item);
    }

    public void Register(Hotspot item)
    {
        // The event goes out only on real insertion, so a hotspot that registers repeatedly is
        // announced once.
        if (Add(hotspots, item))
        {
            ZovuDededoz.eventManager?.Call_OnRegisterHotspot(item, true);
        }
    }

    public void Unregister(Hotspot item)
    {
        // Remove reports whether the hotspot was present, which pairs each leaving event with an
        // earlier joining.
        if (hotspots.Remove(item))
        {
            ZovuDededoz.eventManager?.Call_OnRegisterHotspot(item, false);
        }
    }

    public void Register(Highlight item)
    {
        Add(highlights, item);
    }

    public void Unregister(Highlight item)
    {
        highlights.Remove(item);
    }

    public void Register(QM_Trigger item)
    {
        Add(triggers, item);
    }

    public void Unregister(QM_Trigger item)
    {
        triggers.Remove(item);
    }

    public void Register(_Camera item)
    {
        Add(cameras, item);
    }

    public void Unregister(_Camera item)
    {
        cameras.Remove(item);
    }

    public void Register(Sound item)
    {
        Add(sounds, item);
    }

    public void Unregister(Sound item)
    {
        sounds.Remove(item);
    }

    public void Register(LimitVisibility item)
    {
        Add(limitVisibilitys, item);
    }

    public void Unregister(LimitVisibility item)
    {
        limitVisibilitys.Remove(item);
    }

    public void Register(Char item)
    {
        Add(characters, item);
    }

    public void Unregister(Char item)
    {
        characters.Remove(item);
    }

    public void Register(FollowSortingMap item)
    {
        // A new follower gets its sorting map at once; registering again does not repeat the work.
        if (Add(followSortingMaps, item))
        {
            item.UpdateSortingMap();
        }
    }

    public void Unregister(FollowSortingMap item)
    {
        followSortingMaps.Remove(item);
    }

    public void Register(NavMeshBase item)
    {
        // Null is passed because no colliders have been gathered for a single mesh; StateHandler's
        // own IgnoreNavMeshCollisions passes a ready array instead.
        if (Add(navMeshBases, item))
        {
            item.IgnoreNavMeshCollisions(null);
        }
    }

    public void Unregister(NavMeshBase item)
    {
        navMeshBases.Remove(item);
    }

    public void Register(SortingMap item)
    {
        Add(sortingMaps, item);
    }

    public void Unregister(SortingMap item)
    {
        sortingMaps.Remove(item);
    }

    public void Register(BackgroundCamera item)
    {
        // The rectangle is set on joining, as no per-frame loop here updates background cameras.
        if (Add(backgroundCameras, item))
        {
            item.UpdateRect();
        }
    }

    public void Unregister(BackgroundCamera item)
    {
        backgroundCameras.Remove(item);
    }

    public void Register(BackgroundImage item)
    {
        Add(backgroundImages, item);
    }

    public void Unregister(BackgroundImage item)
    {
        backgroundImages.Remove(item);
    }

    public void Register(ConstantID item)
    {
        Add(constantIDs, item);
    }

    public void Unregister(ConstantID item)
    {
        constantIDs.Remove(item);
    }
}
