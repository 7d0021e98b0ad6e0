/*
 * Clones an object at run time by working in two passes over its hierarchy. The first pass builds
 * an empty twin for each live object and component and records original and twin in a shared map.
 * The second fills in the members, swapping any reference found in that map for its twin, so links
 * between branches or back to a parent land inside the copy. The root is placed under its parent
 * or in a scene only after both passes. Assets have no hierarchy and go straight to the member
 * pass.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stagio;

/// <summary>
/// Makes deep copies of objects: the whole hierarchy with its components, references inside the copy pointing
/// into the copy, and nothing that was only attached at run time (delegates, private state).
/// </summary>
/// <remarks>
/// A component's copy starts from a fresh instance, so its private state is what its constructor makes; then its
/// public fields and public auto-properties are copied. Lists, arrays and plain data objects are copied deeply;
/// references to objects outside the copy (assets, other objects) stay as they are.
/// </remarks>
internal static class ObjectCopier
{
    /// <summary>
    /// Keyed by the runtime type and guarded by a lock on itself. The arrays are handed out without
    /// being copied, so callers must only read them.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<Type, FieldInfo[]> Plans = [];

    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation)
        where T : StagioObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new ArgumentException($"Cannot copy \"{original.Name}\": it was destroyed.", nameof(original));
        }

        // Compared by reference, so two distinct objects that count as equal through their own
        // Equals still get a twin each.
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        switch (original)
        {
            case SceneObject obj:
                return (T)(object)CopyTree(obj, parent, position, rotation, copies);
            case Component component:
                // A component cannot be copied alone: its whole object is copied with all
                // descendants, and the map then gives the twin of the one asked for.
                CopyTree(component.SceneObject, parent, position, rotation, copies);
                return (T)copies[component];
            default:
                var asset = (StagioObject)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
                // Registered before its members are copied, so that an asset that refers to itself
                // gets the copy and not the original.
                copies.Add(original, asset);
                CopyMembers(original, asset, copies);
                asset.Name = original.Name + "(Clone)";
                return (T)asset;
        }
    }

    private static SceneObject CopyTree(SceneObject original, Transform? parent, Vector3? position,
        Quaternion? rotation, Dictionary<object, object> copies)
    {
        var pairs = new List<(Component From, Component To)>();
        SceneObject copy = CopyShell(original, copies, pairs);
        copy.Name = original.Name + "(Clone)";
        // Runs once every twin exists, since a field may refer to a component further down the
        // tree. It also runs before the copy is placed, so a component that wakes finds its values
        // already set.
        foreach ((Component from, Component to) in pairs)
        {
            CopyMembers(from, to, copies);
        }

        if (position is { } p)
        {
            // The position given is in world space, but SetParent below keeps local values, so it
            // is converted first. With an unrotated, unscaled parent at x = 10, a position of x =
            // 12 becomes a local x of 2.
            copy.Transform.LocalPosition = parent is null ? p : parent.InverseTransformPoint(p);
        }

        if (rotation is { } r)
        {
            // Solves parent rotation * local = r for the local rotation, for the same reason.
            copy.Transform.LocalRotation = parent is null ? r : Quaternion.Inverse(parent.Rotation) * r;
        }

        // Placing the copy wakes it, unless it lands in a template.
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            SceneLoader.MoveRoot(copy, SceneLoader.SceneForNewObjects());
        }

        return copy;
    }

    /// <summary>Makes the objects and components of the copy, dormant, with the engine's own state copied.</summary>
    private static SceneObject CopyShell(SceneObject original, Dictionary<object, object> copies,
        List<(Component, Component)> pairs)
    {
        SceneObject copy = SceneObject.CreateTemplate(original.Name);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        copy.ActiveSelf = original.ActiveSelf;
        copies.Add(original, copy);

        Transform transform = original.Transform.GetType() == typeof(Transform) ? copy.Transform :
            (Transform)copy.AddComponent(original.Transform.GetType());
        transform.CopyPose(original.Transform);
        copies.Add(original.Transform, transform);
        if (transform.GetType() != typeof(Transform))
        {
            // Only a derived transform needs the member pass: the field plan stops at Transform,
            // so a plain one has nothing left to copy after CopyPose.
            pairs.Add((original.Transform, transform));
        }

        foreach (Component c in original.ComponentList)
        {
            if (c is Transform || c.IsDestroyed)
            {
                // The transform was handled above. A destroyed component gets no twin, so a
                // reference to it keeps pointing at the original.
                continue;
            }

            var twin = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            // Copied by hand because the field plan leaves out what Component itself declares.
            twin.RawEnabled = c.RawEnabled;
            if (c is Collider2D shape)
            {
                // A collider's outline lives behind its properties, which the member copy does not reach.
                ((Collider2D)twin).CopyShape(shape);
            }

            copy.AttachComponent(twin);
            copies.Add(c, twin);
            pairs.Add((c, twin));
        }

        foreach (Transform child in original.Transform.Children)
        {
            if (!child.IsDestroyed)
            {
                // Children share the same map and pair list, which lets references cross between
                // branches. Only the root's name gets the "(Clone)" suffix.
                CopyShell(child.SceneObject, copies, pairs).Transform.SetParent(transform, worldPositionStays: false);
            }
        }

        return copy;
    }

    private static void CopyMembers(object from, object to, Dictionary<object, object> copies)
    {
        foreach (FieldInfo field in PlanFor(from.GetType()))
        {
            field.SetValue(to, CopyValue(field.GetValue(from), copies));
        }

        // A rectangle's values are written here past its setters.
        if (to is RectTransform)
        {
            RectTransform.RectsChanged();
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> copies)
    {
        if (value is null)
        {
            return null;
        }

        // Must come before the StagioObject test below, which would otherwise return the original
        // for objects inside the copy. It also keeps shared references shared and ends cycles.
        if (copies.TryGetValue(value, out object? mapped))
        {
            return mapped;
        }

        Type type = value.GetType();
        if (value is StagioObject || value is Delegate || type.IsPrimitive || type.IsEnum || value is string ||
            Immutability.IsImmutable(type))
        {
            // References out of the copy stay; values that cannot change are shared.
            return value;
        }

        if (value is Array array)
        {
            // Clone is shallow and keeps the element type. Elements are then replaced one by one
            // for a single dimension; an array of higher rank keeps the elements Clone gave it.
            var copy = (Array)array.Clone();
            copies.Add(value, copy);
            if (array.Rank == 1)
            {
                for (int i = 0; i < array.Length; i++)
                {
                    copy.SetValue(CopyValue(array.GetValue(i), copies), i);
                }
            }

            return copy;
        }

        if (type.IsValueType)
        {
            // No constructor runs, so all instance fields, private and readonly ones included,
            // must be filled in. The box is not put in the map, as reading a struct field boxes it
            // anew each time.
            object boxed = RuntimeHelpers.GetUninitializedObject(type);
            CopyAllFields(value, boxed, copies);
            return boxed;
        }

        if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes) is null)
        {
            // With no parameterless constructor there is no way to make a fresh instance, so copy
            // and original share this object.
            return value;
        }

        object fresh = Activator.CreateInstance(type, nonPublic: true)!;
        copies.Add(value, fresh);
        if (value is IDictionary sourceMap && fresh is IDictionary targetMap)
        {
            foreach (DictionaryEntry entry in sourceMap)
            {
                targetMap[CopyValue(entry.Key, copies)!] = CopyValue(entry.Value, copies);
            }
        }
        else if (value is IList sourceList && fresh is IList targetList)
        {
            foreach (object? item in sourceList)
            {
                targetList.Add(CopyValue(item, copies));
            }
        }
        else
        {
            // Other objects follow the same plan as components: private state stays as the
            // constructor left it.
            CopyMembers(value, fresh, copies);
        }

        return fresh;
    }

    private static void CopyAllFields(object from, object to, Dictionary<object, object> copies)
    {
        foreach (FieldInfo field in from.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public |
            BindingFlags.NonPublic))
        {
            field.SetValue(to, CopyValue(field.GetValue(from), copies));
        }
    }

    /// <summary>The fields a copy takes: public ones and the backing fields of public auto-properties, below the
    /// engine's own base classes, without delegates (listeners added at run time).</summary>
    private static FieldInfo[] PlanFor(Type type)
    {
        lock (Plans)
        {
            if (Plans.TryGetValue(type, out FieldInfo[]? plan))
            {
                return plan;
            }

            var fields = new List<FieldInfo>();
            // Walks up one level at a time because reflection on a derived type does not return
            // the private fields of its bases, and backing fields are private. DeclaredOnly keeps
            // an inherited field from being listed twice.
            for (Type? t = type; t is not null && t != typeof(object) && t != typeof(StagioObject) &&
                t != typeof(Component) && t != typeof(Transform); t = t.BaseType)
            {
                foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public |
                    BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (typeof(Delegate).IsAssignableFrom(f.FieldType) || f.IsLiteral)
                    {
                        continue;
                    }

                    if ((f.IsPublic && !f.IsInitOnly) || IsPublicAutoProperty(t, f))
                    {
                        fields.Add(f);
                    }
                }
            }

            plan = [.. fields];
            Plans.Add(type, plan);
            return plan;
        }
    }

    private static bool IsPublicAutoProperty(Type owner, FieldInfo field)
    {
        if (!field.Name.StartsWith('<') || !field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
        {
            return false;
        }

        // For "<Speed>k__BackingField" the '>' is at index 6, so the range 1..6 gives "Speed".
        string name = field.Name[1..field.Name.IndexOf('>')];
        PropertyInfo? property = owner.GetProperty(name, BindingFlags.Instance | BindingFlags.Public |
            BindingFlags.DeclaredOnly);
        // Both accessors must be public: a get-only property or one with a private setter fails,
        // while a public init accessor passes.
        return property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true };
    }
}
