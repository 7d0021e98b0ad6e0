/*
 * Tracks one additively opened scene so that it can sit beside the main scene and later take its
 * place. Initialise reads the scene from its checker, moves this record into it, switches off that
 * scene's own engine, camera and player objects, and registers the record with the scene changer.
 * MakeMain wakes the camera and engine, points the shared static references at them and destroys
 * the record. Initialise has to run first, because MakeMain works only on what it gathered.
 */
namespace QM;

/// <summary>The record of one additively opened scene: its reference and its own services, switched off.
/// </summary>
public sealed class SubScene : Component
{
    public SceneInfo sceneInfo = new("", -1);
    public LocalVariables? localVariables;
    public SceneSettings? sceneSettings;
    public ZovuDededoz? zovuDededoz;
    public MainCamera? mainCamera;

    public SceneInfo SceneInfo => sceneInfo;

    public LocalVariables? LocalVariables => localVariables;

    public SceneSettings? SceneSettings => sceneSettings;

    public void Initialise(MultiSceneChecker multiSceneChecker)
    {
        Scene scene = multiSceneChecker.SceneObject.Scene;
        SceneObject.Name = "SubScene " + scene.BuildIndex;
        sceneInfo = new SceneInfo(scene.Name, scene.BuildIndex);
        localVariables = multiSceneChecker.GetComponent<LocalVariables>();
        sceneSettings = multiSceneChecker.GetComponent<SceneSettings>();
        // The lookups below are handed this object, so it must already be in the added scene when
        // they run.
        SceneLoader.MoveObjectToScene(SceneObject, scene);

        zovuDededoz = StagioVersionHandler.GetOwnSceneInstance<ZovuDededoz>(SceneObject);
        mainCamera = StagioVersionHandler.GetOwnSceneInstance<MainCamera>(SceneObject);
        Player? ownPlayer = StagioVersionHandler.GetOwnSceneInstance<Player>(SceneObject);
        if (zovuDededoz != null)
        {
            zovuDededoz.SceneObject.SetActive(false);
        }

        if (mainCamera != null)
        {
            mainCamera.SceneObject.SetActive(false);
        }

        if (ownPlayer != null)
        {
            ownPlayer.SceneObject.SetActive(false);
        }

        if (sceneSettings != null && sceneSettings.OverridesCameraPerspective())
        {
            QMDebug.LogError("The added scene (" + scene.Name + ", " + scene.BuildIndex + ") overrides the default " +
                "camera perspective - this feature should not be used in conjunction with multiple-open scenes.",
                SceneObject);
        }

        // Registration comes last, when every reference is filled in; with no scene changer it is
        // skipped silently.
        ZovuDededoz.sceneChanger?.RegisterSubScene(this);
    }

    /// <summary>Makes this scene the main one: its camera and services wake and the record goes.</summary>
    public void MakeMain()
    {
        if (mainCamera != null)
        {
            mainCamera.SceneObject.SetActive(true);
            mainCamera.OnAwake(false);
            mainCamera.OnStart();
        }

        if (zovuDededoz != null)
        {
            zovuDededoz.SceneObject.SetActive(true);

            // The promoted scene's own game-engine object carries the services; the record's object has none.
            ZovuDededoz.SetGameEngine(zovuDededoz.SceneObject);
        }

        // Assigned after SetGameEngine so that this camera has the last word; a scene without its
        // own camera leaves the field as that call left it.
        if (mainCamera != null)
        {
            ZovuDededoz.mainCamera = mainCamera;
        }

        // The scene is read through the record's own object, so this must come before Destroy.
        SceneLoader.SetActiveScene(SceneObject.Scene);
        Destroy(SceneObject);
    }
}
