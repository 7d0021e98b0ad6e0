namespace Wrenna;

/// <summary>
/// Finds the scene cameras of the default camera set-up by object name: "CamRender", which draws room and UI into
/// the game's picture, the optional "CamScroll" of wide rooms, and "CamMain", the main camera. Each is cached while
/// it exists, and looked for again once it is gone (after a scene change).
/// </summary>
public static class Cameras
{
    public static Camera? CachedCamRender;
    public static Camera? CachedCamScroll;
    public static Camera? CachedCamMain;

    public static Camera? GetCamRender() => Cached(ref CachedCamRender, "CamRender");

    public static Camera? GetCamScroll() => Cached(ref CachedCamScroll, "CamScroll");

    public static Camera? GetCamMain() => Cached(ref CachedCamMain, "CamMain");

    /// <summary>The camera on the scene object of that name; none, with an error except for the scroll camera that
    /// narrow rooms lack, when there is no such object or it has no camera.</summary>
    public static Camera? GetCamera(string name)
    {
        Camera? camera = SceneObject.Find(name).Live()?.GetComponent<Camera>();
        if (camera == null && name != "CamScroll")
        {
            Log.Error("ERROR: Failed to find " + name + "! Make sure the default camera prefab is correctly set up in scene.");
        }

        return camera == null ? null : camera;
    }

    private static Camera? Cached(ref Camera? cache, string name)
    {
        if (cache != null)
        {
            return cache;
        }

        cache = GetCamera(name);
        return cache;
    }
}
