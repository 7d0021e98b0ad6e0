/*
 * Fades the screen in or out through the main camera. Run and Skip share RunSelf, which ends any
 * crossfade and then starts the fade; Skip gives it a time of 0. A waiting, non-instant Run
 * returns fadeSpeed and leaves isRunning set for the next call to clear, while any other Run
 * clears it at once.
 */
namespace QM;

/// <summary>Fades the screen in or out, with black or a chosen texture.</summary>
public class ActionFade : Action
{
    public FadeType fadeType = FadeType.fadeIn;
    public bool isInstant;
    /// <summary>
    /// Despite its name this is a duration: Run passes it on as the fade's time and returns it as
    /// the wait, so a larger value fades more slowly.
    /// </summary>
    public float fadeSpeed = 0.5f;
    public int fadeSpeedParameterID = -1;
    public bool setTexture;
    public Texture2D? tempTexture;
    public int tempTextureParameterID = -1;
    public bool forceCompleteTransition = true;
    public bool shouldFadeBeAboveUI;

    public ActionFade()
    {
        category = ActionCategory.Camera;
        title = "Fade";
        description = "Fades the camera in or out. The fade speed can be adjusted, as can the overlay texture – " +
            "this is black by default.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        tempTexture = AssignObject(parameters, tempTextureParameterID, tempTexture);
        fadeSpeed = AssignFloat(parameters, fadeSpeedParameterID, fadeSpeed);
    }

    private void RunSelf(float time)
    {
        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        if (mainCamera == null)
        {
            return;
        }

        mainCamera.StopCrossfade();
        // Any type other than fadeOut fades in. The texture matters only for a fade out, where
        // null is passed unless setTexture is on.
        if (fadeType == FadeType.fadeOut)
        {
            mainCamera.FadeOut(isInstant ? 0f : time, setTexture ? tempTexture : null, forceCompleteTransition,
                shouldFadeBeAboveUI);
        }
        else if (isInstant)
        {
            // An instant fade in forces completion and ignores forceCompleteTransition and
            // shouldFadeBeAboveUI.
            mainCamera.FadeIn(0f, true, false, false);
        }
        else
        {
            mainCamera.FadeIn(time, forceCompleteTransition, false, shouldFadeBeAboveUI);
        }
    }

    public override float Run()
    {
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }

        isRunning = true;
        RunSelf(fadeSpeed);
        if (willWait && !isInstant)
        {
            return fadeSpeed;
        }

        isRunning = false;
        return 0f;
    }

    public override void Skip() => RunSelf(0f);

    /// <summary>
    /// Waits by default, unlike the camera actions' factories, and leaves setTexture off, so no
    /// texture is passed.
    /// </summary>
    public static ActionFade CreateNew(FadeType fadeType, float transitionTime = 1f, bool waitUntilFinish = true) =>
        new()
        {
            fadeType = fadeType,
            fadeSpeed = transitionTime,
            isInstant = transitionTime < 0f,
            willWait = waitUntilFinish,
        };
}
