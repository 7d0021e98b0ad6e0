namespace Stagio;

/// <summary>A named value of an animator controller that its transitions test, with its start value.</summary>
public sealed class AnimatorControllerParameter
{
    public string name = "";

    public AnimatorControllerParameterType type = AnimatorControllerParameterType.Float;

    public float defaultFloat;

    public int defaultInt;

    public bool defaultBool;

    /// <summary>The stable hash of the name (<see cref="Animator.StringToHash"/>).</summary>
    public int NameHash => Animator.StringToHash(name);
}
