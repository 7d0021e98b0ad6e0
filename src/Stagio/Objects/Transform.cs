using System.Collections;

namespace Stagio;

/// <summary>
/// Position, rotation and scale of a <see cref="SceneObject"/>, and its place in the hierarchy.
/// </summary>
/// <remarks>Not sealed: the UI's rectangle transform derives from it.</remarks>
public class Transform : Component, IEnumerable<Transform>
{
    private static int lastVersion;

    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;
    private bool rotationKept;
    private int rotationVersion;
    private Transform? rotationParent;
    private Quaternion worldRotation;
    private List<Collider2D>? colliders2D;

    /// <summary>Grows whenever this transform or one of its ancestors changes, so that others can cache.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Changed();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value.Normalized;
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Changed();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => parent is null ? localPosition : parent.LocalToWorldMatrix.MultiplyPoint3x4(localPosition);
        set => LocalPosition = LocalPositionFor(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (parent is null)
            {
                return localRotation;
            }

            // Kept as of this transform's version: the UI asks every rectangle's rotation in every hit test, each
            // through all of its parents.
            if (!rotationKept || rotationVersion != Version || !ReferenceEquals(rotationParent, parent))
            {
                worldRotation = parent.Rotation * localRotation;
                rotationVersion = Version;
                rotationParent = parent;
                rotationKept = true;
            }

            return worldRotation;
        }

        set => LocalRotation = LocalRotationFor(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale, ignoring the skew that rotated, unevenly scaled parents cause.</summary>
    public Vector3 LossyScale => parent is null ? localScale : Vector3.Scale(parent.LossyScale, localScale);

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.FromToRotation(Vector3.Right, value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromToRotation(Vector3.Up, value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public int ChildCount => children.Count;

    public int SiblingIndex
    {
        get => parent is not null ? parent.children.IndexOf(this) :
            SceneObject.SceneData is { } scene ? scene.Roots.IndexOf(SceneObject) : 0;
        set
        {
            if (parent is not null)
            {
                MoveWithin(parent.children, this, value);
                parent.Changed();
            }
            else if (SceneObject.SceneData is { } scene)
            {
                MoveWithin(scene.Roots, SceneObject, value);
            }
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                Matrix4x4 local = Matrix4x4.TRS(localPosition, localRotation, localScale);
                localToWorld = parent is null ? local : parent.LocalToWorldMatrix * local;
                worldDirty = false;
            }

            return localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorldMatrix"/>, where a zero scale maps that axis to 0 rather than
    /// making the whole matrix singular.</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4 local = Matrix4x4.Scale(Divide(Vector3.One, localScale)) *
                Matrix4x4.Rotate(Quaternion.Inverse(localRotation)) * Matrix4x4.Translate(-localPosition);
            return parent is null ? local : local * parent.WorldToLocalMatrix;
        }
    }

    internal List<Transform> Children => children;

    public Transform GetChild(int index) => children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this transform under <paramref name="newParent"/> (or to the scene's roots), as its last child.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent))
        {
            return;
        }

        if (newParent is not null && newParent.IsChildOf(this))
        {
            Log.Error($"Cannot put \"{SceneObject.Name}\" under its own descendant \"{newParent.SceneObject.Name}\".",
                this);
            return;
        }

        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;

        SceneData? oldScene = SceneObject.SceneData;
        if (parent is not null)
        {
            parent.children.Remove(this);
        }
        else
        {
            oldScene?.RemoveRoot(SceneObject);
        }

        parent = newParent;
        RectTransform.RectsChanged();
        SceneData? newScene = newParent is null ? oldScene : newParent.SceneObject.SceneData;
        if (newParent is not null)
        {
            newParent.children.Add(this);
        }
        else
        {
            newScene?.AddRoot(SceneObject);
        }

        if (!ReferenceEquals(oldScene, newScene))
        {
            SceneLoader.Reassign(SceneObject, newScene);
        }

        if (worldPositionStays)
        {
            localPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
            localRotation = parent is null ? worldRotation :
                (Quaternion.Inverse(parent.Rotation) * worldRotation).Normalized;
            localScale = parent is null ? worldScale : Divide(worldScale, parent.LossyScale);
        }

        Changed();
        WhenParentChanged(worldPositionStays);
        Activation.Refresh(SceneObject);
    }

    /// <summary>A direct child by name, or a path of names such as "Arm/Hand".</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        int start = 0;
        while (current is not null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            ReadOnlySpan<char> name = path.AsSpan(start, end - start);
            Transform? next = null;
            foreach (Transform child in current.children)
            {
                if (name.SequenceEqual(child.SceneObject.Name))
                {
                    next = child;
                    break;
                }
            }

            current = next;
            if (slash < 0)
            {
                return current;
            }

            start = slash + 1;
        }

        return current;
    }

    /// <summary>True if this is <paramref name="other"/> or one of its descendants.</summary>
    public bool IsChildOf(Transform? other)
    {
        if (other is null)
        {
            return false;
        }

        for (Transform? t = this; t is not null; t = t.parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    public Vector3 TransformPoint(Vector3 point) => LocalToWorldMatrix.MultiplyPoint3x4(point);

    /// <summary>World to local, safe against a zero scale (that axis reads 0).</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        Vector3 p = parent is null ? point : parent.InverseTransformPoint(point);
        return Divide(Quaternion.Inverse(localRotation) * (p - localPosition), localScale);
    }

    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformVector(Vector3 vector)
    {
        Vector3 v = parent is null ? vector : parent.InverseTransformVector(vector);
        return Divide(Quaternion.Inverse(localRotation) * v, localScale);
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) =>
        Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        Quaternion turn = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self)
        {
            LocalRotation = localRotation * turn;
        }
        else
        {
            Rotation = turn * Rotation;
        }
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) =>
        Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self)
        {
            LocalRotation = localRotation * Quaternion.AngleAxis(angle, axis);
        }
        else
        {
            Rotation = Quaternion.AngleAxis(angle, axis) * Rotation;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        Quaternion turn = Quaternion.AngleAxis(angle, axis);
        Position = point + (turn * (Position - point));
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 forward = worldPosition - Position;
        if (forward.SqrMagnitude > 0f)
        {
            Rotation = Quaternion.LookRotation(forward, worldUp);
        }
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.Up);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.Up);

    /// <summary>Walks the children; destroying or adding children during the walk is safe.</summary>
    public ChildEnumerator GetEnumerator() => new(this);

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Moves another transform's pose and hierarchy onto this one, which replaces it.</summary>
    internal void TakeOver(Transform old)
    {
        localPosition = old.localPosition;
        localRotation = old.localRotation;
        localScale = old.localScale;
        parent = old.parent;
        RectTransform.RectsChanged();
        if (parent is not null)
        {
            parent.children[parent.children.IndexOf(old)] = this;
        }

        children.AddRange(old.children);
        foreach (Transform child in children)
        {
            child.parent = this;
        }

        old.children.Clear();
        old.parent = null;
        RectTransform.RectsChanged();
        Changed();
        WhenTookOver(old);
    }

    /// <summary>Copies the local pose, for copies of objects.</summary>
    internal void CopyPose(Transform from)
    {
        localPosition = from.localPosition;
        localRotation = from.localRotation;
        localScale = from.localScale;
        Changed();
        WhenPoseCopied(from);
    }

    /// <summary>After <see cref="SetParent"/> moved this transform; the UI's rectangles keep their placement.
    /// </summary>
    private protected virtual void WhenParentChanged(bool worldPositionStays)
    {
    }

    /// <summary>After this transform replaced another of its object, taking over its pose and children.</summary>
    private protected virtual void WhenTookOver(Transform old)
    {
    }

    /// <summary>After a copy of an object took this transform's pose from the original's.</summary>
    private protected virtual void WhenPoseCopied(Transform from)
    {
    }

    /// <summary>Unhooks a destroyed transform from its parent.</summary>
    internal void DetachFromParent()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
            RectTransform.RectsChanged();
        }
    }

    private static void MoveWithin<T>(List<T> list, T item, int index)
    {
        list.Remove(item);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y, b.Z == 0f ? 0f : a.Z / b.Z);

    /// <summary>Tells an enabled 2D collider on this object each time this transform or one above it moves.</summary>
    internal void Watch(Collider2D collider) => (colliders2D ??= []).Add(collider);

    internal void Unwatch(Collider2D collider) => colliders2D?.Remove(collider);

    /// <summary>Sets <see cref="Position"/> unless the local position it writes is the one there, bit for bit; then
    /// nothing is told of a move.</summary>
    internal void SetPositionUnlessThere(Vector3 value)
    {
        Vector3 local = LocalPositionFor(value);
        if (!SameBits(local, localPosition))
        {
            LocalPosition = local;
        }
    }

    /// <summary>Sets <see cref="Rotation"/> unless the local rotation it writes is the one there, bit for bit.</summary>
    internal void SetRotationUnlessThere(Quaternion value) => SetLocalRotationUnlessThere(LocalRotationFor(value));

    /// <summary>Sets <see cref="LocalRotation"/> unless the rotation it keeps is the one there, bit for bit.</summary>
    internal void SetLocalRotationUnlessThere(Quaternion value)
    {
        if (!SameBits(value.Normalized, localRotation))
        {
            LocalRotation = value;
        }
    }

    /// <summary>Sets <see cref="LocalScale"/> unless it is that already, bit for bit.</summary>
    internal void SetLocalScaleUnlessThere(Vector3 value)
    {
        if (!SameBits(value, localScale))
        {
            LocalScale = value;
        }
    }

    internal static bool SameBits(Vector2 a, Vector2 b) => Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y);

    internal static bool SameBits(Vector3 a, Vector3 b) =>
        Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z) && Bits(a.W) == Bits(b.W);

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    private Vector3 LocalPositionFor(Vector3 world) => parent is null ? world : parent.InverseTransformPoint(world);

    private Quaternion LocalRotationFor(Quaternion world) =>
        parent is null ? world : Quaternion.Inverse(parent.Rotation) * world;

    /// <summary>Marks this transform and its descendants as moved.</summary>
    private void Changed()
    {
        Version = ++lastVersion;
        worldDirty = true;
        if (colliders2D is not null)
        {
            for (int i = 0; i < colliders2D.Count; i++)
            {
                colliders2D[i].TransformMoved();
            }
        }

        for (int i = 0; i < children.Count; i++)
        {
            children[i].Changed();
        }
    }

    /// <summary>Walks a transform's children by position, keeping its place when the current child leaves.</summary>
    public struct ChildEnumerator : IEnumerator<Transform>
    {
        private readonly Transform owner;
        private int index;
        private Transform? current;

        internal ChildEnumerator(Transform owner)
        {
            this.owner = owner;
            index = -1;
            current = null;
        }

        public readonly Transform Current => current!;

        readonly object IEnumerator.Current => current!;

        public bool MoveNext()
        {
            List<Transform> list = owner.children;
            if (current is not null && (index >= list.Count || !ReferenceEquals(list[index], current)))
            {
                // The current child left (or moved): carry on from the slot it held.
                int moved = list.IndexOf(current);
                index = moved >= 0 ? moved + 1 : index;
            }
            else
            {
                index++;
            }

            if (index < list.Count)
            {
                current = list[index];
                return true;
            }

            current = null;
            return false;
        }

        public void Reset()
        {
            index = -1;
            current = null;
        }

        public readonly void Dispose()
        {
        }
    }
}
