/*
 * Plays an audio clip at a point in the scene through AudioSource.PlayClipAtPoint, without keeping
 * a reference to the source that plays it. AssignValues resolves the point and the clip; Run then
 * plays the clip and, when willWait is set, needs a second call to end. Skip has to search the
 * scene for the source, since none was remembered.
 */
namespace QM;

/// <summary>Plays a clip once at a point, without a sound object.</summary>
public class ActionSoundShot : Action
{
    public int constantID;
    public int parameterID = -1;
    public Transform? origin;
    public Transform? runtimeOrigin;
    public AudioClip? audioClip;
    public int audioClipParameterID = -1;

    public ActionSoundShot()
    {
        category = ActionCategory.Sound;
        title = "Play one-shot";
        description = "Plays an AudioClip once without the need for a Sound object.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        SceneObject? found = AssignFile(parameters, parameterID, constantID, origin == null ? null : origin.SceneObject);
        runtimeOrigin = found != null ? found.Transform : null;
        audioClip = AssignObject(parameters, audioClipParameterID, audioClip);
    }

    public override float Run()
    {
        if (audioClip == null)
        {
            isRunning = false;
            return 0f;
        }

        // A call while isRunning is set means that the clip's length has been waited out, so the
        // action ends here instead of playing it again.
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }

        isRunning = true;
        Vector3 point = Vector3.Zero;
        // Without an origin the main camera's position is used, and without a camera the zero
        // point.
        if (runtimeOrigin != null)
        {
            point = runtimeOrigin.Position;
        }
        else if (Camera.Main.Live() is { } camera)
        {
            point = camera.Transform.Position;
        }

        AudioSource.PlayClipAtPoint(audioClip, point, Options.GetSFXVolume());
        if (willWait)
        {
            return audioClip.Length;
        }

        isRunning = false;
        return 0f;
    }

    public override void Skip()
    {
        if (audioClip == null)
        {
            return;
        }

        foreach (AudioSource source in SceneObject.FindObjectsOfType<AudioSource>())
        {
            // Sources with a Sound component are passed over, so a sound object playing the same
            // clip goes on. A skip stops one source, the first match.
            if (source.Clip == audioClip && source.IsPlaying && source.SceneObject.GetComponent<Sound>() == null)
            {
                source.Stop();
                return;
            }
        }
    }

    public static ActionSoundShot CreateNew(AudioClip clipToPlay, Transform? origin = null,
        bool waitUntilFinish = false) => new()
        {
            audioClip = clipToPlay,
            origin = origin,
            willWait = waitUntilFinish,
        };
}
