namespace Wrenna;

/// <summary>
/// Picks the hotspot a controller stick points at. Each candidate gets the direction from the aim centre to it;
/// the angles are re-assigned along a chain of neighbours and spread to a minimum slice, so that hotspots lying
/// close together stay reachable, and the one whose angle is nearest the stick's wins.
/// </summary>
/// <remarks>Angles are degrees from straight up, clockwise positive, in −180 to 180.</remarks>
public class HotspotSelector
{
    public float minSliceSizeInDegrees;
    public List<HotspotAngle> angles = [];

    public HotspotSelector(float minSliceSizeInDegrees)
    {
        this.minSliceSizeInDegrees = minSliceSizeInDegrees;
    }

    /// <summary>One candidate and its (adjusted) direction.</summary>
    public class HotspotAngle
    {
        public Hotspot hotspot;
        public float signedAngle;

        public HotspotAngle(Hotspot hotspot, Vector2 centre)
        {
            this.hotspot = hotspot;
            signedAngle = AngleFromUp((position - centre).Normalized);
        }

        /// <summary>Where the hotspot's controller icon or highlight stands.</summary>
        public Vector2 position
        {
            get
            {
                Vector3 p = hotspot.customControllerIconPos != null ? hotspot.customControllerIconPos.Position
                    : hotspot.highlight != null ? hotspot.highlight.Transform.Position
                    : hotspot.Transform.Position;
                return new Vector2(p.X, p.Y);
            }
        }

        public float AngleDiffTo(float angle)
        {
            float diff = (signedAngle - angle) % 360f;
            diff = diff > 180f ? diff - 360f : diff < -180f ? diff + 360f : diff;
            return MathF.Abs(diff);
        }
    }

    /// <summary>The signed angle from a direction to straight up: 0 up, 90 right, −90 left, 180 down.</summary>
    public static float AngleFromUp(Vector2 direction) =>
        direction == Vector2.Zero ? 0f : MathF.Atan2(direction.X, direction.Y) * (180f / MathF.PI);

    public Hotspot? GetSelected(List<Hotspot> hotspots, Vector2 centre, float inputAngle)
    {
        angles = [.. hotspots.Select(h => new HotspotAngle(h, centre)).OrderBy(a => a.signedAngle)];
        ReorderByDistance();
        Spread();
        HotspotAngle? best = null;
        float bestDiff = float.MaxValue;
        foreach (HotspotAngle entry in angles)
        {
            float diff = entry.AngleDiffTo(inputAngle);
            if (diff < bestDiff)
            {
                (best, bestDiff) = (entry, diff);
            }
        }

        return best?.hotspot;
    }

    // Builds a chain of near neighbours from the smallest angle on, then hands the sorted angles out along it.
    private void ReorderByDistance()
    {
        if (angles.Count < 2)
        {
            return;
        }

        List<HotspotAngle> chain = [angles[0]];
        List<HotspotAngle> pool = angles.GetRange(1, angles.Count - 1);
        while (pool.Count > 0)
        {
            HotspotAngle current = chain[^1];
            HotspotAngle next = pool[0];
            float lowest = float.MaxValue;
            foreach (HotspotAngle x in pool)
            {
                float score = (x.signedAngle - current.signedAngle) + (9f * Horizontal(current.position, x.position)) +
                              (4f * Vector2.Distance(current.position, x.position));
                if (score < lowest)
                {
                    (next, lowest) = (x, score);
                }
            }

            chain.Add(next);
            pool.Remove(next);
        }

        bool swapped = true;
        while (swapped)
        {
            swapped = false;
            for (int i = 1; i < chain.Count; i++)
            {
                if (chain[i].signedAngle < chain[i - 1].signedAngle)
                {
                    (chain[i].signedAngle, chain[i - 1].signedAngle) = (chain[i - 1].signedAngle, chain[i].signedAngle);
                    swapped = true;
                }
            }
        }

        angles = chain;
    }

    // The horizontal gap counts less as the vertical gap grows, and not at all from 3 units on.
    private static float Horizontal(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X - b.X) * (1f - Math.Clamp(MathF.Abs(a.Y - b.Y) / 3f, 0f, 1f));

    private void Spread()
    {
        if (angles.Count == 0)
        {
            return;
        }

        angles = [.. angles.OrderBy(a => a.signedAngle)];
        float lastPush = 0f;
        for (int i = 1; i < angles.Count; i++)
        {
            float gap = angles[i].signedAngle - angles[i - 1].signedAngle;
            if (gap < minSliceSizeInDegrees)
            {
                lastPush = minSliceSizeInDegrees - gap;
                angles[i].signedAngle += lastPush;
            }
        }

        foreach (HotspotAngle entry in angles)
        {
            entry.signedAngle -= lastPush / 2f;
        }
    }
}
