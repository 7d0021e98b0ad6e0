namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Locks a field while the named bools are all true. For the editing tool.</summary>
public sealed class DisableIfAttribute(params string[] variables) : ConditionalFieldAttribute(variables)
{
}
