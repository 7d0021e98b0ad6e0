namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>Lets a field be edited only while the named bools are all true. For the editing tool.</summary>
public sealed class EnableIfAttribute(params string[] variables) : ConditionalFieldAttribute(variables)
{
}
