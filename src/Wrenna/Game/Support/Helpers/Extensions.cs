namespace Wrenna;

/// <summary>
/// Extension operations that the game's scripts share on colours, vectors, graphics, buttons and scene objects.
/// The vector operations return new values and leave their argument alone.
/// </summary>
public static class Extensions
{
    /// <summary>A colour from a hex number such as 0xFF8800; all components 0 when it does not parse.</summary>
    public static Color CreateColor(this int hex) =>
        Color.TryParseHtml("#" + hex.ToString("X6", CultureInfo.InvariantCulture), out Color color)
            ? color
            : new Color(0f, 0f, 0f, 0f);

    /// <summary>Each component rounded to the nearest whole number, halves to the even one.</summary>
    public static Vector3 RoundComponents(this Vector3 vector) =>
        new(Mathf.Round(vector.X), Mathf.Round(vector.Y), Mathf.Round(vector.Z));

    public static Vector2 ToVector2(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 ToVector3(this Vector2 vector) => new(vector.X, vector.Y, 0f);

    public static Vector3 WithX(this Vector3 vector, float x) => new(x, vector.Y, vector.Z);

    public static Vector3 WithY(this Vector3 vector, float y) => new(vector.X, y, vector.Z);

    public static Vector3 WithZ(this Vector3 vector, float z) => new(vector.X, vector.Y, z);

    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);

    public static Vector2 Sum(this IEnumerable<Vector2> vectors) =>
        new(vectors.Sum(v => v.X), vectors.Sum(v => v.Y));

    public static void SetAlpha(this UIImage image, float alpha) => image.Color = WithAlpha(image.Color, alpha);

    public static void SetAlpha(this SpriteRenderer renderer, float alpha) =>
        renderer.Color = WithAlpha(renderer.Color, alpha);

    public static void SetAlpha(this UIText text, float alpha) => text.Color = WithAlpha(text.Color, alpha);

    private static Color WithAlpha(Color color, float alpha) => new(color.R, color.G, color.B, alpha);

    public static float EaseInOutSine(float x) => -(MathF.Cos(MathF.PI * x) - 1f) / 2f;

    public static float EaseInOutQuad(float x) => x < 0.5f ? 2f * x * x : 1f - (MathF.Pow(2f - (2f * x), 2f) / 2f);

    public static float EaseInOutQuint(float x) =>
        x < 0.5f ? 16f * x * x * x * x * x : 1f - (MathF.Pow(2f - (2f * x), 5f) / 2f);

    /// <summary>Whether a speech line opens with an expression token.</summary>
    public static bool HasExpression(this string text) =>
        text.Trim().StartsWith("[expression:", StringComparison.Ordinal);

    /// <summary>The objects of the direct children, in child order.</summary>
    public static List<SceneObject> GetChildren(this SceneObject sceneObject)
    {
        var children = new List<SceneObject>(sceneObject.Transform.ChildCount);
        for (int i = 0; i < sceneObject.Transform.ChildCount; i++)
        {
            children.Add(sceneObject.Transform.GetChild(i).SceneObject);
        }

        return children;
    }

    /// <summary>A point drawn uniformly inside the box (x, then y, then z).</summary>
    public static Vector3 RandomPointInBounds(this Bounds bounds)
    {
        float x = Rng.Range(bounds.Min.X, bounds.Max.X);
        float y = Rng.Range(bounds.Min.Y, bounds.Max.Y);
        float z = Rng.Range(bounds.Min.Z, bounds.Max.Z);
        return new Vector3(x, y, z);
    }

    /// <summary>Presses the button as the submit key does, through the menu service's event system.</summary>
    public static void PressButton(this UIButton button)
    {
        UIEventSystem? eventSystem = ZovuDededoz.playerMenus?.eventSystem;
        ExecuteEvents.Execute<ISubmitHandler>(button.SceneObject, new BaseEventData(eventSystem), ExecuteEvents.Submit);
    }
}
