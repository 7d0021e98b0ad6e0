/*
 * Holds the data of one shared label and turns it into the places of a text, its points and its
 * lines. Hotspots are added first, then a text, points and lines are taken from the shared
 * supplies, and SetSizes follows once the text can be measured. After a change to centres or
 * offsets, UpdatePoints has to run before UpdateLines, which reads the positions it wrote.
 * Positions are in world units, TextSize in canvas units.
 */
namespace Wrenna;

/// <summary>Which side of its points a group's label sits on.</summary>
public enum TextOffset
{
    Above = 0,
    Below = 1,
}

/// <summary>
/// Hotspots that share one label in the automatic layout: a point on each, a line from each point to the label,
/// and the label placed above or below the points and pushed away from its neighbours.
/// </summary>
public class HotspotGroup
{
    public const float drawLineMinDistance = 0.5f;
    public const float horizontalSpacing = 1f;
    public const float verticalSpacing = 0f;

    public string Label;
    public UIText? Text;
    public Vector2 TextSize;
    public BoxCollider2D? TextCollider;
    public float HorizontalTextOffset;
    public TextOffset VerticalTextOffset = TextOffset.Above;
    public List<UIImage> Points = [];
    public List<UIImage> Lines = [];
    /// <summary>
    /// Hotspots, HotspotColliders and HotspotCenters run in parallel, one entry per Add; the point
    /// and line at an index belong to the hotspot at that index.
    /// </summary>
    public List<Hotspot> Hotspots = [];
    public List<Collider2D?> HotspotColliders = [];
    public List<Vector2> HotspotCenters = [];
    /// <summary>
    /// A world position despite its name: the label's place by its points before the collision
    /// pushes are added.
    /// </summary>
    public Vector2 TextHotspotOffset;
    public Vector2 TextCollisionOffset;

    public HotspotGroup(string label)
    {
        Label = label;
    }

    public Vector2 FinalTextPosition => TextHotspotOffset + TextCollisionOffset;

    public void Add(Hotspot hotspot, Collider2D? collider, Vector2 centre)
    {
        Hotspots.Add(hotspot);
        HotspotColliders.Add(collider);
        HotspotCenters.Add(centre);
    }

    /// <summary>Takes the first text of the supply for the label; false when the supply is empty.</summary>
    public bool TakeText(List<UIText> supply)
    {
        if (supply.Count == 0)
        {
            return false;
        }

        Text = supply[0];
        supply.RemoveAt(0);
        Text.Text = Label;
        Text.SceneObject.SetActive(true);
        TextCollider = Text.GetComponent<BoxCollider2D>();
        return true;
    }

    public void TakePoints(List<UIImage> supply)
    {
        // A short supply leaves the last hotspots without a point. Taken images leave the supply
        // so that no other group gets them.
        int n = Math.Min(Hotspots.Count, supply.Count);
        Points = supply.GetRange(0, n);
        supply.RemoveRange(0, n);
        // The text is not measured yet when the layout calls this, so the label's place is
        // provisional until UpdatePoints runs again.
        UpdatePoints();
    }

    public void TakeLines(List<UIImage> supply)
    {
        int n = Math.Min(Points.Count, supply.Count);
        Lines = supply.GetRange(0, n);
        supply.RemoveRange(0, n);
    }

    public void SetSizes()
    {
        if (Text == null)
        {
            return;
        }

        TextSize = new Vector2(Text.PreferredWidth + horizontalSpacing, Text.PreferredHeight + verticalSpacing);
        if (TextCollider != null)
        {
            TextCollider.Size = TextSize + new Vector2(0f, -1f);
            TextCollider.Offset = new Vector2(0f, 1f);
        }
    }

    public void UpdatePoints()
    {
        for (int i = 0; i < Points.Count; i++)
        {
            Points[i].SceneObject.SetActive(true);
            Points[i].Transform.Position = new Vector3(HotspotCenters[i].X, HotspotCenters[i].Y, 1f);
        }

        // Reads the positions back from the points, so it must follow the loop above.
        Rect r = GetPointsRect();
        // For points spanning a height of 1 and a text size of 40 by 20, h is 1 + 20 * 0.5 / 20 =
        // 1.5: the label goes 1.55 above the middle of the points or 1.5 below it. A
        // HorizontalTextOffset of 0.5 moves it 40 * 0.5 * 0.5 / 20 = 0.5 sideways.
        float h = r.Height + (TextSize.Y * 0.5f / HotspotAutoLayout.CanvasScaling);
        TextHotspotOffset = r.Center + new Vector2(TextSize.X * 0.5f * HorizontalTextOffset / HotspotAutoLayout.CanvasScaling,
            VerticalTextOffset == TextOffset.Above ? h + 0.05f : -h);
        if (Text != null)
        {
            Text.Transform.Position = new Vector3(TextCollisionOffset.X + TextHotspotOffset.X,
                TextCollisionOffset.Y + TextHotspotOffset.Y, 1f);
        }
    }

    public void UpdateLines()
    {
        for (int i = 0; i < Lines.Count && i < Points.Count; i++)
        {
            Vector3 at = Points[i].Transform.Position;
            Vector2 d = FinalTextPosition - new Vector2(at.X, at.Y);
            UIImage line = Lines[i];
            if (d.Magnitude < drawLineMinDistance)
            {
                line.SceneObject.SetActive(false);
                continue;
            }

            // Switched on again, as an earlier pass may have hidden it. For d = (3, 4) the line is
            // 5 * 20 = 100 long and turned by about 53 degrees.
            line.SceneObject.SetActive(true);
            line.Transform.Position = new Vector3(at.X, at.Y, 1f);
            line.Transform.Rotation = Quaternion.Euler(0f, 0f, MathF.Atan2(d.Y, d.X) * (180f / MathF.PI));
            line.RectTransform.SizeDelta = new Vector2(d.Magnitude * HotspotAutoLayout.CanvasScaling, 1f);
        }
    }

    /// <summary>The rectangle spanned by the points' world positions.</summary>
    public Rect GetPointsRect()
    {
        // Without points the loop below would leave the extreme start values in the rectangle.
        if (Points.Count == 0)
        {
            return default;
        }

        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (UIImage point in Points)
        {
            Vector3 p = point.Transform.Position;
            (minX, maxX) = (Math.Min(minX, p.X), Math.Max(maxX, p.X));
            (minY, maxY) = (Math.Min(minY, p.Y), Math.Max(maxY, p.Y));
        }

        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The smallest distance from a point to any of the group's centres.</summary>
    public float CenterDistance(Vector2 point) =>
        HotspotCenters.Count == 0 ? float.MaxValue : HotspotCenters.Min(c => Vector2.Distance(c, point));
}
