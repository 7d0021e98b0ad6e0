/*
 * Hands either a fixed time scale or a curve to the input service. AssignValues resolves the fixed
 * value, and Run applies it and finishes at once. A curve can be waited for, in which case later
 * Run calls poll the input service until it no longer has one.
 */
namespace QM;

/// <summary>Sets the game's time scale, or lets it follow a curve over time.</summary>
public class ActionTimescale : Action
{
    public int parameterID = -1;
    public float timeScale;
    public bool useTimeCurve;
    public AnimationCurve? timeCurve;

    public ActionTimescale()
    {
        category = ActionCategory.Engine;
        title = "Change timescale";
        description = "Changes the timescale to a value between 0 and 1. This allows for slow-motion effects.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        timeScale = AssignFloat(parameters, parameterID, timeScale);
        // Negative values become 0, which Run then refuses with a warning, leaving the current
        // scale untouched.
        if (timeScale <= 0f)
        {
            timeScale = 0f;
        }
    }

    public override float Run()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (isRunning)
        {
            // A missing input service counts as having no curve, so a waiting action is not held
            // up by it.
            return ActionKit.Poll(this, input != null && input.HasTimeCurve());
        }

        if (input == null)
        {
            return ActionKit.Missing(this, "input service");
        }

        isRunning = true;
        if (!useTimeCurve)
        {
            if (timeScale <= 0f)
            {
                LogWarning("Cannot set timescale to zero!");
            }
            else
            {
                input.SetTimeScale(timeScale);
            }

            isRunning = false;
            return 0f;
        }

        // With no curve set, or without willWait, control falls through to the end and the action
        // finishes in this call.
        if (timeCurve != null)
        {
            input.SetTimeCurve(timeCurve);
            if (willWait)
            {
                return defaultPauseTime;
            }
        }

        isRunning = false;
        return 0f;
    }

    public static ActionTimescale CreateNew(float newTimeScale) => new() { timeScale = newTimeScale };

    public static ActionTimescale CreateNew(AnimationCurve newTimeCurve, bool waitUntilFinish = false) =>
        new() { timeCurve = newTimeCurve, useTimeCurve = true, willWait = waitUntilFinish };
}
