using System.Reflection;

namespace Stagio;

/// <summary>
/// Fires a clip's keyed events: the public method of that name on each component of the animated object, with the
/// event's parameter that fits the method, as messages do.
/// </summary>
internal static class AnimationEvents
{
    [ProcessWide]
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = [];

    /// <summary>Calls the events of a clip whose times lie in the playing interval (from, to], or [from, to] when
    /// <paramref name="includeStart"/>; times run past the clip's end by its wrap mode.</summary>
    public static void FireBetween(SceneObject receiver, AnimationClip clip, float from, float to, bool includeStart,
        bool looping)
    {
        if (clip.events.Count == 0 || from == to && !includeStart)
        {
            return;
        }

        float length = clip.Length;
        if (from > to)
        {
            // Playing backwards: the same interval, walked from its other end.
            (from, to) = (to, from);
        }

        if (!looping || length <= 0)
        {
            FireRange(receiver, clip, 0, from, MathF.Min(to, MathF.Max(length, 0)), includeStart);
            return;
        }

        int firstLoop = (int)MathF.Floor(from / length);
        int lastLoop = (int)MathF.Floor(to / length);

        // A frame long enough to span many loops still fires each event a bounded number of times.
        firstLoop = Math.Max(firstLoop, lastLoop - 16);
        for (int loop = firstLoop; loop <= lastLoop; loop++)
        {
            FireRange(receiver, clip, loop * length, from, to, includeStart);
        }
    }

    private static void FireRange(SceneObject receiver, AnimationClip clip, float offset, float from, float to,
        bool includeStart)
    {
        List<AnimationEvent> events = clip.events;
        for (int i = 0; i < events.Count; i++)
        {
            AnimationEvent e = events[i];
            float at = offset + e.time;
            if ((at > from || (includeStart && at == from)) && at <= to)
            {
                Fire(receiver, e);
            }
        }
    }

    /// <summary>Calls one event on every component of the object that has a public method of its name.</summary>
    public static void Fire(SceneObject receiver, AnimationEvent e)
    {
        if (receiver == null || string.IsNullOrEmpty(e.functionName))
        {
            return;
        }

        foreach (Component c in receiver.GetComponents<Component>())
        {
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            MethodInfo? method = MethodOf(c.GetType(), e.functionName);
            if (method is null)
            {
                continue;
            }

            ParameterInfo[] parameters = method.GetParameters();
            object?[] args = parameters.Length == 0 ? [] : [Argument(parameters[0].ParameterType, e)];
            try
            {
                method.Invoke(c, args);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                Log.Exception(ex.InnerException, c);
            }
        }
    }

    private static object? Argument(Type type, AnimationEvent e)
    {
        if (type == typeof(string))
        {
            return e.stringParameter;
        }

        if (type == typeof(float))
        {
            return e.floatParameter;
        }

        if (type == typeof(int))
        {
            return e.intParameter;
        }

        if (type == typeof(bool))
        {
            return e.intParameter != 0;
        }

        if (type.IsEnum)
        {
            return Enum.ToObject(type, e.intParameter);
        }

        if (type == typeof(AnimationEvent))
        {
            return e;
        }

        return type.IsInstanceOfType(e.objectReferenceParameter) ? e.objectReferenceParameter : null;
    }

    private static MethodInfo? MethodOf(Type type, string name)
    {
        lock (Methods)
        {
            if (!Methods.TryGetValue((type, name), out MethodInfo? method))
            {
                // Public only: an event calls an operation, not a private helper; no argument or one that an
                // event can supply.
                // Looked up by name, so that reflection makes no object for the type's other methods (and the name
                // again, since one ending in '*' asks GetMember for every method that begins so).
                method = (string.IsNullOrEmpty(name) ? [] : type.GetMember(name, MemberTypes.Method,
                        BindingFlags.Public | BindingFlags.Instance))
                    .OfType<MethodInfo>()
                    .Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                    .OrderByDescending(m => m.GetParameters().Length)
                    .FirstOrDefault();
                Methods[(type, name)] = method;
            }

            return method;
        }
    }
}
