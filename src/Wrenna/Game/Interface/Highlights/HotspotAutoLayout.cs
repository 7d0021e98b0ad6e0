/*
 * Lays out the labels of the scene's hotspots once, a second after the component starts. Run first
 * drives Gather, which groups the hotspots, hands each group its UI objects and gives the labels
 * their first places, then SpaceOutSteps, which repeats SpaceOut on physics steps until a pass
 * finds no overlap. The steps share HotspotGroups; each group keeps its own centres, sizes and
 * offsets and moves its UI objects in UpdatePoints and UpdateLines.
 */
namespace Wrenna;

/// <summary>
/// Labels every hotspot of its scene at once and keeps the labels apart: hotspots of one label close together share
/// it, each gets a point with a line to the label, and overlapping labels are pushed apart step by step.
/// </summary>
/// <remarks>The labels, points and lines are a supply of ready UI objects under three parents.</remarks>
public class HotspotAutoLayout : Component
{
    /// <summary>
    /// Canvas units per world unit: text sizes are divided by it to get world distances, and line
    /// lengths are multiplied by it.
    /// </summary>
    public const float CanvasScaling = 20f;
    public const string HighlightLayer = "HotspotHighlight";

    /// <summary>
    /// The weight of a neighbour by relative distance: the default falls from 1 at distance 0 to 0
    /// at the edge of the reach, so 0.25 gives 0.75.
    /// </summary>
    public AnimationCurve TextOffsetDistanceAffect = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    public SceneObject? Texts;
    public SceneObject? Points;
    public SceneObject? Lines;
    public List<HotspotGroup> HotspotGroups = [];
    public int maxCombineDistance = 3;

    protected override void WhenStarted() => StartRoutine(Run());

    private IEnumerable<RoutineWait> Run()
    {
        yield return RoutineWait.Seconds(1f);
        // The nested iterators are stepped by hand so that their waits pass through this routine.
        foreach (RoutineWait wait in Gather())
        {
            yield return wait;
        }

        foreach (RoutineWait wait in SpaceOutSteps())
        {
            yield return wait;
        }
    }

    private IEnumerable<RoutineWait> Gather()
    {
        List<UIText> texts = Supply<UIText>(Texts);
        List<UIImage> points = Supply<UIImage>(Points);
        List<UIImage> lines = Supply<UIImage>(Lines);
        texts.ForEach(t => t.SceneObject.SetActive(false));
        points.ForEach(p => p.SceneObject.SetActive(false));

        HotspotGroups = CombineHotspots([.. SceneObject.FindObjectsOfType<Hotspot>().Where(h => h.IsOn())]);
        foreach (HotspotGroup group in HotspotGroups)
        {
            if (!group.TakeText(texts))
            {
                // Without a label for every group the layout cannot go on.
                Log.Error("The hotspot layout has fewer texts than label groups (" + HotspotGroups.Count + ").", this);
                HotspotGroups.Clear();
                yield break;
            }

            group.TakePoints(points);
            group.TakeLines(lines);
        }

        // The texts are laid out before they are measured.
        yield return RoutineWait.NextFrame;
        // Each step finishes for all groups before the next starts: PlaceTexts compares label
        // positions across groups, and UpdatePoints derives those from the measured sizes.
        HotspotGroups.ForEach(g => g.SetSizes());
        HotspotGroups.ForEach(MoveHotspotPointsAwayFromEachother);
        HotspotGroups.ForEach(PlaceTexts);
    }

    private static List<T> Supply<T>(SceneObject? parent)
        where T : Component =>
        parent == null ? [] : [.. parent.GetComponentsInChildren<T>().Where(c => c.SceneObject != parent)];

    public List<HotspotGroup> CombineHotspots(List<Hotspot> hotspots)
    {
        List<HotspotGroup> groups = [];
        int language = Options.GetLanguage();
        foreach (Hotspot hotspot in hotspots)
        {
            Collider2D? collider = hotspot.GetComponent<Collider2D>();
            Vector2 centre = collider != null ? GetCenter(collider) : ToVector2(hotspot.Transform.Position);
            string label = hotspot.GetFullLabel(language, -1);
            // The distance is to the nearest centre already in the group, so groups can chain and
            // the order counts: with one label and a limit of 3, centres at x 0, 2, 4 form one
            // group, but in the order 0, 4, 2 the hotspot at 4 starts its own.
            HotspotGroup? group = groups.FirstOrDefault(g => g.Label == label && g.CenterDistance(centre) < maxCombineDistance);
            if (group == null)
            {
                group = new HotspotGroup(label);
                groups.Add(group);
            }

            group.Add(hotspot, collider, centre);
        }

        return groups;
    }

    public static Vector2 GetCenter(Collider2D collider)
    {
        Vector2 local = collider switch
        {
            BoxCollider2D box => box.Offset,
            PolygonCollider2D polygon => PolygonCenter(polygon),
            _ => Vector2.Zero,
        };
        return ToVector2(collider.Transform.Position) + local;
    }

    private static Vector2 PolygonCenter(PolygonCollider2D polygon)
    {
        // A child named HotspotCenter sets the centre by hand; otherwise it is the mean of the
        // vertices, not the centroid of the area.
        if (polygon.Transform.Find("HotspotCenter").Live() is { } marker)
        {
            return ToVector2(marker.LocalPosition);
        }

        Vector2[] points = polygon.Points;
        Vector2 mean = Vector2.Zero;
        foreach (Vector2 p in points)
        {
            mean += p;
        }

        return (points.Length > 0 ? mean / points.Length : Vector2.Zero) + polygon.Offset;
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    // The push carries over from one hotspot of the group to the next.
    public void MoveHotspotPointsAwayFromEachother(HotspotGroup group)
    {
        // A copy taken before this group's centres move, so they are all measured against each
        // other's old places.
        List<Vector2> all = [.. HotspotGroups.SelectMany(g => g.HotspotCenters)];
        Vector2 push = Vector2.Zero;
        for (int i = 0; i < group.HotspotCenters.Count; i++)
        {
            Vector2 c = group.HotspotCenters[i];
            foreach (Vector2 other in all)
            {
                Vector2 d = c - other;
                // Leaves out the point itself, and with it any centre exactly equal to it. The
                // weight uses half the distance: 1 unit apart gives 0.5 with the default curve, 2
                // units gives 0.
                if (other != c && d.Magnitude <= 2f)
                {
                    push += d.Normalized * TextOffsetDistanceAffect.Evaluate(d.Magnitude * 0.5f);
                }
            }

            if (group.HotspotColliders[i].Live() is { } collider)
            {
                Bounds bounds = collider.Bounds;
                // Shrinks the box by half its shorter side (by 1 for a box of 4 by 2), so that the
                // clamped point keeps off the edges of the hotspot.
                bounds.Expand(-Math.Min(bounds.Size.X, bounds.Size.Y) / 2f);
                Vector2 toward = c + push.Normalized;
                Vector3 closest = bounds.ClosestPoint(new Vector3(toward.X, toward.Y, bounds.Center.Z));
                group.HotspotCenters[i] = ToVector2(closest);
            }
        }

        group.UpdatePoints();
    }

    public void PlaceTexts(HotspotGroup group)
    {
        Vector2 push = Vector2.Zero;
        int n = 0;
        foreach (HotspotGroup other in HotspotGroups)
        {
            if (other == group)
            {
                continue;
            }

            Vector2 d = group.FinalTextPosition - other.FinalTextPosition;
            float reach = (other.TextSize.X + group.TextSize.Y) / CanvasScaling;
            if (d.Magnitude <= reach)
            {
                push += d.Normalized * TextOffsetDistanceAffect.Evaluate(reach > 0f ? d.Magnitude / reach : 0f);
                n++;
            }
        }

        // Caps the push at length 1, so the label moves sideways by at most 0.8 of half its width.
        if (n >= 1 && push.Magnitude > 1f)
        {
            push = push.Normalized;
        }

        // No vertical push, as when no neighbour is in reach, puts the label below.
        group.VerticalTextOffset = push.Y > 0f ? TextOffset.Above : TextOffset.Below;
        group.HorizontalTextOffset = push.X * 0.8f;
        group.UpdatePoints();
    }

    private IEnumerable<RoutineWait> SpaceOutSteps()
    {
        bool overlapping = true;
        yield return RoutineWait.NextPhysicsStep;
        while (overlapping)
        {
            overlapping = SpaceOut();
            HotspotGroups.ForEach(g => g.UpdateLines());
            yield return RoutineWait.NextPhysicsStep;
        }
    }

    /// <summary>Pushes every overlapping label half its overlap away, at least 0.1 units; true when any overlapped.
    /// </summary>
    public bool SpaceOut()
    {
        bool any = false;
        int layer = LayerMask.NameToLayer(HighlightLayer);
        // An unknown layer name gives a negative index, which makes no valid mask; returning false
        // also ends the spacing loop.
        if (layer < 0)
        {
            return false;
        }

        var filter = ContactFilter2D.ForLayers(1 << layer);
        // Reused for each group, so only the first count entries are current; at most 10 overlaps
        // are weighed per group and pass.
        var found = new Collider2D[10];
        foreach (HotspotGroup group in HotspotGroups)
        {
            if (group.TextCollider == null)
            {
                continue;
            }

            Vector2 v = Vector2.Zero;
            int count = group.TextCollider.OverlapCollider(filter, found);
            for (int i = 0; i < count; i++)
            {
                ColliderDistance2D separation = group.TextCollider.Distance(found[i]);
                // Only half the separation, since an overlapping label of another group is pushed
                // in its own turn.
                v += separation.Normal * separation.Distance / 2f;
                any = true;
            }

            Vector2 move = v.Normalized * Math.Max(0.1f, v.Magnitude);
            if (move.Magnitude > 0f)
            {
                // Adds up over the passes: UpdatePoints recalculates TextHotspotOffset but leaves
                // this part alone, so earlier pushes are kept.
                group.TextCollisionOffset += move;
            }

            group.UpdatePoints();
            group.UpdateLines();
        }

        return any;
    }
}
