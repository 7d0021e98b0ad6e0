using System.Reflection;

namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>The base of the annotations that depend on bool fields or properties of the edited object.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public abstract class ConditionalFieldAttribute(params string[] variables) : Attribute
{
    public string[] Variables { get; } = variables;

    /// <summary>Whether every named bool field or property is true; names that are neither are ignored.</summary>
    protected bool AllTrue(object target)
    {
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        Type type = target.GetType();
        foreach (string name in Variables)
        {
            object? value = type.GetField(name, Members) is { FieldType: var ft } field && ft == typeof(bool)
                ? field.GetValue(target)
                : type.GetProperty(name, Members) is { PropertyType: var pt } property && pt == typeof(bool)
                    ? property.GetValue(target)
                    : null;
            if (value is false)
            {
                return false;
            }
        }

        return true;
    }
}
