using System.Reflection;

namespace Stagio;

/// <summary>
/// The types that content may name: the kinds (components, assets, and the bases marked
/// <see cref="ContentKindAttribute"/>, such as the actions) of the game's own
/// assemblies. A name in a file can create nothing else, so a content file
/// cannot reach into the runtime library.
/// </summary>
public static class ContentTypes
{
    private static List<Assembly> assemblies = [typeof(ContentTypes).Assembly];
    private static List<Type> kinds = [typeof(Component), typeof(Asset)];
    private static Dictionary<string, NamedType[]>? byName;
    private static HashSet<Assembly>? all;

    /// <summary>
    /// The assemblies whose types content may name: Stagio, those marked as the game's (<see cref="EngineStateAttribute"/>)
    /// and those added with <see cref="Use"/>.
    /// </summary>
    public static IReadOnlyCollection<Assembly> Assemblies => All();

    /// <summary>Adds assemblies beyond the marked ones (a test's, say); called at start, before anything loads.</summary>
    public static void Use(params IEnumerable<Assembly> added)
    {
        foreach (Assembly assembly in added)
        {
            if (!assemblies.Contains(assembly))
            {
                assemblies.Add(assembly);
            }
        }

        byName = null;
        all = null;
    }

    /// <summary>
    /// Resolves a class named in content ("Full.Name, Assembly", "Full.Name" or a plain name) among the game's
    /// assemblies only; none when nothing there has that name.
    /// </summary>
    public static Type? FindClass(string name)
    {
        string typeName = name;
        string? assemblyName = null;
        int comma = name.IndexOf(',', StringComparison.Ordinal);
        if (comma >= 0)
        {
            typeName = name[..comma].Trim();
            assemblyName = name[(comma + 1)..].Trim();
        }

        foreach (Type type in Named(typeName))
        {
            if (assemblyName is null || type.Assembly.GetName().Name == assemblyName)
            {
                return type;
            }
        }

        return null;
    }

    /// <summary>Reads the names of the game's types ahead, on any thread, once every assembly of the game has
    /// loaded: the first name that content gives then finds them at once.</summary>
    public static void Prepare() => Index();

    internal static bool IsContentAssembly(Assembly assembly) => All().Contains(assembly);

    private static HashSet<Assembly> All() => all ??= [.. assemblies, .. EngineState.Assemblies()];

    /// <summary>Whether content may create this type by naming it.</summary>
    internal static bool IsCreatableKind(Type type) =>
        !type.IsAbstract && !type.IsInterface && !type.ContainsGenericParameters && IsContentAssembly(type.Assembly)
        && (kinds.Any(kind => kind.IsAssignableFrom(type)) || IsMarkedKind(type));

    private static bool IsMarkedKind(Type type)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            if (t.IsDefined(typeof(ContentKindAttribute), inherit: false))
            {
                return true;
            }
        }

        return type.GetInterfaces().Any(i => i.IsDefined(typeof(ContentKindAttribute), inherit: false));
    }

    /// <summary>Types of the game's assemblies with this short or full name (nested types use a dot).</summary>
    internal static IReadOnlyList<Type> Named(string name) =>
        Index().TryGetValue(name, out NamedType[]? found) ? Loaded(found) : [];

    /// <summary>Every creatable kind that fits a slot of the given type, for suggestions.</summary>
    internal static IEnumerable<Type> CreatableFor(Type slot) =>
        Loaded(Index().Values.SelectMany(list => list).Distinct()).Where(t => slot.IsAssignableFrom(t) && IsCreatableKind(t));

    private static List<Type> Loaded(IEnumerable<NamedType> named)
    {
        var types = new List<Type>();
        foreach (NamedType entry in named)
        {
            if (entry.Load() is { } type)
            {
                types.Add(type);
            }
        }

        return types;
    }

    /// <summary>
    /// The one creatable type of that name which fits the slot; null when none does. Several (in different
    /// namespaces) are an error the caller reports with the full names.
    /// </summary>
    internal static Type? FindCreatable(string name, Type slot, out IReadOnlyList<Type> ambiguous)
    {
        var fitting = Named(name).Where(t => slot.IsAssignableFrom(t) && IsCreatableKind(t)).ToList();

        // A type nested in another answers to its short name only when no top-level type has that name.
        if (fitting.Count > 1 && fitting.Count(t => !t.IsNested) >= 1)
        {
            fitting.RemoveAll(t => t.IsNested);
        }

        ambiguous = fitting.Count > 1 ? fitting : [];
        return fitting.Count == 1 ? fitting[0] : null;
    }

    internal static string DisplayName(Type type) => (type.FullName ?? type.Name).Replace('+', '.');

    /// <summary>
    /// The names of the game's types, each kept with where its type is to be found: the names are read from the
    /// assemblies' metadata, and a type is loaded only when content names it, so that the thousands that content
    /// never names are not loaded for the few it does.
    /// </summary>
    private static Dictionary<string, NamedType[]> Index()
    {
        if (byName is not null)
        {
            return byName;
        }

        var index = new Dictionary<string, NamedType[]>(StringComparer.Ordinal);
        foreach (Assembly assembly in All())
        {
            if (Metadata.Of(assembly) is { } reader)
            {
                AddFromMetadata(index, assembly, reader);
                continue;
            }

            foreach (Type type in LoadableTypes(assembly))
            {
                if (type.IsGenericTypeDefinition || type.Name.Contains('<', StringComparison.Ordinal))
                {
                    continue;
                }

                var entry = new NamedType(type);
                Add(index, type.Name, entry);
                Add(index, DisplayName(type), entry);
                if (type.FullName is not null)
                {
                    Add(index, type.FullName, entry);
                }
            }
        }

        byName = index;
        return index;
    }

    /// <summary>The names that reflection would give each type: its own, its full name, and that with dots for the
    /// '+' of nested types; generic types and those the compiler made are left out.</summary>
    private static void AddFromMetadata(Dictionary<string, NamedType[]> index, Assembly assembly, Metadata reader)
    {
        var fullNames = new string?[reader.TypeCount + 1];

        // The first row is the module's own global type, which reflection does not list.
        for (int row = 2; row <= reader.TypeCount; row++)
        {
            string name = reader.TypeName(row);
            string fullName = FullName(reader, row, fullNames);
            if (reader.IsGeneric(row) || name.Contains('<', StringComparison.Ordinal))
            {
                continue;
            }

            var entry = new NamedType(assembly, (Metadata.TypeDefTable << 24) | row);
            Add(index, name, entry);
            Add(index, fullName.Replace('+', '.'), entry);
            Add(index, fullName, entry);
        }
    }

    private static string FullName(Metadata reader, int type, string?[] known)
    {
        if (known[type] is { } done)
        {
            return done;
        }

        string name = reader.TypeName(type);
        int outer = reader.EnclosingType(type);
        string full;
        if (outer != 0)
        {
            full = FullName(reader, outer, known) + "+" + name;
        }
        else
        {
            string space = reader.TypeNamespace(type);
            full = space.Length == 0 ? name : space + "." + name;
        }

        known[type] = full;
        return full;
    }

    // Nearly every name has one type, so each is kept in an array of its own length.
    private static void Add(Dictionary<string, NamedType[]> index, string key, NamedType entry)
    {
        if (!index.TryGetValue(key, out NamedType[]? list))
        {
            index[key] = [entry];
        }
        else if (Array.IndexOf(list, entry) < 0)
        {
            index[key] = [.. list, entry];
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    /// <summary>A type by its place in an assembly, loaded the first time it is asked for; none if it cannot be
    /// loaded, as reflection leaves such a type out of an assembly's types.</summary>
    private sealed class NamedType
    {
        private readonly Assembly? assembly;
        private readonly int token;
        private Type? type;
        private bool tried;

        public NamedType(Assembly assembly, int token)
        {
            this.assembly = assembly;
            this.token = token;
        }

        public NamedType(Type type)
        {
            this.type = type;
            tried = true;
        }

        public Type? Load()
        {
            if (!tried)
            {
                try
                {
                    type = assembly!.ManifestModule.ResolveType(token);
                }
                catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException
                    or FileNotFoundException or FileLoadException)
                {
                    type = null;
                }

                tried = true;
            }

            return type;
        }
    }
}
