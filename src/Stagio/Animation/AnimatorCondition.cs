namespace Stagio;

/// <summary>One test of a transition: a parameter compared with a threshold.</summary>
public sealed class AnimatorCondition
{
    public string parameter = "";

    public AnimatorConditionMode mode = AnimatorConditionMode.If;

    public float threshold;
}
