/*
 * Judges by declared type alone, never by a value, whether what a field holds can change;
 * EngineState.Audit asks this of static readonly fields, which a reset cannot write back.
 * IsImmutable takes the lock and calls Check, which answers from the cache or has Decide work it
 * out. Decide calls Check again for type arguments and field types, so one question can walk a
 * whole graph of types.
 */
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Stagio;

/// <summary>Decides whether values of a type can never change, so that they may be shared between runs.</summary>
internal static class Immutability
{
    [ProcessWide]
    private static readonly Dictionary<Type, bool> Known = [];

    public static bool IsImmutable(Type type)
    {
        // Held for the whole recursion, since Check both reads and writes Known at each level.
        lock (Known)
        {
            return Check(type);
        }
    }

    private static bool Check(Type type)
    {
        if (Known.TryGetValue(type, out bool known))
        {
            return known;
        }

        // Assume yes while looking, so that a type that refers to itself is judged by its other fields.
        Known[type] = true;
        bool result = Decide(type);
        Known[type] = result;
        return result;
    }

    // A regular expression, told by its base's name, so that a game which uses none does not load their library
    // to find that it uses none.
    private static bool IsRegex(Type type)
    {
        // Walks up the base types so that a class derived from Regex counts too.
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            if (t.Name == "Regex" && t.Namespace == "System.Text.RegularExpressions")
            {
                return true;
            }
        }

        return false;
    }

    private static bool Decide(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || type == typeof(decimal) ||
            type == typeof(object) || type == typeof(DateTime) || type == typeof(DateTimeOffset) ||
            type == typeof(TimeSpan) || type == typeof(Guid) || typeof(MemberInfo).IsAssignableFrom(type) ||
            typeof(Delegate).IsAssignableFrom(type) || typeof(Assembly).IsAssignableFrom(type) ||
            IsRegex(type) || typeof(StringComparer).IsAssignableFrom(type) ||
            typeof(Encoding).IsAssignableFrom(type) || type == typeof(CultureInfo) || type == typeof(CompositeFormat))
        {
            return true;
        }

        string ns = type.Namespace ?? "";
        if (ns.StartsWith("System.Collections.Immutable", StringComparison.Ordinal) ||
            ns.StartsWith("System.Collections.Frozen", StringComparison.Ordinal))
        {
            // The container is fixed, so its contents decide: ImmutableArray<string> passes,
            // ImmutableArray<int[]> fails on the array.
            return type.GetGenericArguments().All(Check);
        }

        if (type.IsArray)
        {
            return false;
        }

        if (type.IsGenericType && (type.IsInterface || Nullable.GetUnderlyingType(type) is not null))
        {
            Type definition = type.GetGenericTypeDefinition();
            if (definition == typeof(Nullable<>) || definition == typeof(IReadOnlyList<>) ||
                definition == typeof(IReadOnlyCollection<>) || definition == typeof(IReadOnlyDictionary<,>) ||
                definition == typeof(IReadOnlySet<>) || definition == typeof(IEnumerable<>))
            {
                return type.GetGenericArguments().All(Check);
            }
        }

        // Must come before the field walk: an interface has no instance fields, so the loop would
        // find nothing against it and return true.
        if (type.IsInterface || type.IsAbstract)
        {
            return false;
        }

        // Climbs the bases because reflection on a derived type does not return the private fields
        // of its base classes.
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public |
                BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A struct's fields need not be readonly, as a static readonly field holding it
                // bars writes to them: LayerMask, with its one public int, passes, while a class
                // with the same field fails.
                if ((!field.IsInitOnly && !type.IsValueType) || !Check(field.FieldType))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
