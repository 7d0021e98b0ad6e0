namespace QM;

/// <summary>The scene's pathfinding strategy, created by class name and owned by the navigation manager.</summary>
public abstract class NavigationEngine
{
    public bool is2D;

    /// <summary>Prepares for the scene's nav mesh (which may be none), once, right after creation.</summary>
    public virtual void OnReset(NavigationMesh? navMesh)
    {
    }

    /// <summary>The points a character walks through, in order; the start itself is left out.</summary>
    public virtual Vector3[] GetPointsArray(Vector3 startPosition, Vector3 targetPosition, Char? _char = null) =>
        [targetPosition];

    /// <summary>A reachable point at a random distance between the two bounds from the point.</summary>
    public virtual Vector3 GetPointNear(Vector3 point, float minDistance, float maxDistance) => point;

    public virtual string GetPrefabName() => "";

    /// <summary>Makes the mesh usable.</summary>
    public virtual void TurnOn(NavigationMesh navMesh)
    {
    }

    public virtual void SetVisibility(bool visibility)
    {
    }

    /// <summary>Rebuilds what the engine derives from the mesh and its holes.</summary>
    public virtual void ResetHoles(NavigationMesh navMesh)
    {
    }

    public virtual void SceneSettingsGUI()
    {
    }

    /// <summary>Chains several targets into one walk, dropping a point that repeats the last one.</summary>
    public Vector3[] GetPointsArray(Vector3 startPosition, Vector3[]? targetPositions, Char? _char = null)
    {
        if (targetPositions is null || targetPositions.Length == 0)
        {
            return GetPointsArray(startPosition, startPosition, _char);
        }

        var result = new List<Vector3>();
        for (int i = 0; i < targetPositions.Length; i++)
        {
            Vector3 from = i == 0 ? startPosition : targetPositions[i - 1];
            foreach (Vector3 point in GetPointsArray(from, targetPositions[i], _char))
            {
                if (result.Count == 0 || result[^1] != point)
                {
                    result.Add(point);
                }
            }
        }

        return [.. result];
    }

    public override string ToString() => GetType().Name;

    /// <summary>The scene's active nav mesh, or none.</summary>
    protected static NavigationMesh? SceneNavMesh
    {
        get
        {
            SceneSettings? settings = ZovuDededoz.sceneSettings;
            return settings != null ? settings.navMesh : null;
        }
    }

    /// <summary>A mask of the active nav mesh's layer alone (0 without a mesh).</summary>
    protected static int MeshLayerMask
    {
        get
        {
            NavigationMesh? mesh = SceneNavMesh;
            return mesh != null ? 1 << mesh.SceneObject.Layer : 0;
        }
    }

    /// <summary>Moves the mesh onto the settings' nav-mesh layer; false without a mesh or settings.</summary>
    protected static bool MoveToNavMeshLayer(NavigationMesh? navMesh)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (navMesh == null || settings is null)
        {
            return false;
        }

        int layer = LayerMask.NameToLayer(settings.navMeshLayer);
        if (layer < 0)
        {
            QMDebug.LogError("Can't find layer " + settings.navMeshLayer + " - please define it in Stagio's Tags " +
                "Manager (Edit -> Project settings -> Tags and Layers).");
        }
        else if (!string.IsNullOrEmpty(settings.navMeshLayer))
        {
            navMesh.SceneObject.Layer = layer;
        }

        return true;
    }

    /// <summary>Shows or hides every walkable area of one kind in the scene.</summary>
    protected static void SetVisibility<T>(bool visibility)
        where T : NavMeshBase
    {
        foreach (T area in SceneObject.FindObjectsOfType<T>())
        {
            if (visibility)
            {
                area.Show();
            }
            else
            {
                area.Hide();
            }
        }
    }

    /// <summary>Gives the warning when a point-and-click game starts a scene without a nav mesh.</summary>
    protected static void WarnIfNoNavMesh(NavigationMesh? navMesh, string warning)
    {
        if (navMesh == null && ZovuDededoz.settingsManager is { movementMethod: MovementMethod.PointAndClick })
        {
            QMDebug.LogWarning(warning);
        }
    }
}
