/*
 * Lays its children out as an evenly spaced row on creation, tints their sprites by the stored
 * weather, and then moves them each frame with the speed inherited from SpriteScroll. The layout
 * and the wrap rely on limit being negative: it is both the exit position and, with its sign
 * reversed, the spacing.
 */
namespace Wrenna;

/// <summary>
/// A row of roadside posts passing by: each post that leaves at the limit rejoins at the back of the row, and its
/// first child leans with its position. The posts take the colour of the weather.
/// </summary>
public class BollardSpawner : SpriteScroll
{
    public float limit;
    public float MULTIPLIER = 0.3f;
    public Color sunny = Color.White;
    public Color nightRainCloudy = Color.White;
    public Color evening = Color.White;
    public int count;
    public List<Vector3> startPos = [];
    public List<Vector3> startPosGrChi = [];

    protected override void WhenCreated()
    {
        Color color = (Weather)GlobalVariables.GetIntegerValue(WeatherComponent.WeatherVariableID, true) switch
        {
            Weather.Rainy or Weather.Cloudy or Weather.Night => nightRainCloudy,
            Weather.Evening => evening,
            _ => sunny,
        };
        foreach (SpriteRenderer renderer in GetComponentsInChildren<SpriteRenderer>(true))
        {
            // The spawner's own sprite, if it has one, keeps its colour.
            if (renderer.SceneObject != SceneObject)
            {
                renderer.Color = color;
            }
        }

        count = Transform.ChildCount;
        for (int i = 1; i < count; i++)
        {
            Vector3 previous = Transform.GetChild(i - 1).LocalPosition;
            Transform.GetChild(i).LocalPosition = new Vector3(previous.X - limit, previous.Y, previous.Z);
        }

        startPos.Clear();
        startPosGrChi.Clear();
        for (int i = 0; i < count; i++)
        {
            Transform post = Transform.GetChild(i);
            startPos.Add(post.LocalPosition);
            startPosGrChi.Add(post.ChildCount > 0 ? post.GetChild(0).LocalPosition : Vector3.Zero);
        }
    }

    protected override void EachFrame()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform post = Transform.GetChild(i);
            post.Translate(new Vector3(spriteSpeed * Time.DeltaTime, 0f, 0f), Space.Self);
            Vector3 position = post.LocalPosition;
            if (position.X <= limit)
            {
                // With limit -10 and 4 posts from 0, the row starts at 0, 10, 20, 30; when the
                // first reaches -10 the last is at 20, so the first goes to 30 and the spacing
                // holds.
                post.LocalPosition = new Vector3(-(limit * (count - 1)), position.Y, position.Z);
            }

            if (post.ChildCount > 0)
            {
                Transform lean = post.GetChild(0);
                Vector3 local = lean.LocalPosition;
                // The position is read again after the wrap, so a post that has just rejoined
                // leans for its new place: at X 10 and 0.3 the child sits at -3.
                lean.LocalPosition = new Vector3(-(post.LocalPosition.X * MULTIPLIER), local.Y, local.Z);
            }
        }
    }
}
