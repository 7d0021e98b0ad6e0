namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Hides a field while the named bools are all true. For the editing tool.</summary>
public sealed class HideIfAttribute(params string[] variables) : ConditionalFieldAttribute(variables)
{
    public bool Validate(object target) => !AllTrue(target);
}
