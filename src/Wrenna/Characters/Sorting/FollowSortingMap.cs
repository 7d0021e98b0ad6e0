/*
 * Gives renderers the sorting layer or order of the map area their object stands in, and spreads
 * objects that share an area along a depth axis. The map is the scene's or a custom one, chosen in
 * UpdateSortingMap, and UpdateRenderers applies it after each frame. The starting depth and the
 * renderers' own orders must be measured before this code changes them, so both are read once and
 * guarded against a second reading. The Lock methods stop the per-frame update, so that a fixed
 * order or layer stays.
 */
namespace QM;

/// <summary>Makes a sprite take the sorting (and its character the scale) of the sorting-map area it stands in.
/// </summary>
public class FollowSortingMap : Component
{
    /// <summary>
    /// While set, UpdateRenderers leaves the renderers alone; both Lock methods set it.
    /// </summary>
    public bool lockSorting;
    public bool affectChildren = true;
    public bool followSortingMap = true;
    /// <summary>
    /// Used only while followSortingMap is false.
    /// </summary>
    public SortingMap? customSortingMap;
    public bool offsetOriginal;
    public bool livePreview;
    public bool offsetDepth;
    /// <summary>
    /// Position relative to the parent's position, or the world position if there is no parent;
    /// SetDepth adds its shift to this.
    /// </summary>
    public Vector3 originalDepth;
    public List<Renderer> renderers = [];
    /// <summary>
    /// The renderers' own orders, matched to the targets by index, so the order of the renderer
    /// list must not change after they are read.
    /// </summary>
    public List<int> offsets = [];
    public int sortingOrder;
    public string sortingLayer = "";
    public SortingMap? sortingMap;
    public int sharedDepth;
    public bool depthSet;
    public DepthAxis depthAxis = DepthAxis.Z;

    private Renderer? _renderer;

    public int SortingOrder => sortingOrder;

    public string SortingLayer => sortingLayer;

    public int SharedDepth => sharedDepth;

    // The loading scene only shows progress: nothing there follows a map.
    private static bool InLoadingScene => ZovuDededoz.settingsManager is { } settings && settings.IsInLoadingScene();

    protected override void WhenCreated()
    {
        if (InLoadingScene)
        {
            return;
        }

        // Inactive children are included, so they already have the right sorting when they are
        // switched on.
        renderers = [.. GetComponentsInChildren<Renderer>(true)];
        _renderer = GetComponent<Renderer>();
        if (_renderer == null && !affectChildren)
        {
            QMDebug.LogWarning("FollowSortingMap on " + SceneObject.Name +
                " must be attached alongside a Renderer component.", this);
        }

        if (GetComponent<Char>() != null)
        {
            QMDebug.LogWarning("The 'Follow Sorting Map' component attached to the character '" + SceneObject.Name +
                " is on the character's root - it should instead be placed on their sprite child.  To prevent " +
                "movement locking, the Follow Sorting Map has been disabled.", this);
            Enabled = false;
        }

        SetOriginalDepth();
    }

    protected override void WhenEnabled() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled() => ZovuDededoz.stateHandler?.Unregister(this);

    protected override void WhenStarted()
    {
        if (InLoadingScene)
        {
            return;
        }

        // The registry ignores a second registration; it runs UpdateSortingMap on the first.
        StateHandler? handler = ZovuDededoz.stateHandler;
        if (handler != null)
        {
            handler.Register(this);
        }
        else
        {
            UpdateSortingMap();
        }

        // Start-up reads the offsets here, before the first LateFrame of this component overwrites
        // the renderers' orders.
        SetOriginalOffsets();
    }

    protected override void LateFrame() => UpdateRenderers();

    /// <summary>
    /// Without a custom map to use, this gives the map last taken by UpdateSortingMap, which can be
    /// null.
    /// </summary>
    public SortingMap? GetSortingMap() => !followSortingMap && customSortingMap != null ? customSortingMap : sortingMap;

    public void SetSortingMap(SortingMap? map)
    {
        SceneSettings? scene = ZovuDededoz.sceneSettings;
        if (map == null)
        {
            followSortingMap = false;
            customSortingMap = null;
        }
        else if (scene != null && scene.sortingMap == map)
        {
            // Choosing the scene's own map means following it, so a later change of the scene's
            // map is picked up by UpdateSortingMap as well.
            followSortingMap = true;
        }
        else
        {
            followSortingMap = false;
            customSortingMap = map;
        }

        UpdateSortingMap();
    }

    public void UpdateSortingMap()
    {
        SceneSettings? scene = ZovuDededoz.sceneSettings;
        SortingMap? wanted = followSortingMap ? (scene != null ? scene.sortingMap : null) : customSortingMap;
        // If no map is wanted, the one in use stays. SetOriginalDepth measures only if that has
        // not been done yet, so a change of map does not move the reference depth.
        if (wanted != null && wanted != sortingMap)
        {
            sortingMap = wanted;
            SetOriginalDepth();
        }
    }

    /// <summary>
    /// Map scales are percentages, so 150 gives 1.5. The result is 0 when no map sets the scale,
    /// and callers must not take that as a real size.
    /// </summary>
    public float GetLocalScale() => sortingMap != null && sortingMap.affectScale
        ? sortingMap.GetScale(Transform.Position) / 100f : 0f;

    /// <summary>
    /// Here the fallback is 1, which leaves a speed unchanged when multiplied by it.
    /// </summary>
    public float GetLocalSpeed() => sortingMap != null && sortingMap.affectScale && sortingMap.affectSpeed
        ? sortingMap.GetScale(Transform.Position) / 100f : 1f;

    public void LockSortingOrder(int order)
    {
        if (_renderer == null)
        {
            return;
        }

        // Without the lock, the next UpdateRenderers would replace the fixed order with that of
        // the area.
        lockSorting = true;
        for (int t = 0; t < TargetCount; t++)
        {
            Renderer renderer = Target(t);
            renderer.SortingOrder = order;
        }
    }

    public void LockSortingLayer(string layer)
    {
        if (_renderer == null)
        {
            return;
        }

        lockSorting = true;
        for (int t = 0; t < TargetCount; t++)
        {
            Renderer renderer = Target(t);
            renderer.SortingLayerName = layer;
        }
    }

    // The renderers that follow: the children's or the own one. Walked by index, as in every frame.
    private int TargetCount => affectChildren ? renderers.Count : _renderer != null ? 1 : 0;

    /// <summary>
    /// The index must be below TargetCount, which is 0 when only the own renderer would count and
    /// there is none, so the null case is not reached.
    /// </summary>
    private Renderer Target(int i) => affectChildren ? renderers[i] : _renderer!;

    private void UpdateRenderers()
    {
        SortingMap? map = sortingMap;
        if (lockSorting || map == null || (!affectChildren && _renderer == null) ||
            (affectChildren && renderers.Count == 0))
        {
            return;
        }

        if (map.sortingAreas.Count > 0)
        {
            // The last area is the fallback for an object that has passed them all.
            SortingArea chosen = map.sortingAreas[^1];
            for (int i = 0; i < map.sortingAreas.Count; i++)
            {
                // Picks the first area ahead of the object along the map's forward direction, so
                // areas must be listed in that order. With areas at depths 0, 5 and 10, an object
                // at 3 gets the second one. At exactly 5 the product is 0, and it gets the third.
                if (Vector3.Dot(map.Transform.Forward, map.GetAreaPosition(i) - Transform.Position) > 0f)
                {
                    chosen = map.sortingAreas[i];
                    break;
                }
            }

            sortingLayer = chosen.layer;
            sortingOrder = chosen.order;
        }

        int index = 0;
        for (int t = 0; t < TargetCount; t++)
        {
            Renderer renderer = Target(t);
            // A renderer without a recorded offset uses 0.
            int offset = offsetOriginal && index < offsets.Count ? offsets[index] : 0;
            if (map.mapType == SortingMapType.SortingLayer)
            {
                renderer.SortingLayerName = sortingLayer;
                // In this mode the area's layer decides between areas, and the order only keeps
                // the renderers of one object apart.
                renderer.SortingOrder = offset;
            }
            else
            {
                // An area order of 10 and an own order of 2 give 12, so the parts of a sprite keep
                // their places among themselves.
                renderer.SortingOrder = sortingOrder + offset;
            }

            index++;
        }
    }

    /// <summary>Moves the follower along its depth axis by the separation distance times its place.</summary>
    public void SetDepth(int i)
    {
        sharedDepth = i;
        SceneSettings? scene = ZovuDededoz.sceneSettings;
        // With a separation of 0.5, place 3 shifts the object by 1.5; place 0, or a missing scene,
        // gives no shift.
        float d = (scene != null ? scene.sharedLayerSeparationDistance : 0f) * i;
        Transform? parent = Transform.Parent;
        Vector3 parentPosition = parent != null ? parent.Position : Vector3.Zero;
        if (depthAxis == DepthAxis.Z)
        {
            // The measured depth is relative to the parent, so the parent's present position is
            // added to get back to world space.
            SetPositionZ((Vector3.Forward * d) + parentPosition);
        }
        else
        {
            SetPositionY((Vector3.Down * d) + parentPosition);
        }
    }

    /// <summary>Moves to the measured depth plus a change; with <see cref="offsetDepth"/> only along z.</summary>
    private void SetPositionZ(Vector3 change)
    {
        Vector3 target = originalDepth + change;
        // Without offsetDepth the whole position is set, which also undoes any movement relative
        // to the parent since the measurement.
        Transform.Position = offsetDepth ? Transform.Position with { Z = target.Z } : target;
    }

    /// <summary>Moves to the measured depth plus a change; with <see cref="offsetDepth"/> only along y.</summary>
    private void SetPositionY(Vector3 change)
    {
        Vector3 target = originalDepth + change;
        Transform.Position = offsetDepth ? Transform.Position with { Y = target.Y } : target;
    }

    public void SetOriginalDepth()
    {
        // A second measurement would take in the shift made by SetDepth, and the next call would
        // add to it again.
        if (depthSet)
        {
            return;
        }

        depthAxis = SceneSettings.IsTopDown() ? DepthAxis.Y : DepthAxis.Z;

        Transform? parent = Transform.Parent;
        // This is a difference of world positions, not the local position, so the parent's
        // rotation and scale are not taken out.
        originalDepth = parent != null ? Transform.Position - parent.Position : Transform.Position;
        depthSet = true;
    }

    public void RereadOriginalDepth()
    {
        // Drops the guard to measure again from where the object is now, including any shift it
        // has at this moment.
        depthSet = false;
        SetOriginalDepth();
    }

    public void SetOriginalOffsets()
    {
        // Orders already written by UpdateRenderers must not be read back. With an own order of 2
        // and an area order of 10, the renderer shows 12, and reading that as the offset would
        // give 22.
        if (offsets.Count > 0)
        {
            return;
        }

        offsets = [];
        // With offsetOriginal off the list stays empty, so a later call can still fill it once the
        // option is on.
        if (offsetOriginal)
        {
            for (int t = 0; t < TargetCount; t++)
            {
                Renderer renderer = Target(t);
                offsets.Add(renderer.SortingOrder);
            }
        }
    }

    public void AfterLoad()
    {
        if (InLoadingScene)
        {
            return;
        }

        // The map is chosen again after a load, while offsets that were already recorded are kept.
        UpdateSortingMap();
        SetOriginalOffsets();
    }
}
