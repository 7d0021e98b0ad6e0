namespace Stagio;

/// <summary>
/// Watches the enabled 2D colliders on some layers, so that what was learnt from queries on those layers can be
/// kept while they stand as they were: <see cref="Changed"/> tells whether any of them has since been enabled,
/// disabled, moved, reshaped or put on another layer.
/// </summary>
public sealed class ShapeWatch2D
{
    private readonly List<(Collider2D Collider, int Moved, int Edits, int Layer)> seen = [];
    private int seenMask;
    private Collider2D? seenExcept;
    private bool taken;

    /// <summary>Whether the colliders on the mask's layers, leaving out <paramref name="except"/>, differ from those
    /// of the last call (always at the first call, and when the mask or the collider left out differs); the watch
    /// then records them as they are now.</summary>
    public bool Changed(int layerMask, Collider2D? except = null)
    {
        bool changed = !taken || layerMask != seenMask || !ReferenceEquals(except, seenExcept);
        int count = 0;
        List<Collider2D> enabled = Physics2D.Colliders;
        for (int i = 0; i < enabled.Count; i++)
        {
            Collider2D c = enabled[i];
            if (ReferenceEquals(c, except) || (layerMask & (1 << c.Layer)) == 0)
            {
                continue;
            }

            var now = (c, c.Transform.Version, c.Edits, c.Layer);
            if (count < seen.Count)
            {
                var was = seen[count];
                if (!ReferenceEquals(was.Collider, c) || was.Moved != now.Version || was.Edits != now.Edits ||
                    was.Layer != now.Layer)
                {
                    changed = true;
                }

                seen[count] = now;
            }
            else
            {
                changed = true;
                seen.Add(now);
            }

            count++;
        }

        if (count < seen.Count)
        {
            changed = true;
            seen.RemoveRange(count, seen.Count - count);
        }

        taken = true;
        seenMask = layerMask;
        seenExcept = except;
        return changed;
    }
}
