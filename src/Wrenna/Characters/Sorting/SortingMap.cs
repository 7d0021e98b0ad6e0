namespace QM;

/// <summary>Gives depth to a flat scene: areas along the map's forward axis set the sorting and the scale of the
/// sprites that follow it.</summary>
public class SortingMap : Component
{
    public SortingMapType mapType = SortingMapType.OrderInLayer;
    public List<SortingArea> sortingAreas = [];
    public bool affectScale;
    public bool affectSpeed = true;
    public int originScale = 100;
    public SortingMapScaleType sortingMapScaleType = SortingMapScaleType.Linear;
    public AnimationCurve? scalingAnimationCurve;

    // The followers of one area while they are spread, kept between frames.
    private readonly List<FollowSortingMap> sharingScratch = [];

    protected override void WhenEnabled() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenStarted() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled() => ZovuDededoz.stateHandler?.Unregister(this);

    /// <summary>Spreads the followers that share an area along the depth axis, the lowest on screen in front, so
    /// that they draw in a stable order.</summary>
    public void UpdateSimilarFollowers()
    {
        SceneSettings? scene = ZovuDededoz.sceneSettings;
        StateHandler? handler = ZovuDededoz.stateHandler;
        if (scene == null || handler == null || scene.sharedLayerSeparationDistance <= 0f)
        {
            return;
        }

        List<FollowSortingMap> sharing = sharingScratch;
        foreach (SortingArea area in sortingAreas)
        {
            sharing.Clear();
            foreach (FollowSortingMap follower in handler.followSortingMaps)
            {
                if (follower.GetSortingMap() == this && (mapType == SortingMapType.OrderInLayer
                    ? follower.SortingOrder == area.order : follower.SortingLayer == area.layer))
                {
                    sharing.Add(follower);
                }
            }

            if (sharing.Count == 1)
            {
                sharing[0].SetDepth(0);
            }
            else if (sharing.Count > 1)
            {
                // A stable sort keeps the registry's order between followers at the same height.
                for (int i = 1; i < sharing.Count; i++)
                {
                    FollowSortingMap moving = sharing[i];
                    int j = i - 1;
                    while (j >= 0 && SortByScreenPosition(sharing[j], moving) > 0)
                    {
                        sharing[j + 1] = sharing[j];
                        j--;
                    }

                    sharing[j + 1] = moving;
                }

                for (int i = 0; i < sharing.Count; i++)
                {
                    sharing[i].SetDepth(i);
                }
            }
        }

        sharing.Clear();
    }

    /// <summary>Orders two followers by their height on screen, the lower first.</summary>
    public static int SortByScreenPosition(FollowSortingMap a, FollowSortingMap b) =>
        ScreenHeight(a).CompareTo(ScreenHeight(b));

    private static float ScreenHeight(FollowSortingMap follower)
    {
        Camera? camera = ZovuDededoz.CameraMain;
        Vector3 position = follower.Transform.Position;
        return camera != null ? camera.WorldToScreenPoint(position).Y : position.Y;
    }

    /// <summary>Spreads the scales of all areas but the last evenly between the origin's and the last area's.
    /// </summary>
    public void SetInBetweenScales()
    {
        if (sortingAreas.Count < 2)
        {
            return;
        }

        SortingArea last = sortingAreas[^1];
        for (int i = 0; i < sortingAreas.Count - 1; i++)
        {
            sortingAreas[i].scale = (int)(originScale + ((last.scale - originScale) * sortingAreas[i].z / last.z));
        }
    }

    public Vector3 GetAreaPosition(int index) => Transform.Position + (Transform.Forward * sortingAreas[index].z);

    /// <summary>The scale in percent at a world position.</summary>
    public float GetScale(Vector3 position)
    {
        if (!affectScale)
        {
            return 1f;
        }

        if (sortingAreas.Count == 0)
        {
            return originScale;
        }

        float s = Vector3.Dot(position - Transform.Position, Transform.Forward);
        SortingArea lastArea = sortingAreas[^1];
        bool curve = sortingMapScaleType == SortingMapScaleType.AnimationCurve && scalingAnimationCurve is not null;
        if (s < 0f)
        {
            return curve ? MathF.Max(scalingAnimationCurve!.Evaluate(0f) * 100f, 1f) : originScale;
        }

        if (s > lastArea.z)
        {
            return curve ? MathF.Max(scalingAnimationCurve!.Evaluate(1f) * 100f, 1f) : lastArea.scale;
        }

        if (curve)
        {
            // A last plane at the origin would divide by zero: the curve's end value applies.
            float t = lastArea.z > 0f ? s / lastArea.z : 1f;
            return MathF.Max(scalingAnimationCurve!.Evaluate(t) * 100f, 1f);
        }

        for (int i = 0; i < sortingAreas.Count; i++)
        {
            if (sortingAreas[i].z > s)
            {
                float zPrev = i > 0 ? sortingAreas[i - 1].z : 0f;
                float scalePrev = i > 0 ? sortingAreas[i - 1].scale : originScale;
                float t = (s - zPrev) / (sortingAreas[i].z - zPrev);
                return scalePrev + (t * (sortingAreas[i].scale - scalePrev));
            }
        }

        // Exactly on the last plane: no area lies beyond it, so the last area's scale applies.
        return lastArea.scale;
    }
}

/// <summary>One area of a sorting map, up to its far plane.</summary>
public sealed class SortingArea
{
    public float z;
    public int order;
    public string layer = "";
    public Color color = Color.White;
    public int scale = 100;
    public string orderAsString = "";

    public SortingArea()
    {
    }

    /// <summary>The area after another: one further, one order higher, at the same scale.</summary>
    public SortingArea(SortingArea lastArea)
    {
        z = lastArea.z + 1f;
        order = lastArea.order + 1;
        scale = lastArea.scale;
        color = GetRandomColor();
    }

    /// <summary>The area half way between two others.</summary>
    public SortingArea(SortingArea area1, SortingArea area2)
    {
        z = (area1.z + area2.z) / 2f;
        order = (int)((area1.order + area2.order) / 2f);
        scale = (int)((area1.scale + area2.scale) / 2f);
        color = GetRandomColor();
    }

    public SortingArea(float z, int order)
    {
        this.z = z;
        this.order = order;
        scale = 100;
        color = GetRandomColor();
    }

    private static Color GetRandomColor() => new(Rng.Value, Rng.Value, Rng.Value, 1f);
}

/// <summary>What a sorting map's areas set: the sorting layer or the order within a layer.</summary>
public enum SortingMapType
{
    SortingLayer = 0,
    OrderInLayer = 1,
}

/// <summary>How a sorting map's scale changes along its axis.</summary>
public enum SortingMapScaleType
{
    Linear = 0,
    AnimationCurve = 1,
}
