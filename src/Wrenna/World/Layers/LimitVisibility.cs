/*
 * Switches an object's renderers and video on or off according to which game camera the main
 * camera is using. WhenStarted folds the single camera field into the list and sets the first
 * state; after that _Update reads the cameras again and passes the result to SetVisibility. The
 * lock overrides the list, and an empty list means no limit, so the object is left alone.
 */
namespace QM;

/// <summary>
/// Shows an object only while the main camera is attached to, or transitioning from, one of the listed game cameras.
/// </summary>
public class LimitVisibility : Component
{
    public _Camera? limitToCamera;
    public List<_Camera?>? limitToCameras = [];
    public bool affectChildren;
    public bool isLockedOff;
    public bool isVisible;
    public _Camera? activeCamera;
    public _Camera? transitionCamera;

    protected override void WhenStarted()
    {
        ZovuDededoz.stateHandler?.Register(this);
        // Must come before the list is read: it replaces a null list with an empty one, which the
        // next lines rely on.
        Upgrade();
        MainCamera? main = ZovuDededoz.mainCamera;
        if (limitToCameras!.Count > 0 && main != null)
        {
            activeCamera = main.attachedCamera;
            SetVisibility(activeCamera != null && !isLockedOff && limitToCameras.Contains(activeCamera));
        }
    }

    protected override void WhenEnabled() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled() => ZovuDededoz.stateHandler?.Unregister(this);

    /// <summary>Older scenes name a single camera: it joins the list.</summary>
    public void Upgrade()
    {
        limitToCameras ??= [];
        if (limitToCamera != null)
        {
            if (!limitToCameras.Contains(limitToCamera))
            {
                limitToCameras.Add(limitToCamera);
            }

            // Cleared once merged, so a second call finds nothing to add.
            limitToCamera = null;
        }
    }

    public virtual void _Update()
    {
        MainCamera? main = ZovuDededoz.mainCamera;
        // Without listed cameras or a main camera the renderers keep whatever state they have.
        if (limitToCameras == null || limitToCameras.Count == 0 || main == null)
        {
            return;
        }

        activeCamera = main.attachedCamera;
        // Set only during a normal transition, so an object seen by the camera being left stays
        // visible until the transition ends. At other times it is null and cannot match.
        transitionCamera = main.mainCameraMode == MainCameraMode.NormalTransition ? main.GetTransitionFromCamera() : null;
        if (isLockedOff)
        {
            // Hides on the first update after locking; isVisible is then false, so later updates
            // skip the work.
            if (isVisible)
            {
                SetVisibility(false);
            }

            return;
        }

        bool listed = (activeCamera != null && limitToCameras.Contains(activeCamera)) ||
                      (transitionCamera != null && limitToCameras.Contains(transitionCamera));
        SetVisibility(listed);
    }

    public void SetVisibility(bool state)
    {
        // The object may have no renderer of its own; the children and the video are still
        // handled.
        if (GetComponent<Renderer>().Live() is { } own)
        {
            own.Enabled = state;
        }

        if (affectChildren)
        {
            // Sprite renderers are renderers too, so one pass covers both.
            foreach (Renderer renderer in GetComponentsInChildren<Renderer>(true))
            {
                renderer.Enabled = state;
            }
        }

        VideoPlayer? video = GetComponent<VideoPlayer>();
        if (video != null)
        {
            // A video is hidden by making it transparent, so this method does not stop its
            // playback.
            video.targetCameraAlpha = state ? 1f : 0f;
        }

        isVisible = state;
    }
}
