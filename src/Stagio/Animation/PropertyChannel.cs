/*
 * Turns an authored curve binding into something that can read and write a number on a live
 * object. Bind walks from the root to the target, then AccessorFor looks up or compiles the
 * delegate pair for the target's runtime type and property. ClipBinding binds once per curve, then
 * on sampling checks IsAlive and hands the curve's value to Apply. Compiled accessors sit in one
 * static, locked dictionary shared by the channels, while a channel itself holds only its target
 * and accessor.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Stagio;

/// <summary>
/// A value that a clip's curve drives, bound to one target: read and written through delegates compiled once per
/// type and member, so that playing a clip does not reflect.
/// </summary>
internal sealed class PropertyChannel
{
    /// <summary>
    /// Keyed by runtime type and property text as authored. A null entry records a pair that could
    /// not be bound, so it is not tried again. Access it only under its own lock.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<(Type, string), Accessor?> Accessors = [];

    private readonly object target;
    private readonly Accessor accessor;

    private PropertyChannel(object target, Accessor accessor)
    {
        this.target = target;
        this.accessor = accessor;
    }

    /// <summary>Values that jump (bools, integers, the active flag): the larger share of a blend wins.</summary>
    public bool IsDiscrete => accessor.Discrete;

    /// <summary>
    /// A StagioObject answers through its own conversion to bool; a target of another type counts
    /// as alive.
    /// </summary>
    public bool IsAlive => target is not StagioObject o || o;

    public float Get() => accessor.Get(target);

    public void Set(float value) => accessor.Set(target, value);

    /// <summary>Writes <paramref name="value"/> with a weight: a blend from the current value.</summary>
    public void Apply(float value, float weight)
    {
        // Full weight writes without reading the current value first.
        if (weight >= 1f)
        {
            Set(value);
        }
        else if (IsDiscrete)
        {
            // Exactly half is enough to write, so of two half-weight values applied in turn, the
            // later one stays.
            if (weight >= 0.5f)
            {
                Set(value);
            }
        }
        else if (weight > 0f)
        {
            // With a current value of 2, a curve value of 10 and weight 0.25, this writes 2 + 8 *
            // 0.25 = 4. Since it starts from what the target holds now, the order of blends
            // matters.
            Set(Get() + ((value - Get()) * weight));
        }
    }

    /// <summary>Binds an authored curve below <paramref name="root"/>; none when its object, component or member is
    /// missing.</summary>
    public static PropertyChannel? Bind(SceneObject root, AnimationCurveBinding binding)
    {
        Transform? at = string.IsNullOrEmpty(binding.path) ? root.Transform : root.Transform.Find(binding.path);
        if (at is null || string.IsNullOrEmpty(binding.property))
        {
            return null;
        }

        object? target;
        if (binding.component == nameof(SceneObject))
        {
            target = at.SceneObject;
        }
        else
        {
            // An empty component name means the Transform. Only the component's exact runtime type
            // is compared, by short or full name, so a base class name does not match; the first
            // match wins.
            string typeName = string.IsNullOrEmpty(binding.component) ? nameof(Transform) : binding.component;
            target = null;
            foreach (Component c in at.SceneObject.GetComponents<Component>())
            {
                if (c.GetType().Name == typeName || c.GetType().FullName == typeName)
                {
                    target = c;
                    break;
                }
            }
        }

        if (target is null)
        {
            return null;
        }

        Accessor? accessor = AccessorFor(target.GetType(), binding.property);
        return accessor is null ? null : new PropertyChannel(target, accessor);
    }

    private static Accessor? AccessorFor(Type type, string property)
    {
        // The lock is held while compiling, so two threads asking for the same pair do not compile
        // it twice.
        lock (Accessors)
        {
            if (!Accessors.TryGetValue((type, property), out Accessor? accessor))
            {
                accessor = Compile(type, property);
                Accessors[(type, property)] = accessor;
            }

            return accessor;
        }
    }

    private static Accessor? Compile(Type type, string property)
    {
        // Handled apart because the state is written through a method, not a member. Exactly 0.5
        // counts as inactive.
        if (type == typeof(SceneObject) && property.Equals("active", StringComparison.OrdinalIgnoreCase))
        {
            return new Accessor(
                o => ((SceneObject)o).ActiveSelf ? 1f : 0f,
                (o, v) => ((SceneObject)o).SetActive(v > 0.5f),
                Discrete: true);
        }

        // One part names a member, and two name a float field inside a struct member; deeper paths
        // are refused.
        string[] parts = property.Split('.');
        if (parts.Length > 2)
        {
            return null;
        }

        MemberInfo? member = FindMember(type, parts[0]);
        if (member is null)
        {
            return null;
        }

        ParameterExpression obj = Expression.Parameter(typeof(object), "o");
        ParameterExpression value = Expression.Parameter(typeof(float), "v");
        Expression typed = Expression.Convert(obj, type);
        Expression access = Expression.MakeMemberAccess(typed, member);
        Type memberType = access.Type;

        if (parts.Length == 2)
        {
            FieldInfo? part = FindMember(memberType, parts[1]) as FieldInfo;
            if (!memberType.IsValueType || part is null || part.FieldType != typeof(float) || !CanWrite(member))
            {
                return null;
            }

            // A struct member: read it, change one component, write it back.
            ParameterExpression copy = Expression.Variable(memberType, "copy");
            // Assigning straight to a field of a struct returned by a property would change only a
            // temporary. Starting from the current value also keeps the struct's other fields.
            Expression setter = Expression.Block(
                [copy],
                Expression.Assign(copy, access),
                Expression.Assign(Expression.Field(copy, part), value),
                Expression.Assign(Expression.MakeMemberAccess(typed, member), copy));
            Func<object, float> get = Expression.Lambda<Func<object, float>>(Expression.Field(access, part), obj)
                .Compile();
            Action<object, float> set = Expression.Lambda<Action<object, float>>(setter, obj, value).Compile();
            return new Accessor(get, set, Discrete: false);
        }

        if (!CanWrite(member))
        {
            return null;
        }

        (Expression read, Expression write, bool discrete) = memberType switch
        {
            _ when memberType == typeof(float) => (access, (Expression)value, false),
            _ when memberType == typeof(bool) => (
                Expression.Condition(access, Expression.Constant(1f), Expression.Constant(0f)),
                Expression.GreaterThan(value, Expression.Constant(0.5f)), true),
            _ when memberType == typeof(int) => (
                Expression.Convert(access, typeof(float)),
                Expression.Convert(Expression.Call(typeof(MathF), nameof(MathF.Round), null, value), typeof(int)),
                true),
            _ => ((Expression)null!, (Expression)null!, false),
        };
        // Only float, bool and int members can be driven. For an int, MathF.Round takes midpoints
        // to the even number, so 2.5 writes 2 and 3.5 writes 4.
        if (read is null)
        {
            return null;
        }

        return new Accessor(
            Expression.Lambda<Func<object, float>>(read, obj).Compile(),
            Expression.Lambda<Action<object, float>>(Expression.Assign(access, write), obj, value).Compile(),
            discrete);
    }

    /// <summary>
    /// Read-only and constant fields are refused, as are properties without a public setter.
    /// </summary>
    private static bool CanWrite(MemberInfo member) => member switch
    {
        FieldInfo f => !f.IsInitOnly && !f.IsLiteral,
        PropertyInfo p => p.SetMethod is { IsPublic: true },
        _ => false,
    };

    /// <summary>A public instance field or property, by its name or with its first letter's case changed.</summary>
    private static MemberInfo? FindMember(Type type, string name)
    {
        // A path such as "a." splits into an empty part, on which name[0] below would throw.
        if (name.Length == 0)
        {
            return null;
        }

        string flipped = (char.IsUpper(name[0]) ? char.ToLowerInvariant(name[0]) : char.ToUpperInvariant(name[0]))
            + name[1..];
        // The authored spelling is tried first, then the flipped one: "speed" before "Speed".
        // Within one spelling, a property wins over a field.
        foreach (string candidate in new[] { name, flipped })
        {
            MemberInfo? found = (MemberInfo?)type.GetProperty(candidate, BindingFlags.Public | BindingFlags.Instance)
                ?? type.GetField(candidate, BindingFlags.Public | BindingFlags.Instance);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// The delegates take the target as an argument, so one accessor serves many objects of the
    /// same type.
    /// </summary>
    private sealed record Accessor(Func<object, float> Get, Action<object, float> Set, bool Discrete);
}
