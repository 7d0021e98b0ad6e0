namespace Stagio;

/// <summary>
/// A call keyed into a clip: when playback passes <see cref="time"/>, the public method <see cref="functionName"/>
/// of every component on the animated object is called, with no argument or with the parameter its type asks for.
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>Seconds from the clip's start.</summary>
    public float time;

    public string functionName = "";

    public string stringParameter = "";

    public float floatParameter;

    public int intParameter;

    /// <summary>An asset or other engine object handed to a method that takes one (a sound, an action list).</summary>
    public StagioObject? objectReferenceParameter;
}
