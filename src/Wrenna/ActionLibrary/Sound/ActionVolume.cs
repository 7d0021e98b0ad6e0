/*
 * Hands a new relative volume and a change time to a sound object. AssignValues resolves the
 * target and both numbers before Run uses them. Run starts the change on its first call and, if
 * called again while isRunning is set, only ends the action.
 */
namespace QM;

/// <summary>Changes a sound object's relative volume, at once or over time.</summary>
public class ActionVolume : Action
{
    public int constantID;
    public int parameterID = -1;
    public Sound? soundObject;
    public Sound? runtimeSoundObject;
    public float newRelativeVolume = 1f;
    public int newRelativeVolumeParameterID = -1;
    public float changeTime;
    public int changeTimeParameterID = -1;

    public ActionVolume()
    {
        category = ActionCategory.Sound;
        title = "Change volume";
        description = "Alters the 'relative volume' of any Sound object.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The target goes into a runtime field of its own, while the two numbers are written over
        // the entered ones.
        runtimeSoundObject = AssignFile(parameters, parameterID, constantID, soundObject);
        newRelativeVolume = AssignFloat(parameters, newRelativeVolumeParameterID, newRelativeVolume);
        changeTime = AssignFloat(parameters, changeTimeParameterID, changeTime);
    }

    public override float Run()
    {
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }

        // Without a sound object the change is left out, but the action still takes its timing
        // from changeTime and willWait.
        if (runtimeSoundObject != null)
        {
            runtimeSoundObject.ChangeRelativeVolume(newRelativeVolume, changeTime);
        }

        return ActionKit.Timed(this, changeTime, willWait);
    }

    public static ActionVolume CreateNew(Sound sound, float newRelativeVolume, float transitionTime = 0f,
        bool waitUntilFinish = false) => new()
        {
            soundObject = sound,
            newRelativeVolume = newRelativeVolume,
            changeTime = transitionTime,
            willWait = waitUntilFinish,
        };
}
