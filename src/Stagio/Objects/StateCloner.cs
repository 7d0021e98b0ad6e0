using System.Reflection;

namespace Stagio;

/// <summary>
/// Deep-copies the start values of statics, sharing what cannot change and what owns outside resources.
/// </summary>
internal static class StateCloner
{
    [ProcessWide]
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    [ProcessWide]
    private static readonly Dictionary<Type, FieldInfo[]> Fields = [];

    public static object? Clone(object? value, Dictionary<object, object> copies)
    {
        if (value is null)
        {
            return null;
        }

        Type type = value.GetType();
        // Values that cannot change are shared; so are those that own a device or native handle, which a copy
        // would free twice.
        if (Immutability.IsImmutable(type) || value is IDisposable)
        {
            return value;
        }

        if (copies.TryGetValue(value, out object? done))
        {
            return done;
        }

        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            copies.Add(value, copy);
            if (!Immutability.IsImmutable(type.GetElementType()!))
            {
                if (array.Rank == 1)
                {
                    for (int i = 0; i < array.Length; i++)
                    {
                        copy.SetValue(Clone(array.GetValue(i), copies), i);
                    }
                }
            }

            return copy;
        }

        object clone = ShallowCopy(value);
        copies.Add(value, clone);
        foreach (FieldInfo field in FieldsOf(type))
        {
            field.SetValue(clone, Clone(field.GetValue(value), copies));
        }

        return clone;
    }

    /// <summary>The instance fields of a type (its bases too) whose values may need copying.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (Fields)
        {
            if (!Fields.TryGetValue(type, out FieldInfo[]? fields))
            {
                var list = new List<FieldInfo>();
                for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
                {
                    foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public |
                        BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (!f.FieldType.IsPointer && !Immutability.IsImmutable(f.FieldType))
                        {
                            list.Add(f);
                        }
                    }
                }

                fields = [.. list];
                Fields.Add(type, fields);
            }

            return fields;
        }
    }
}
