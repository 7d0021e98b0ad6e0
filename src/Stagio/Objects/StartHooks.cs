using System.Reflection;

namespace Stagio;

/// <summary>
/// Finds the <see cref="BeforeFirstSceneAttribute"/> methods of an assembly, once per assembly. The attributes are
/// read from the assembly's metadata, so that finding a handful of methods neither builds an object for every method
/// of every type nor reads each one's attributes.
/// </summary>
internal static class StartHooks
{
    [ProcessWide]
    private static readonly Dictionary<Assembly, (int Order, string Key, MethodInfo Method)[]> Found = [];

    /// <summary>The static methods of the assembly's types marked to run before the first scene, each with its order
    /// and its "Type.Method" key.</summary>
    public static (int Order, string Key, MethodInfo Method)[] Of(Assembly assembly)
    {
        lock (Found)
        {
            if (!Found.TryGetValue(assembly, out (int, string, MethodInfo)[]? hooks))
            {
                hooks = [.. Find(assembly)];
                Found.Add(assembly, hooks);
            }

            return hooks;
        }
    }

    private static List<(int Order, string Key, MethodInfo Method)> Find(Assembly assembly)
    {
        if (Metadata.Of(assembly) is not { } reader)
        {
            return FindByReflection(assembly);
        }

        var hooks = new List<(int, string, MethodInfo)>();
        for (int row = 1; row <= reader.CustomAttributeCount; row++)
        {
            ((int table, int parent), (int, int) constructor) = reader.CustomAttribute(row);
            if (table != Metadata.MethodDefTable || !IsStartHookAttribute(reader, constructor))
            {
                continue;
            }

            MethodBase? method;
            try
            {
                method = assembly.ManifestModule.ResolveMethod((Metadata.MethodDefTable << 24) | parent);
            }
            catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException)
            {
                // A type that cannot be loaded has no methods to run, as reflection over the types would find.
                continue;
            }

            if (method is MethodInfo { IsStatic: true } info && info.GetCustomAttribute<BeforeFirstSceneAttribute>() is { } mark)
            {
                hooks.Add((mark.Order, $"{info.DeclaringType!.FullName}.{info.Name}", info));
            }
        }

        return hooks;
    }

    /// <summary>Whether the attribute's constructor is that of <see cref="BeforeFirstSceneAttribute"/>, declared in
    /// this assembly or referred to from another.</summary>
    private static bool IsStartHookAttribute(Metadata reader, (int Table, int Row) constructor)
    {
        (int Table, int Row) type = constructor.Table switch
        {
            Metadata.MethodDefTable => (Metadata.TypeDefTable, reader.DeclaringType(constructor.Row)),
            Metadata.MemberRefTable => reader.MemberRefParentOf(constructor.Row),
            _ => (-1, 0),
        };
        (string ns, string name) = type.Table switch
        {
            Metadata.TypeDefTable when type.Row > 0 => (reader.TypeNamespace(type.Row), reader.TypeName(type.Row)),
            Metadata.TypeRefTable => reader.TypeRefName(type.Row),
            _ => ("", ""),
        };
        return name == nameof(BeforeFirstSceneAttribute) && ns == typeof(BeforeFirstSceneAttribute).Namespace;
    }

    private static List<(int Order, string Key, MethodInfo Method)> FindByReflection(Assembly assembly)
    {
        var hooks = new List<(int, string, MethodInfo)>();
        foreach (Type type in EngineState.TypesOf(assembly))
        {
            foreach (MethodInfo method in type.GetMethods(BindingFlags.Static | BindingFlags.Public |
                BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.GetCustomAttribute<BeforeFirstSceneAttribute>() is { } mark)
                {
                    hooks.Add((mark.Order, $"{type.FullName}.{method.Name}", method));
                }
            }
        }

        return hooks;
    }
}
