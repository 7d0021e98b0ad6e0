/*
 * Keeps a class choice as two linked values: the name, which can be stored, and the Type resolved
 * from it. Setting Type rewrites the name, while the string constructor and the loading step
 * resolve the type from the name. CreateInstance then builds an object from the resolved type.
 */
using System.Globalization;

namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>
/// Names a class by its assembly-qualified name, so that settings can choose one; resolves only a name that was
/// authored or given.
/// </summary>
public sealed class ClassTypeReference : IContentLoaded
{
    public string _classRef = "";
    private Type? _type;

    public ClassTypeReference()
    {
    }

    public ClassTypeReference(string assemblyQualifiedClassName)
    {
        _classRef = assemblyQualifiedClassName ?? "";
        _type = Resolve(_classRef);
    }

    public ClassTypeReference(Type? type) => Type = type;

    public Type? Type
    {
        get => _type;
        set
        {
            // Interfaces, structs and enums are refused before either field changes; null is
            // allowed and clears both.
            if (value is not null && !value.IsClass)
            {
                throw new ArgumentException(
                    string.Format(CultureInfo.InvariantCulture, "'{0}' is not a class type.", value), nameof(value));
            }

            _type = value;
            _classRef = GetClassRef(value);
        }
    }

    public bool HasValue => _type is not null;

    public static implicit operator string(ClassTypeReference reference) => reference._classRef;

    public static implicit operator Type?(ClassTypeReference reference) => reference._type;

    public static implicit operator ClassTypeReference(Type? type) => new(type);

    /// <summary>
    /// Gives "Namespace.Class, Assembly" with no version or culture, so a stored name does not
    /// depend on the assembly's version.
    /// </summary>
    public static string GetClassRef(Type? type) =>
        type is null ? "" : type.FullName + ", " + type.Assembly.GetName().Name;

    public override string ToString() => _type is null ? "(None)" : _type.FullName ?? _type.Name;

    /// <summary>A new object of the class, which must implement <typeparamref name="I"/>; none without a class.
    /// </summary>
    public I? CreateInstance<I>()
        where I : class
    {
        if (_type is null)
        {
            return null;
        }

        // The class needs a public parameterless constructor, or this call throws.
        object made = Activator.CreateInstance(_type)!;
        return made as I ?? throw new InvalidCastException($"'{_type.FullName}' does not implement {typeof(I).Name}.");
    }

    void IContentLoaded.WhenLoaded()
    {
        _type = Resolve(_classRef);
        // An unresolved name is kept and only warned about, whereas a blank one simply means that
        // no class was chosen.
        if (_type is null && !string.IsNullOrWhiteSpace(_classRef))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "'{0}' was referenced but class type was not found.",
                _classRef));
        }
    }

    private static Type? Resolve(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return null;
        }

        Type? found = typeof(ClassTypeReference).Assembly.GetType(name.Split(',')[0].Trim());
        // The full name must match too, so that a class of the same name in another assembly is
        // not mistaken for this one. A name that carries a version fails the test and is resolved
        // below.
        if (found is not null && GetClassRef(found) == name.Trim())
        {
            return found;
        }

        try
        {
            // Even with throwOnError false, a malformed name or an assembly that cannot be loaded
            // may throw, hence the catch.
            return System.Type.GetType(name, throwOnError: false);
        }
        catch (Exception e) when (e is FileLoadException or BadImageFormatException or ArgumentException)
        {
            return null;
        }
    }
}
