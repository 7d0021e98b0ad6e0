using System.Reflection;

namespace Stagio;

/// <summary>
/// Calls methods by name on components, as messages, named timers and authored events do. The lookups are cached
/// per type and name.
/// </summary>
internal static class MessageSender
{
    [ProcessWide]
    private static readonly Dictionary<(Type, string), MethodInfo[]> Cache = [];

    /// <summary>Sends a message to every component of an active object (and of its active descendants when
    /// <paramref name="broadcast"/>). No receiver is no error.</summary>
    public static void Send(SceneObject obj, string method, object? arg, bool broadcast)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        // A copy, since a receiver may add or remove components.
        Component[] receivers = [.. obj.ComponentList];
        foreach (Component c in receivers)
        {
            if (!c.IsDestroyed && c is not Transform)
            {
                TryCall(c, method, arg, publicOnly: false);
            }
        }

        if (!broadcast)
        {
            return;
        }

        Transform[] children = [.. obj.Transform.Children];
        foreach (Transform child in children)
        {
            if (!child.IsDestroyed)
            {
                Send(child.SceneObject, method, arg, true);
            }
        }
    }

    /// <summary>Calls <paramref name="method"/> on <paramref name="target"/> with no argument or one; true if there
    /// was such a method. What it throws is logged.</summary>
    public static bool TryCall(object target, string method, object? arg, bool publicOnly)
    {
        MethodInfo? chosen = Choose(Lookup(target.GetType(), method), arg, publicOnly);
        if (chosen is null)
        {
            return false;
        }

        try
        {
            if (chosen.GetParameters().Length == 0)
            {
                chosen.Invoke(target, null);
            }
            else
            {
                Type parameter = chosen.GetParameters()[0].ParameterType;
                object? value = arg ?? (parameter.IsValueType ? Activator.CreateInstance(parameter) : null);
                chosen.Invoke(target, [value]);
            }
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e, target as StagioObject);
        }
        catch (ArgumentException e)
        {
            Log.Exception(e, target as StagioObject);
        }

        return true;
    }

    /// <summary>True if the type has a method of that name taking no argument or one.</summary>
    public static bool HasMethod(Type type, string method) => Lookup(type, method).Length > 0;

    private static MethodInfo? Choose(MethodInfo[] candidates, object? arg, bool publicOnly)
    {
        MethodInfo? none = null;
        MethodInfo? one = null;
        foreach (MethodInfo m in candidates)
        {
            if (publicOnly && !m.IsPublic)
            {
                continue;
            }

            ParameterInfo[] parameters = m.GetParameters();
            if (parameters.Length == 0)
            {
                none ??= m;
            }
            else if (one is null)
            {
                Type p = parameters[0].ParameterType;
                if (arg is null ? !p.IsValueType || Nullable.GetUnderlyingType(p) is not null : p.IsInstanceOfType(arg))
                {
                    one = m;
                }
            }
        }

        return arg is null ? none ?? one : one ?? none;
    }

    private static MethodInfo[] Lookup(Type type, string method)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, method), out MethodInfo[]? found))
            {
                return found;
            }

            var list = new List<MethodInfo>();
            var seen = new HashSet<MethodInfo>();
            for (Type? t = type; !string.IsNullOrEmpty(method) && t is not null && t != typeof(StagioObject) &&
                t != typeof(object); t = t.BaseType)
            {
                // Looked up by name, so that reflection makes an object only for the methods of that name rather
                // than for every method of the type, which the type's reflection cache would then keep for as long
                // as one of them is held here.
                foreach (MemberInfo member in t.GetMember(method, MemberTypes.Method, BindingFlags.Instance |
                    BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // The name again: a name ending in '*' asks GetMember for every method that begins so.
                    if (member is MethodInfo m && m.Name == method && !m.IsGenericMethodDefinition &&
                        m.GetParameters().Length <= 1 &&
                        seen.Add(m.GetBaseDefinition()))
                    {
                        list.Add(m);
                    }
                }
            }

            found = [.. list];
            Cache.Add((type, method), found);
            return found;
        }
    }
}
