namespace Stagio;

/// <summary>
/// Components in run order (type priority, then creation), walkable while components join and leave.
/// </summary>
/// <remarks>
/// A walk sees the members that were present when it began. Members that leave during a walk are skipped and
/// swept out afterwards; members that join wait in a side list until the walk ends. Nothing here allocates once
/// the lists have grown to their working size.
/// </remarks>
internal sealed class ComponentList
{
    private readonly List<Component?> items = [];
    private readonly List<Component> joining = [];
    private readonly FrameHooks bit;
    private int walks;
    private bool holes;

    public ComponentList(FrameHooks bit)
    {
        this.bit = bit;
    }

    public int Count => items.Count;

    public void Add(Component component)
    {
        if ((component.Listed & bit) != 0)
        {
            return;
        }

        component.Listed |= bit;
        if (walks > 0)
        {
            joining.Add(component);
        }
        else
        {
            Insert(component);
        }
    }

    public void Remove(Component component)
    {
        if ((component.Listed & bit) == 0)
        {
            return;
        }

        component.Listed &= ~bit;
        int joiningIndex = joining.IndexOf(component);
        if (joiningIndex >= 0)
        {
            joining.RemoveAt(joiningIndex);
            return;
        }

        int index = Find(component);
        if (index < 0)
        {
            return;
        }

        if (walks > 0)
        {
            items[index] = null;
            holes = true;
        }
        else
        {
            items.RemoveAt(index);
        }
    }

    /// <summary>Begins a walk; pair with <see cref="EndWalk"/>. Returns the number of slots to visit.</summary>
    public int BeginWalk()
    {
        walks++;
        return items.Count;
    }

    /// <summary>The member at a slot, or null if it left during the walk.</summary>
    public Component? this[int index] => items[index];

    public void EndWalk()
    {
        if (--walks > 0)
        {
            return;
        }

        if (holes)
        {
            int kept = 0;
            for (int i = 0; i < items.Count; i++)
            {
                if (items[i] is { } c)
                {
                    items[kept++] = c;
                }
            }

            items.RemoveRange(kept, items.Count - kept);
            holes = false;
        }

        for (int i = 0; i < joining.Count; i++)
        {
            Insert(joining[i]);
        }

        joining.Clear();
    }

    private void Insert(Component component)
    {
        int lo = 0;
        int hi = items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (Component.RunsBefore(items[mid]!, component))
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        items.Insert(lo, component);
    }

    private int Find(Component component)
    {
        if (holes)
        {
            return items.IndexOf(component);
        }

        int lo = 0;
        int hi = items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            Component probe = items[mid]!;
            if (ReferenceEquals(probe, component))
            {
                return mid;
            }

            if (Component.RunsBefore(probe, component))
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return -1;
    }
}
