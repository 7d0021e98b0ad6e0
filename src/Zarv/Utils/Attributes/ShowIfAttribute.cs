namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Shows a field only while the named bools are all true. For the editing tool.</summary>
public sealed class ShowIfAttribute(params string[] variables) : ConditionalFieldAttribute(variables)
{
    public bool Validate(object target) => AllTrue(target);
}
