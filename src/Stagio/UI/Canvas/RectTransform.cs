namespace Stagio;

/// <summary>
/// The transform of a UI object: a rectangle (y up) placed inside its parent's rectangle by anchors, a pivot, an
/// anchored position and a size delta.
/// </summary>
/// <remarks>
/// The anchored position is not stored: it is read from the local position, so that moving the transform any way
/// moves the rectangle, and every value (anchors, offsets, world corners) agrees at once. When a rectangle changes,
/// its children are placed again within it straight away, keeping their anchored positions; each rectangle remembers
/// the parent rectangle it was placed in, so that a change made behind its back (a copy, a move to another parent)
/// is caught up with on the next read.
/// </remarks>
public class RectTransform : Transform
{
    // How many times listeners have been told of a new size: a walk that keeps rectangles it worked out knows from it
    // whether code of theirs ran meanwhile.
    private static int s_sizeNotices;

    // How many times any rectangle's own values, its placement or a transform's parent changed. What is worked out
    // from them alone (a rectangle, the parent's as this one was caught up with it, a subtree found caught up) is
    // kept with the count it was found at and is good while the count stands; a move of a rectangle changes none
    // of it.
    private static int s_rectChanges;

    private bool placed;
    private Transform? placedParent;
    private Rect placedParentRect;
    private int rectAt = -1;
    private Rect rectKept;
    private int placedAt = -1;
    private Rect placedKept;
    private int syncedAt = -1;

    /// <summary>Raised after the rectangle's size changed; see also <see cref="IRectSizeListener"/>.</summary>
    public event System.Action<RectTransform>? SizeChanged;

    /// <summary>The parent's point that the rectangle's lower left corner follows, as a fraction of its size.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Store(ref field, value);
    }

    = new(0.5f, 0.5f);

    /// <summary>The parent's point that the rectangle's upper right corner follows, as a fraction of its size.</summary>
    public Vector2 AnchorMax
    {
        get;
        set => Store(ref field, value);
    }

    = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that its position denotes, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get;
        set => Store(ref field, value);
    }

    = new(0.5f, 0.5f);

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Store(ref field, value);
    }

    = new(100f, 100f);

    /// <summary>The pivot's position relative to its reference point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Rect parent = PlacedParentRect();
            Vector3 local = LocalPosition;
            Vector2 reference = ReferencePoint(parent);
            return new Vector2(local.X - reference.X, local.Y - reference.Y);
        }
        set => AnchoredPosition3D = new Vector3(value.X, value.Y, LocalPosition.Z);
    }

    public Vector3 AnchoredPosition3D
    {
        get
        {
            Vector2 a = AnchoredPosition;
            return new Vector3(a.X, a.Y, LocalPosition.Z);
        }
        set
        {
            Rect parent = PlacedParentRect();
            Vector2 reference = ReferencePoint(parent);
            LocalPosition = new Vector3(reference.X + value.X, reference.Y + value.Y, value.Z);
        }
    }

    /// <summary>Sets <see cref="AnchoredPosition"/> unless the local position it writes is the one there, bit for
    /// bit; then nothing is told of a move. A rectangle placed again in every frame where it was so keeps what
    /// was worked out from where it stands, and so does everything below it.</summary>
    public void SetAnchoredPositionUnlessThere(Vector2 value)
    {
        Vector3 local = LocalPosition;
        Vector2 reference = ReferencePoint(PlacedParentRect());
        var wanted = new Vector3(reference.X + value.X, reference.Y + value.Y, local.Z);
        if (!SameBits(wanted, LocalPosition))
        {
            LocalPosition = wanted;
        }
    }

    /// <summary>The lower left corner relative to the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - Vector2.Scale(SizeDelta, Pivot);
        set
        {
            Vector2 offset = value - OffsetMin;
            Vector2 anchored = AnchoredPosition;
            SizeDelta -= offset;
            AnchoredPosition = anchored + Vector2.Scale(offset, Vector2.One - Pivot);
        }
    }

    /// <summary>The upper right corner relative to the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + Vector2.Scale(SizeDelta, Vector2.One - Pivot);
        set
        {
            Vector2 offset = value - OffsetMax;
            Vector2 anchored = AnchoredPosition;
            SizeDelta += offset;
            AnchoredPosition = anchored + Vector2.Scale(offset, Pivot);
        }
    }

    /// <summary>The rectangle in its own space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            int at = s_rectChanges;
            if (rectAt != at)
            {
                rectKept = RectIn(ParentRect);
                rectAt = at;
            }

            return rectKept;
        }
    }

    /// <summary>The parent's rectangle in the parent's space, or an empty one at the origin.</summary>
    internal Rect ParentRect => Parent is RectTransform p ? p.Rect : default;

    /// <summary>The four corners in the space of the rectangle: lower left, upper left, upper right, lower right.
    /// </summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners need an array of four.", nameof(corners));
        }

        Corners(Rect, corners);
    }

    private static void Corners(Rect r, Vector3[] corners)
    {
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>The four corners in the world: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners need an array of four.", nameof(corners));
        }

        Corners(RectIn(PlacedParentRect()), corners);
        Matrix4x4 m = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++)
        {
            corners[i] = m.MultiplyPoint3x4(corners[i]);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors: the size delta absorbs the difference.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        Rect parent = ParentRect;
        Vector2 delta = SizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            delta.X = size - (parent.Width * (AnchorMax.X - AnchorMin.X));
        }
        else
        {
            delta.Y = size - (parent.Height * (AnchorMax.Y - AnchorMin.Y));
        }

        SizeDelta = delta;
    }

    /// <summary>Brings this rectangle and all below it up to date with their parents now.</summary>
    public void ForceUpdateRectTransforms()
    {
        EnsurePlaced();
        SyncChildren();
    }

    /// <summary>Catches up with changes of the parents' rectangles, from the root down to this one.</summary>
    internal void EnsurePlaced() => PlacedParentRect();

    /// <summary>As <see cref="EnsurePlaced"/>, giving the parent's rectangle as it then is. Each rectangle on the way
    /// down is worked out once, from the one above it, rather than afresh from the root at every step; only a
    /// listener told of a new size (a call out of the walk) could change one of them meanwhile, and then the parent's
    /// is worked out again.</summary>
    private Rect PlacedParentRect()
    {
        // A walk that changed nothing leaves every rectangle on the way caught up: until something changes, another
        // would change nothing again and give the same.
        int at = s_rectChanges;
        if (placedAt == at)
        {
            return placedKept;
        }

        Rect found = WalkToPlaced();
        if (s_rectChanges == at)
        {
            placedKept = found;
            placedAt = at;
        }

        return found;
    }

    private Rect WalkToPlaced()
    {
        if (Parent is not RectTransform parent)
        {
            SyncToParent(default);
            return default;
        }

        int heard = s_sizeNotices;
        Rect above = parent.PlacedParentRect();
        Rect mine = heard == s_sizeNotices ? parent.RectIn(above) : parent.Rect;
        heard = s_sizeNotices;
        SyncToParent(mine);
        return heard == s_sizeNotices ? mine : parent.Rect;
    }

    /// <summary>Catches up the whole subtree, top down; nothing to do while nothing changed since it was found
    /// caught up.</summary>
    internal void SyncChildren()
    {
        int at = s_rectChanges;
        if (syncedAt == at)
        {
            return;
        }

        SyncChildren(Rect);
        if (s_rectChanges == at)
        {
            syncedAt = at;
        }
    }

    /// <summary>Tells the kept rectangles that something they come from changed.</summary>
    internal static void RectsChanged() => s_rectChanges++;

    // Each rectangle of the walk is worked out once, from its parent's, rather than afresh from the root for every
    // child. Only a listener told of a new size (a call out of the walk) could change one of them meanwhile: after
    // one is told, the rectangle is worked out again.
    private void SyncChildren(Rect mine)
    {
        int heard = s_sizeNotices;
        for (int i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform child)
            {
                if (heard != s_sizeNotices)
                {
                    mine = Rect;
                    heard = s_sizeNotices;
                }

                child.SyncToParent(mine);
                if (heard != s_sizeNotices)
                {
                    mine = Rect;
                    heard = s_sizeNotices;
                }

                child.SyncChildren(child.RectIn(mine));
            }
        }
    }

    private protected override void WhenParentChanged(bool worldPositionStays)
    {
        Rect old = placed ? RectIn(placedParentRect) : Rect;
        if (!worldPositionStays && placed)
        {
            // The local values stay, so the anchored position does too: place it in the new parent accordingly.
            Vector3 local = LocalPosition;
            Vector2 before = ReferencePoint(placedParentRect);
            Vector2 after = ReferencePoint(ParentRect);
            LocalPosition = new Vector3(local.X - before.X + after.X, local.Y - before.Y + after.Y, local.Z);
        }

        MarkPlaced();
        AfterChange(old);
    }

    private protected override void WhenTookOver(Transform old)
    {
        // Rectangles placed under the plain transform this one replaces were placed in no rectangle at all: they
        // now follow their anchors in this one, as they would after any change of their parent's rectangle.
        for (int i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform child && child.placed && ReferenceEquals(child.placedParent, old))
            {
                child.placedParent = this;
                RectsChanged();
            }
        }

        SyncChildren();
    }

    private protected override void WhenPoseCopied(Transform from)
    {
        if (from is not RectTransform original)
        {
            return;
        }

        // The copy's children are parented before its fields are copied, so the rectangle is taken over here.
        original.EnsurePlaced();
        AnchorMinRaw = original.AnchorMin;
        AnchorMaxRaw = original.AnchorMax;
        PivotRaw = original.Pivot;
        SizeDeltaRaw = original.SizeDelta;
        placed = true;
        placedParent = Parent;
        placedParentRect = original.ParentRect;
        RectsChanged();
    }

    private Vector2 AnchorMinRaw
    {
        set => SetRaw(nameof(AnchorMin), value);
    }

    private Vector2 AnchorMaxRaw
    {
        set => SetRaw(nameof(AnchorMax), value);
    }

    private Vector2 PivotRaw
    {
        set => SetRaw(nameof(Pivot), value);
    }

    private Vector2 SizeDeltaRaw
    {
        set => SetRaw(nameof(SizeDelta), value);
    }

    private void SetRaw(string property, Vector2 value)
    {
        typeof(RectTransform).GetField($"<{property}>k__BackingField",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(this, value);
        RectsChanged();
    }

    private Rect RectIn(Rect parent)
    {
        float w = (parent.Width * (AnchorMax.X - AnchorMin.X)) + SizeDelta.X;
        float h = (parent.Height * (AnchorMax.Y - AnchorMin.Y)) + SizeDelta.Y;
        return new Rect(-Pivot.X * w, -Pivot.Y * h, w, h);
    }

    /// <summary>The pivot's reference point in the parent's space: between the anchors, by the pivot.</summary>
    private Vector2 ReferencePoint(Rect parent)
    {
        float ax = AnchorMin.X + ((AnchorMax.X - AnchorMin.X) * Pivot.X);
        float ay = AnchorMin.Y + ((AnchorMax.Y - AnchorMin.Y) * Pivot.Y);
        return new Vector2(parent.X + (parent.Width * ax), parent.Y + (parent.Height * ay));
    }

    // Every stored rectangle value is set inside one change, so that the children are placed again at once.
    private void Store(ref Vector2 slot, Vector2 value)
    {
        Change change = BeginChange();
        if (!SameBits(slot, value))
        {
            slot = value;
            RectsChanged();
        }

        EndChange(change);
    }

    private Change BeginChange()
    {
        EnsurePlaced();
        return new Change(AnchoredPosition3D, Rect);
    }

    private void EndChange(Change change)
    {
        AnchoredPosition3D = change.Anchored;
        MarkPlaced();
        AfterChange(change.Rect);
    }

    private void MarkPlaced() => MarkPlaced(ParentRect);

    private void MarkPlaced(Rect parentRect)
    {
        if (!placed || !ReferenceEquals(placedParent, Parent) || !SameBits(parentRect, placedParentRect))
        {
            RectsChanged();
        }

        placed = true;
        placedParent = Parent;
        placedParentRect = parentRect;
    }

    /// <summary>Follows the parent's rectangle if it changed since this one was placed in it.</summary>
    private void SyncToParent() => SyncToParent(ParentRect);

    /// <summary>As <see cref="SyncToParent()"/>, given the parent's rectangle as it is now.</summary>
    private void SyncToParent(Rect now)
    {
        if (!placed || !ReferenceEquals(placedParent, Parent))
        {
            MarkPlaced(now);
            return;
        }

        if (SameRect(now, placedParentRect))
        {
            return;
        }

        Rect old = RectIn(placedParentRect);
        Vector2 before = ReferencePoint(placedParentRect);
        Vector2 after = ReferencePoint(now);
        Vector3 local = LocalPosition;
        placedParentRect = now;
        RectsChanged();
        LocalPosition = new Vector3(local.X - before.X + after.X, local.Y - before.Y + after.Y, local.Z);
        AfterChange(old);
    }

    /// <summary>After this rectangle changed: its children follow, and listeners hear of a new size.</summary>
    private void AfterChange(Rect old)
    {
        Rect now = Rect;
        if (SameRect(now, old))
        {
            return;
        }

        for (int i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform child)
            {
                child.SyncToParent();
            }
        }

        if (now.Width != old.Width || now.Height != old.Height)
        {
            NotifySizeChanged();
        }
    }

    private void NotifySizeChanged()
    {
        if (SceneObject is null)
        {
            return;
        }

        s_sizeNotices++;

        try
        {
            SizeChanged?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }

        foreach (Component c in SceneObject.GetComponents<IRectSizeListener>().OfType<Component>())
        {
            if (!c.IsDestroyed)
            {
                try
                {
                    ((IRectSizeListener)c).WhenRectSizeChanged();
                }
                catch (Exception e)
                {
                    Log.Exception(e, c);
                }
            }
        }
    }

    private static bool SameBits(Rect a, Rect b) =>
        SameBits(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) && SameBits(new Vector2(a.Width, a.Height), new Vector2(b.Width, b.Height));

    private static bool SameRect(Rect a, Rect b) =>
        a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    private readonly record struct Change(Vector3 Anchored, Rect Rect);
}
