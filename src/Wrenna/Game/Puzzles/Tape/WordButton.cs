namespace Wrenna;

/// <summary>A word of the tape analysis: a controller move goes to the word lying just beyond its edge.</summary>
public sealed class WordButton : CustomButton
{
    public override UISelectable? FindSelectable(Vector3 direction)
    {
        Vector3 d = Quaternion.Inverse(Transform.Rotation) * direction.Normalized;
        RectTransform? own = GetComponent<RectTransform>();
        Vector3 edge = own == null ? Vector3.Zero : GetPointOnRectEdge(own, new Vector2(d.X, d.Y));
        Vector3 world = Transform.TransformPoint(edge);
        foreach (UISelectable candidate in UISelectable.AllSelectables)
        {
            if (candidate == this || !candidate.IsInteractable() || candidate.Navigation.Mode == NavigationMode.None)
            {
                continue;
            }

            if (candidate.GetComponent<RectTransform>().Live() is { } rect &&
                rect.Rect.Contains(candidate.Transform.InverseTransformPoint(world) + d))
            {
                return candidate;
            }
        }

        return base.FindSelectable(direction);
    }

    /// <summary>The point where a direction from the rectangle's centre leaves it, in its local space.</summary>
    public static new Vector3 GetPointOnRectEdge(RectTransform? rect, Vector2 direction)
    {
        if (rect == null)
        {
            return Vector3.Zero;
        }

        if (direction != Vector2.Zero)
        {
            direction /= Math.Max(Math.Abs(direction.X), Math.Abs(direction.Y));
        }

        Rect r = rect.Rect;
        return new Vector3(r.Center.X + r.Size.X * direction.X * 0.5f, r.Center.Y + r.Size.Y * direction.Y * 0.5f, 0f);
    }
}
