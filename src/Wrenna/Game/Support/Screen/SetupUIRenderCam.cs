namespace Wrenna;

/// <summary>
/// Puts the UI canvas on its object before the render camera, or, in wide rooms, before the scroll camera so that it
/// moves with the room; rebinds after every scene load and input-method change.
/// </summary>
public class SetupUIRenderCam : Component
{
    public bool PlaceOnScrollCam;

    /// <summary>When not empty, the scroll camera is used only in these scenes.</summary>
    public List<string> OnlyOnScrollCamInScenes = [];

    public Canvas? canvas;

    protected override void WhenCreated() => SetupCam();

    protected override void WhenEnabled()
    {
        canvas = GetComponent<Canvas>();
        SetupCam();
        SceneLoader.SceneLoaded += OnSceneLoaded;
        JoymapInputListener.InputMethodChanged += OnInputMethodChanged;
    }

    protected override void WhenDisabled()
    {
        SceneLoader.SceneLoaded -= OnSceneLoaded;
        JoymapInputListener.InputMethodChanged -= OnInputMethodChanged;
    }

    public void SetupCam()
    {
        // A scene without the camera rig (a canvas kept across loads may visit one) leaves the canvas where it is.
        if (canvas == null || SceneObject.Find("CamRender") == null)
        {
            return;
        }

        if (PlaceOnScrollCam && IsScrollCamAttachmentAllowed())
        {
            canvas.WorldCamera = Cameras.GetCamScroll();
            if (canvas.WorldCamera != null)
            {
                return;
            }
        }

        canvas.WorldCamera = Cameras.GetCamRender();
    }

    /// <summary>Moves the canvas to the scroll camera or off it, when that is not where it is meant to be already.
    /// </summary>
    public void MoveToCamera(bool onScrollCam)
    {
        if (onScrollCam != PlaceOnScrollCam)
        {
            PlaceOnScrollCam = onScrollCam;
            SetupCam();
        }
    }

    public bool IsScrollCamAttachmentAllowed() =>
        OnlyOnScrollCamInScenes.Count == 0 || OnlyOnScrollCamInScenes.Contains(SceneLoader.ActiveScene.Name);

    private void OnSceneLoaded(Scene scene, LoadMode mode) => SetupCam();

    private void OnInputMethodChanged(InputMethod method) => SetupCam();
}
