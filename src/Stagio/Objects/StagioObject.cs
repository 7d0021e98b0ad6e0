using System.Runtime.CompilerServices;

namespace Stagio;

/// <summary>
/// The base of everything the engine names and tracks: scene objects, components and assets.
/// </summary>
/// <remarks>
/// A destroyed object compares equal to null through <c>==</c> and converts to false, so game code can hold
/// references to objects that have gone. <c>?.</c>, <c>??</c> and <c>is null</c> see only real nulls.
/// </remarks>
public abstract class StagioObject
{
    private static int lastInstanceId;

    private string name = "";

    protected StagioObject()
    {
        InstanceId = ++lastInstanceId;
    }

    /// <summary>While unused assets are let go, what keeps the other objects of this one's file alive as long as
    /// this one is held (<see cref="Resources.UnloadUnusedAssets"/>); none at any other time.</summary>
    internal object? ReleaseGroup { get; set; }

    /// <summary>Never 0, unique within a run.</summary>
    public int InstanceId { get; }

    public string Name
    {
        get => name;
        set
        {
            value ??= "";
            if (name == value)
            {
                return;
            }

            string old = name;
            name = value;
            WhenRenamed(old);
        }
    }

    /// <summary>True once the object is marked for destruction (at the frame's end or after a delay).</summary>
    public bool IsDoomed { get; internal set; }

    /// <summary>True once the object has been destroyed; it then reads as null.</summary>
    internal bool IsDestroyed { get; set; }

    /// <summary>Destroys the object at the end of this frame, or once <paramref name="delay"/> seconds of game time
    /// have passed. Until then it is still found, and <see cref="IsDoomed"/> is true.</summary>
    public static void Destroy(StagioObject? obj, float delay = 0)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        if (obj is Transform)
        {
            Log.Error("A Transform cannot be destroyed; destroy its SceneObject instead.", obj);
            return;
        }

        Destruction.Schedule(obj, delay);
    }

    /// <summary>Destroys the object now: a search straight after misses it.</summary>
    public static void DestroyImmediate(StagioObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        if (obj is Transform)
        {
            Log.Error("A Transform cannot be destroyed; destroy its SceneObject instead.", obj);
            return;
        }

        Destruction.DestroyNow(obj);
    }

    /// <summary>Makes a deep copy named with "(Clone)". Copying a component copies its whole object and returns the
    /// copy's matching component. References inside the copy point into the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : StagioObject => ObjectCopier.Instantiate(original, parent, null, null);

    /// <summary>Makes a deep copy at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : StagioObject => ObjectCopier.Instantiate(original, parent, position, rotation);

    /// <summary>Called after <see cref="Name"/> changes, so that indexes by name can follow.</summary>
    private protected virtual void WhenRenamed(string oldName)
    {
    }

    public override string ToString() => $"{name} ({GetType().Name})";

    // Asked everywhere, many times a frame (mostly "x != null"): small enough to be inlined where it is asked.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(StagioObject? a, StagioObject? b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        // Two different objects are equal only when one is missing and the other destroyed.
        if (a is null)
        {
            return b!.IsDestroyed;
        }

        return b is null && a.IsDestroyed;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(StagioObject? a, StagioObject? b) => !(a == b);

    public static implicit operator bool(StagioObject? obj) => obj is not null && !obj.IsDestroyed;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;
}
