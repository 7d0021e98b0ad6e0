using System.Collections.Concurrent;
using System.Reflection;

namespace Stagio;

/// <summary>A field or settable property that content can set, found by its name in the file.</summary>
internal sealed class ContentMember
{
    [ProcessWide]
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, ContentMember>> cache = new();

    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    private ContentMember(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    private ContentMember(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    public void Set(object target, object? value)
    {
        if (field is not null)
        {
            field.SetValue(target, value);
        }
        else
        {
            property!.SetValue(target, value);
        }
    }

    /// <summary>
    /// Finds the member a key names: exactly, or with the first letter's case changed (`size` binds `Size`).
    /// </summary>
    public static ContentMember? Find(Type type, string key)
    {
        IReadOnlyDictionary<string, ContentMember> members = All(type);
        if (members.TryGetValue(key, out ContentMember? member))
        {
            return member;
        }

        if (key.Length == 0)
        {
            return null;
        }

        char first = key[0];
        char flipped = char.IsUpper(first) ? char.ToLowerInvariant(first) : char.ToUpperInvariant(first);
        return members.GetValueOrDefault(flipped + key[1..]);
    }

    /// <summary>Every public instance field and publicly settable property, by name; a derived one hides a base one.</summary>
    public static IReadOnlyDictionary<string, ContentMember> All(Type type) => cache.GetOrAdd(type, Collect);

    private static IReadOnlyDictionary<string, ContentMember> Collect(Type type)
    {
        var members = new Dictionary<string, ContentMember>(StringComparer.Ordinal);
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            foreach (FieldInfo f in t.GetFields(declared))
            {
                if (!f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(NonSerializedAttribute)))
                {
                    members.TryAdd(f.Name, new ContentMember(f));
                }
            }

            foreach (PropertyInfo p in t.GetProperties(declared))
            {
                if (p.GetIndexParameters().Length == 0 && p.SetMethod is { IsPublic: true } && p.GetMethod is not null)
                {
                    members.TryAdd(p.Name, new ContentMember(p));
                }
            }
        }

        return members;
    }
}
