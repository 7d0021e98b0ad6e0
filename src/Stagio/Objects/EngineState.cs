using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stagio;

/// <summary>
/// Returns every static of the engine's assemblies to its start value at shutdown, so that two runs in one process
/// behave like two processes.
/// </summary>
/// <remarks>
/// The start values are recorded once per process for each assembly marked <see cref="EngineStateAttribute"/>: at
/// the first engine start for assemblies already loaded, and on loading for later ones. Every type's initializer is
/// run then, and a deep copy of each static field is kept. Types with neither a static field nor an initializer
/// have nothing to record, and are left to load when first used. At shutdown each field gets a fresh deep copy of its
/// record. A <c>static readonly</c> field cannot be written back (and the JIT may have folded its value into code),
/// so it must hold an immutable value; <see cref="Audit"/> reports those that do not, statics in generic types,
/// whose instantiations cannot be listed, and process-wide lists and sets, which hold what a run registered.
/// </remarks>
public static class EngineState
{
    /// <summary>
    /// The switch (for <see cref="AppContext.SetSwitch"/>) of a host that starts the engine once per process, as the
    /// game's program does: no later run needs the start values, so none are recorded, and the shutdown leaves the
    /// statics as they are. Each type's initializer still runs when its assembly would be recorded, as it does
    /// otherwise. The host sets it before anything uses the engine, whose assembly records itself on first use.
    /// </summary>
    public const string OneRunSwitch = "Stagio.EngineState.OneRunPerProcess";

    [ProcessWide]
    private static readonly Dictionary<Assembly, List<Saved>> Records = [];

    [ProcessWide]
    private static readonly Dictionary<Assembly, Type[]> Types = [];

    [ProcessWide]
    private static bool watchingLoads;

    // Read once, before the engine's assembly records anything (see OneRunSwitch).
    [ProcessWide]
    private static readonly bool OneRun = AppContext.TryGetSwitch(OneRunSwitch, out bool oneRun) && oneRun;

    /// <summary>The problems that would let state escape the reset in an assembly; empty when there are none.
    /// </summary>
    public static IReadOnlyList<string> Audit(Assembly assembly) => Audit(TypesOf(assembly));

    internal static IReadOnlyList<string> Audit(IEnumerable<Type> types)
    {
        var problems = new List<string>();
        foreach (Type type in types)
        {
            bool generated = type.IsDefined(typeof(CompilerGeneratedAttribute), false) ||
                type.Name.Contains('<');
            foreach (FieldInfo field in StaticFields(type))
            {
                if (field.IsLiteral)
                {
                    continue;
                }

                if (field.IsDefined(typeof(ProcessWideAttribute)))
                {
                    if (IsRegistry(field.FieldType))
                    {
                        problems.Add($"{type.FullName}.{field.Name}: a process-wide {field.FieldType.Name} is a " +
                            "registry, whose entries would outlive the run; only a lookup keyed by what it depends " +
                            "on may be process-wide.");
                    }

                    continue;
                }

                if (type.ContainsGenericParameters && !generated)
                {
                    problems.Add($"{type.FullName}.{field.Name}: a static in a generic type escapes the reset.");
                }
                else if (field.IsInitOnly && !generated && !Immutability.IsImmutable(field.FieldType))
                {
                    problems.Add($"{type.FullName}.{field.Name}: static readonly of the mutable type " +
                        $"{field.FieldType.Name} cannot be reset; drop readonly or use an immutable type.");
                }
            }
        }

        return problems;
    }

    /// <summary>Whether a type is a collection that things are added to one by one (a list, set or queue) rather than
    /// a lookup (a dictionary) or a fixed table (an array).</summary>
    private static bool IsRegistry(Type type)
    {
        if (type.IsArray || type == typeof(string) || !typeof(System.Collections.IEnumerable).IsAssignableFrom(type))
        {
            return false;
        }

        bool lookup = typeof(System.Collections.IDictionary).IsAssignableFrom(type) || type.GetInterfaces().Any(i =>
            i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>));
        return !lookup;
    }

    /// <summary>The loaded assemblies marked <see cref="EngineStateAttribute"/>.</summary>
    internal static List<Assembly> Assemblies()
    {
        var result = new List<Assembly>();
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!assembly.IsDynamic && assembly.IsDefined(typeof(EngineStateAttribute)))
            {
                result.Add(assembly);
            }
        }

        return result;
    }

    internal static Type[] TypesOf(Assembly assembly)
    {
        lock (Types)
        {
            if (!Types.TryGetValue(assembly, out Type[]? types))
            {
                try
                {
                    types = assembly.GetTypes();
                }
                catch (ReflectionTypeLoadException e)
                {
                    types = [.. e.Types.Where(t => t is not null).Cast<Type>()];
                }

                Types.Add(assembly, types);
            }

            return types;
        }
    }

    /// <summary>Records the start values as soon as the engine's assembly is first used, before any of its code has
    /// run, so that nothing done without a running engine slips into the records.</summary>
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void CaptureOnLoad() => Capture();

    /// <summary>Records the start values of assemblies not yet recorded (called again at engine start).</summary>
    internal static void Capture()
    {
        lock (Records)
        {
            if (!watchingLoads)
            {
                watchingLoads = true;
                AppDomain.CurrentDomain.AssemblyLoad += (_, e) =>
                {
                    if (!e.LoadedAssembly.IsDynamic && e.LoadedAssembly.IsDefined(typeof(EngineStateAttribute)))
                    {
                        lock (Records)
                        {
                            Record(e.LoadedAssembly);
                        }
                    }
                };
            }

            foreach (Assembly assembly in Assemblies())
            {
                Record(assembly);
            }
        }
    }

    /// <summary>Puts every recorded static back to its start value.</summary>
    internal static void Restore()
    {
        lock (Records)
        {
            var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            foreach (List<Saved> saved in Records.Values)
            {
                foreach (Saved s in saved)
                {
                    s.Field.SetValue(null, StateCloner.Clone(s.Value, copies));
                }
            }
        }
    }

    private static void Record(Assembly assembly)
    {
        if (Records.ContainsKey(assembly))
        {
            return;
        }

        var saved = new List<Saved>();
        Records.Add(assembly, saved);
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        foreach (Type type in TypesWithStatics(assembly))
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            try
            {
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            }
            catch (TypeInitializationException)
            {
                continue;
            }

            if (OneRun)
            {
                continue;
            }

            foreach (FieldInfo field in StaticFields(type))
            {
                if (field.IsLiteral || field.IsInitOnly || field.IsDefined(typeof(ProcessWideAttribute)))
                {
                    continue;
                }

                saved.Add(new Saved(field, StateCloner.Clone(field.GetValue(null), copies)));
            }
        }
    }

    /// <summary>
    /// The types of an assembly that have a static field other than a constant, or a type initializer, in the
    /// order that <see cref="Assembly.GetTypes"/> gives them. They are found in the assembly's metadata, so that
    /// the thousands of types with neither are not loaded to find the few hundred that have one.
    /// </summary>
    internal static IEnumerable<Type> TypesWithStatics(Assembly assembly)
    {
        if (Metadata.Of(assembly) is not { } reader)
        {
            return TypesOf(assembly);
        }

        var types = new List<Type>();

        // The first row is the module's own global type, which reflection does not list.
        for (int row = 2; row <= reader.TypeCount; row++)
        {
            if (!HasStatics(reader, row))
            {
                continue;
            }

            try
            {
                types.Add(assembly.ManifestModule.ResolveType((Metadata.TypeDefTable << 24) | row));
            }
            catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException
                or FileNotFoundException or FileLoadException)
            {
                // A type that cannot be loaded is left out, as GetTypes leaves it out.
            }
        }

        return types;
    }

    private static bool HasStatics(Metadata reader, int type)
    {
        foreach (FieldAttributes attributes in reader.FieldAttributesOf(type))
        {
            if ((attributes & FieldAttributes.Static) != 0 && (attributes & FieldAttributes.Literal) == 0)
            {
                return true;
            }
        }

        return reader.HasMethodNamed(type, ".cctor");
    }

    private static FieldInfo[] StaticFields(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);

    private sealed record Saved(FieldInfo Field, object? Value);
}
