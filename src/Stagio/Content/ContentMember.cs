using System.Reflection;

namespace Stagio;

/// <summary>A field or settable property that content can set, found by its name in the file.</summary>
internal sealed class ContentMember
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    [ProcessWide]
    private static readonly Dictionary<(Type Type, string Name), ContentMember?> Cache = [];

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
        if (Named(type, key) is { } member)
        {
            return member;
        }

        if (key.Length == 0)
        {
            return null;
        }

        char first = key[0];
        char flipped = char.IsUpper(first) ? char.ToLowerInvariant(first) : char.ToUpperInvariant(first);
        return Named(type, flipped + key[1..]);
    }

    /// <summary>Every public instance field and publicly settable property, by name; a derived one hides a base one.</summary>
    public static IReadOnlyDictionary<string, ContentMember> All(Type type)
    {
        var members = new Dictionary<string, ContentMember>(StringComparer.Ordinal);
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(Declared))
            {
                if (Settable(f))
                {
                    members.TryAdd(f.Name, new ContentMember(f));
                }
            }

            foreach (PropertyInfo p in t.GetProperties(Declared))
            {
                if (Settable(p))
                {
                    members.TryAdd(p.Name, new ContentMember(p));
                }
            }
        }

        return members;
    }

    /// <summary>
    /// The member of exactly this name that <see cref="All"/> would hold, looked up by its name alone: reflection then
    /// makes objects for the members that content names, not for every member of every type that it fills.
    /// </summary>
    private static ContentMember? Named(Type type, string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, name), out ContentMember? known))
            {
                return known;
            }
        }

        ContentMember? found = null;
        for (Type? t = type; found is null && t is not null && t != typeof(object); t = t.BaseType)
        {
            if (t.GetField(name, Declared) is { } f && Settable(f))
            {
                found = new ContentMember(f);
            }
            else if (DeclaredProperty(t, name) is { } p && Settable(p))
            {
                found = new ContentMember(p);
            }
        }

        lock (Cache)
        {
            return Cache.TryAdd((type, name), found) ? found : Cache[(type, name)];
        }
    }

    // Several properties of one name on one type can only be indexers, which content cannot set.
    private static PropertyInfo? DeclaredProperty(Type type, string name)
    {
        try
        {
            return type.GetProperty(name, Declared);
        }
        catch (AmbiguousMatchException)
        {
            return null;
        }
    }

    private static bool Settable(FieldInfo f) =>
        !f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(NonSerializedAttribute));

    private static bool Settable(PropertyInfo p) =>
        p.GetIndexParameters().Length == 0 && p.SetMethod is { IsPublic: true } && p.GetMethod is not null;
}
