/*
 * Keeps a list of the hotspots near the player and an index into it, from which GetSelected
 * answers. Each _Update refreshes the list first, then forgets a nearest hotspot that has moved to
 * the deactivated layer, and reads the cycling input last. AfterLoad, GetSelected and
 * ForceRemoveHotspot pass their changes through ModifyCollection, where an event listener may swap
 * the list; the refresh in _Update does not. The layer tests depend on the numbers that
 * WhenStarted looks up, so it has to run before them.
 */
namespace QM;

/// <summary>
/// The player's hotspot detector: beside a 2D collider on or under the player, it keeps the list of hotspots near
/// the player, rebuilt each frame by testing the navigation mesh's point nearest each hotspot against its collider.
/// </summary>
public partial class DetectHotspots : Component
{
    public Hotspot? nearestHotspot;
    /// <summary>
    /// Index into hotspots. Removing entries does not adjust it, so it can point past the end until
    /// CycleHotspots wraps it or GetSelected checks it.
    /// </summary>
    public int selected;
    public List<Hotspot> hotspots = [];
    /// <summary>
    /// Both layer numbers are looked up by name in WhenStarted and stay 0 if there are no settings
    /// at that moment.
    /// </summary>
    public int hotspotLayerInt;
    public int distantHotspotLayerInt;

    private Collider2D? detectorCollider;

    // The room's hotspots, gathered afresh in each frame into the same list.
    private readonly List<Hotspot> foundHotspots = [];

    private static SettingsManager? Settings => ZovuDededoz.settingsManager;

    /// <summary>Left unassigned here: the game's controller aiming chooses the nearest hotspot itself.</summary>
    public Hotspot? NearestHotspot => nearestHotspot;

    protected override void WhenStarted()
    {
        SettingsManager? settings = Settings;
        if (settings == null)
        {
            return;
        }

        if (SceneObject.Layer == LayerMask.NameToLayer(settings.hotspotLayer))
        {
            QMDebug.LogWarning("The HotspotDetector's layer, " + LayerMask.LayerToName(SceneObject.Layer) +
                ", is the same used by Hotspots, and will prevent Hotspots from being properly detected. It should " +
                "be moved to the Ignore Raycast layer.");
        }

        hotspotLayerInt = LayerMask.NameToLayer(settings.hotspotLayer);
        distantHotspotLayerInt = LayerMask.NameToLayer(settings.distantHotspotLayer);
    }

    public void _Update()
    {
        // Runs before the gameplay test below, so the list stays current even while cycling input
        // is ignored.
        UpdateHotspotsInProximity();

        SettingsManager? settings = Settings;
        if (nearestHotspot != null && settings != null &&
            nearestHotspot.SceneObject.Layer == LayerMask.NameToLayer(settings.deactivatedLayer))
        {
            nearestHotspot = null;
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (state == null || !state.IsInGameplay() || input == null)
        {
            return;
        }

        // The buttons come before the axis in one chain, so a frame moves the selection by one
        // step at most.
        if (input.InputGetButtonDown("CycleHotspotsLeft"))
        {
            CycleHotspots(false);
        }
        else if (input.InputGetButtonDown("CycleHotspotsRight"))
        {
            CycleHotspots(true);
        }
        else
        {
            // The axis steps once in every frame it is held past the dead zone.
            float axis = input.InputGetAxis("CycleHotspots");
            if (axis > 0.1f)
            {
                CycleHotspots(true);
            }
            else if (axis < -0.1f)
            {
                CycleHotspots(false);
            }
        }
    }

    private void UpdateHotspotsInProximity()
    {
        List<Hotspot> found = foundHotspots;
        SceneObject.FindObjectsOfType(found);
        NavigationMesh? mesh = ZovuDededoz.sceneSettings?.navMesh;
        // Without a navigation mesh there is nothing to test against, and the list stays as the
        // last refresh left it.
        if (mesh == null)
        {
            return;
        }

        // Looked up again when Live() yields nothing. With no collider at all, inside is false for
        // every hotspot and the list empties.
        detectorCollider = detectorCollider.Live() ?? GetComponent<Collider2D>();
        Vector2 here = new(Transform.Position.X, Transform.Position.Y);
        foreach (Hotspot hotspot in found)
        {
            Vector2 point = mesh.GetClosestNavMeshPointToTarget(hotspot, here);
            bool inside = detectorCollider != null && detectorCollider.OverlapPoint(point);
            bool listed = hotspots.Contains(hotspot);
            // Joining needs the hotspot to be on, but leaving depends on position alone. A listed
            // hotspot that turns off while still inside is therefore not dropped by this loop;
            // ForceRemoveHotspot does that.
            if (!listed && inside && hotspot.IsOn())
            {
                hotspots.Add(hotspot);
            }
            else if (listed && !inside)
            {
                hotspots.Remove(hotspot);
            }
        }

        // Drops entries that this frame's search did not return, which the loop above never
        // visits. It runs backwards so that RemoveAt does not shift an entry past the index.
        for (int i = hotspots.Count - 1; i >= 0; i--)
        {
            if (hotspots[i] == null || !found.Contains(hotspots[i]))
            {
                hotspots.RemoveAt(i);
            }
        }
    }

    public void CycleHotspots(bool goRight)
    {
        // With three entries, stepping right from 2 gives 3 and wraps to 0, and stepping left from
        // 0 gives -1 and wraps to 2. On an empty list a step left leaves -1.
        selected += goRight ? 1 : -1;
        if (selected >= hotspots.Count)
        {
            selected = 0;
        }
        else if (selected < 0)
        {
            selected = hotspots.Count - 1;
        }
    }

    public void AfterLoad()
    {
        hotspots.Clear();
        ModifyCollection();
        selected = 0;
    }

    /// <summary>
    /// Returns a new array, so a caller can keep or change it without touching the live list.
    /// </summary>
    public Hotspot[] GetAllDetectedHotspots() => [.. hotspots];

    public bool IsHotspotInTrigger(Hotspot hotspot) => hotspots.Contains(hotspot);

    public Hotspot? GetSelected()
    {
        SettingsManager? settings = Settings;
        if (hotspots.Count == 0 || settings == null)
        {
            return null;
        }

        switch (settings.hotspotsInVicinity)
        {
            case HotspotsInVicinity.NearestOnly:
                if (selected < 0 || selected >= hotspots.Count)
                {
                    return null;
                }

                if (hotspots[selected].SceneObject.Layer == hotspotLayerInt)
                {
                    return nearestHotspot;
                }

                // The entry has left the hotspot layer, so it is removed and this call answers
                // null. The next call judges whichever entry has moved into the same index.
                nearestHotspot = null;
                hotspots.RemoveAt(selected);
                ModifyCollection();
                return null;
            case HotspotsInVicinity.CycleMultiple:
                // Here an index out of range is pulled back and stored: 5 with three entries
                // becomes 2. The early return for an empty list matters, because Math.Clamp throws
                // when its maximum is below its minimum.
                selected = Math.Clamp(selected, 0, hotspots.Count - 1);
                Hotspot entry = hotspots[selected];
                if (entry.SceneObject.Layer == hotspotLayerInt)
                {
                    return entry;
                }

                if (entry == nearestHotspot)
                {
                    nearestHotspot = null;
                }

                hotspots.RemoveAt(selected);
                ModifyCollection();
                return null;
            default:
                return null;
        }
    }

    public void HighlightAll()
    {
        foreach (Hotspot hotspot in hotspots)
        {
            if (hotspot.highlight != null)
            {
                hotspot.highlight.HighlightOn();
            }
        }
    }

    /// <summary>Forgets a hotspot that has turned off.</summary>
    public void ForceRemoveHotspot(Hotspot? hotspot)
    {
        if (hotspot == null)
        {
            return;
        }

        if (nearestHotspot == hotspot)
        {
            nearestHotspot = null;
        }

        // Listeners hear of the change only if the hotspot was listed, but its highlight is turned
        // off below either way.
        if (hotspots.Remove(hotspot))
        {
            ModifyCollection();
        }

        if (hotspot.highlight != null)
        {
            hotspot.highlight.HighlightOff();
        }
    }

    public Hotspot? GetHotspot(Component component)
    {
        Hotspot? own = component.GetComponent<Hotspot>();
        if (own != null)
        {
            return own;
        }

        // A child object named ControllerDetection stands for the hotspot on its parent; any other
        // object without a Hotspot of its own gives null.
        Transform? parent = component.Transform.Parent;
        return component.SceneObject.Name == "ControllerDetection" && parent != null
            ? parent.GetComponent<Hotspot>()
            : null;
    }

    public bool IsLayerCorrect(int layer, bool distantToo = false) =>
        layer == hotspotLayerInt || (distantToo && layer == distantHotspotLayerInt);

    private void ModifyCollection()
    {
        EventManager? events = ZovuDededoz.eventManager;
        // A null answer keeps the present list. A different list is adopted itself, not copied, so
        // later additions and removals act on the listener's object.
        if (events != null && events.Call_OnModifyHotspotDetectorCollection(this, hotspots) is { } kept &&
            !ReferenceEquals(kept, hotspots))
        {
            hotspots = kept;
        }
    }
}
