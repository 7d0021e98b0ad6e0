/*
 * Starts a fade on a SpriteFader and, if asked, keeps the list waiting until it is over.
 * AssignValues resolves the fader, Run starts the fade and leaves the timing to ActionKit.Timed,
 * and a later call with isRunning set ends the action. Skip applies the same fade with a time of
 * zero.
 */
namespace QM;

/// <summary>Fades a sprite in or out through its sprite fader, optionally waiting for the fade.</summary>
public class ActionSpriteFade : Action
{
    public int constantID;
    public int parameterID = -1;
    public SpriteFader? spriteFader;
    public SpriteFader? runtimeSpriteFader;
    public FadeType fadeType = FadeType.fadeIn;
    public float fadeSpeed;
    public float targetAlpha = -1f;
    public bool customStartAlpha;
    public float startAlpha = -1f;

    public ActionSpriteFade()
    {
        category = ActionCategory.Object;
        title = "Fade sprite";
        description = "Fades a sprite in or out.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeSpriteFader = AssignFile(parameters, parameterID, constantID, spriteFader);

    public override float Run()
    {
        // Ends the action after the wait; falling through would start the fade a second time.
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }

        if (runtimeSpriteFader == null)
        {
            return ActionKit.Missing(this, "Sprite Fader");
        }

        // Despite its name, fadeSpeed is used as a duration: a larger value makes a longer fade.
        Fade(fadeSpeed);
        return ActionKit.Timed(this, fadeSpeed, willWait);
    }

    public override void Skip()
    {
        // Fade uses the fader without a null test, so its callers have to check first, as Run does
        // too.
        if (runtimeSpriteFader != null)
        {
            Fade(0f);
        }
    }

    /// <summary>
    /// startAlpha counts only when customStartAlpha is set; otherwise -1 is passed in its place.
    /// </summary>
    private void Fade(float time) =>
        runtimeSpriteFader!.Fade(fadeType, time, customStartAlpha ? startAlpha : -1f, targetAlpha);

    public static ActionSpriteFade CreateNew(SpriteFader spriteFaderToAffect, FadeType fadeType,
        float transitionTime = 1f, bool waitUntilFinish = false) => new()
        {
            spriteFader = spriteFaderToAffect,
            fadeType = fadeType,
            fadeSpeed = transitionTime,
            willWait = waitUntilFinish,
        };
}
