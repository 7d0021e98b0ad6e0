/*
 * Lays out one forest screen at a time from scene variables that hold the seed, the last pictures,
 * the directions and whether the forest burns. WhenStarted gathers the objects and variables, and
 * must run before the other methods. RandomizeScene seeds the generator and scatters the objects,
 * while SetEntryPositions puts them at their fixed places instead; both then refresh the exits and
 * raise RandomizerRun last. SetRandomExit chooses the way that leads on, and MovedToNewScene
 * stores a new seed and the pictures just seen for the next build. The same seed gives the same
 * screen only while the draws keep their number and order.
 */
namespace Wrenna;

/// <summary>
/// Builds each screen of the forest maze from a stored seed: its pictures, scattered elements, patches, mists and
/// beams, the exit that leads on and, while the forest burns, the fires that block the others.
/// </summary>
public sealed class ElementsRandomizer : Component
{
    public const int maxSpawnAreaTries = 100;

    /// <summary>
    /// Compared with a squared distance, so 4 keeps elements and patches at least 2 units apart.
    /// </summary>
    private const float ElementSpacing = 4f;
    /// <summary>
    /// Also a squared distance: beams stay at least 3 units apart.
    /// </summary>
    private const float BeamSpacing = 9f;
    private const float FireScatter = 0.5f;

    public PolygonCollider2D? ElementSpawnArea;
    public PolygonCollider2D? PatchSpawnArea;
    public PolygonCollider2D? MistsSpawnArea;
    public ForestExit? WestExit;
    public ForestExit? EastExit;
    public ForestExit? NorthExit;
    public ForestExit? SouthExit;
    public SceneObject? BeamParent;
    public Transform? ScreenCorner;
    public SpriteRenderer? Foreground;
    public SpriteRenderer? Background;
    public List<Sprite> Foregrounds = [];
    public List<Sprite> Backgrounds = [];
    public Moveable? Paths;
    public PolygonCollider2D? BikeCollider;

    public List<SceneObject> elements = [];
    public List<SceneObject> groundPatches = [];
    public List<SceneObject> mists = [];
    public List<LightBeam> beams = [];
    /// <summary>
    /// Index into Foregrounds of the picture last drawn; MovedToNewScene saves it so that the next
    /// screen can avoid it.
    /// </summary>
    public int currentForeground;
    public int currentBackground;
    /// <summary>
    /// These must stay in upper case, since SetRandomExit and UpdateExits compare them with text
    /// that Upper has converted.
    /// </summary>
    public string[] directions = ["NORTH", "SOUTH", "WEST", "EAST"];

    public GVar? targetLeaveDirection;
    public GVar? enterDirection;
    public GVar? isInEntryScene;
    public GVar? firesActive;
    public GVar? leftPassOutScene;
    public GVar? forestProgress;
    public GVar? randomSeed;
    public GVar? previousForeground;
    public GVar? previousBackground;

    /// <summary>Raised when a screen has been built, for the fires to draw themselves.</summary>
    public static event System.Action? RandomizerRun;

    public bool IsShowingMedley => FiresActive && (forestProgress == null ? 0 : forestProgress.val) > 1;

    private bool FiresActive => firesActive != null && firesActive.BooleanValue;

    /// <summary>
    /// True while the forest burns and the variable is missing or still false. It keeps the north
    /// entry from counting as open and leaves the bike out of the navigation holes.
    /// </summary>
    private bool isWrennaInPassOutScene => FiresActive && !(leftPassOutScene != null && leftPassOutScene.BooleanValue);

    private static NavigationMesh? NavMesh => ZovuDededoz.sceneSettings?.navMesh;

    private static string Upper(GVar? variable) => variable == null ? "" : variable.textVal.ToUpperInvariant();

    protected override void WhenStarted()
    {
        elements = Children(ElementSpawnArea);
        groundPatches = Children(PatchSpawnArea);
        mists = Children(MistsSpawnArea);
        beams = BeamParent == null ? [] : [.. BeamParent.GetComponentsInChildren<LightBeam>()];
        targetLeaveDirection = Local("TargetLeaveDirection");
        enterDirection = Local("EnterDirection");
        isInEntryScene = Local("IsInEntryScene");
        firesActive = Local("FiresActive");
        leftPassOutScene = Local("LeftPassOutScene");
        forestProgress = GlobalVariables.GetVariable("ForestProgress");
        randomSeed = Local("RandomizationSeed");
        previousForeground = Local("PreviousForegroundNumber");
        previousBackground = Local("PreviousBackgroundNumber");
        if (forestProgress == null)
        {
            Log.Warning("WARNING: The forest has no global variable \"ForestProgress\".", this);
        }
    }

    public void RandomizeScene()
    {
        // Everything below draws from this one sequence, so adding, removing or moving a draw
        // changes all that follows it for a given seed.
        Rng.Seed(randomSeed == null ? 0 : randomSeed.val);
        currentForeground = DrawPicture(Foregrounds, previousForeground, Foreground);
        bool flipForeground = Rng.Range(0, 2) == 1;
        if (Foreground != null)
        {
            Foreground.FlipX = flipForeground;
        }

        currentBackground = DrawPicture(Backgrounds, previousBackground, Background);
        bool flipBackground = Rng.Range(0, 2) == 1;
        if (Background != null)
        {
            Background.FlipX = flipBackground;
        }

        if (Paths != null)
        {
            // The paths are mirrored with the background, not the foreground, so that they keep
            // matching the ground in the picture.
            Paths.Transform.LocalScale = new Vector3(flipBackground ? -1f : 1f, 1f, 0f);
        }

        RandomElements<SceneObject> split = RandomElements<SceneObject>.Get(elements, elements.Count / 2, elements.Count);
        // The holes of the last screen go before anything is placed, because Place adds a hole for
        // each object with a polygon collider; clearing later would wipe the new ones.
        NavMesh.Live()?.RemoveAllHoles();
        // An element that finds no place is added to ToDisable, so the hiding must come after the
        // placing.
        TryRepeatedly(split.ToUse, o => InArea(o, ElementSpawnArea), split.ToDisable.Add);
        split.ToDisable.ForEach(Hide);

        split = RandomElements<SceneObject>.Get(groundPatches, groundPatches.Count - 2, groundPatches.Count);
        TryRepeatedly(split.ToUse, o => InArea(o, PatchSpawnArea), null);
        split.ToDisable.ForEach(Hide);

        if (FiresActive)
        {
            mists.ForEach(Hide);
            beams.ForEach(b => Hide(b.SceneObject));
        }
        else
        {
            split = RandomElements<SceneObject>.Get(mists, mists.Count - 2, mists.Count);
            // The spacing shrinks as the number of mists grows: an area 12 high with 3 mists gives
            // 12 / 6 = 2. Without an area or mists it is 0, which also avoids dividing by zero.
            float minDistance = MistsSpawnArea == null || mists.Count == 0
                ? 0f
                : MistsSpawnArea.Bounds.Size.Y / (2f * mists.Count);
            TryRepeatedly(split.ToUse, o => Mist(o, minDistance), null);
            split.ToDisable.ForEach(Hide);

            RandomElements<LightBeam> beamSplit = RandomElements<LightBeam>.Get(beams, beams.Count - 2, beams.Count);
            TryRepeatedly(beamSplit.ToUse.Select(b => b.SceneObject).ToList(), Beam, null);
            beamSplit.ToDisable.ForEach(b => Hide(b.SceneObject));
        }

        UpdateExits();
        if (FiresActive)
        {
            // Fires of open exits are moved too, so the number of draws here does not depend on
            // which exits are blocked. Each fire lands within half a unit of its entry position.
            foreach (SceneObject fire in AllFires())
            {
                Vector2 at = fire.GetComponent<EntryPosition>()!.Position + (Rng.InsideUnitCircle * FireScatter);
                Place(fire, at);
            }
        }

        // This comes last because a fire listens only while enabled, and placing is what activates
        // it. The fires draw from the same seeded sequence in their handlers.
        RandomizerRun?.Invoke();
    }

    /// <summary>
    /// Builds the screen without drawing positions: objects with an EntryPosition go there and the
    /// others are hidden. The pictures and their flips are left as they are.
    /// </summary>
    public void SetEntryPositions()
    {
        NavMesh.Live()?.RemoveAllHoles();
        groundPatches.ForEach(PlaceAtEntry);
        elements.ForEach(PlaceAtEntry);
        if (FiresActive)
        {
            mists.ForEach(Hide);
            beams.ForEach(b => Hide(b.SceneObject));
        }
        else
        {
            mists.ForEach(PlaceAtEntry);
            beams.ForEach(b => PlaceAtEntry(b.SceneObject));
        }

        UpdateExits();
        if (FiresActive)
        {
            AllFires().ForEach(PlaceAtEntry);
        }

        if (!isWrennaInPassOutScene && BikeCollider != null)
        {
            // The bike's hole must be added after RemoveAllHoles above, or it would be lost.
            NavMesh.Live()?.AddHole(BikeCollider);
        }

        RandomizerRun?.Invoke();
    }

    /// <summary>
    /// Sets the direction that leads on and shows it at once through UpdateExits. It does not seed
    /// the generator, so the result depends on the draws made before it.
    /// </summary>
    public void SetRandomExit()
    {
        bool entry = isInEntryScene != null && isInEntryScene.BooleanValue;
        string target;
        if (FiresActive && entry)
        {
            target = "WEST";
        }
        else
        {
            string from = Upper(enterDirection);
            // Never leads back the way the player came, nor west out of the entry scene. Entering
            // that scene from the south, for example, leaves north and east to choose from.
            do
            {
                target = directions[Rng.Range(0, directions.Length)];
            }
            while (target == from || (entry && target == "WEST"));
        }

        if (targetLeaveDirection != null)
        {
            targetLeaveDirection.textVal = target;
        }

        UpdateExits();
    }

    /// <summary>
    /// Call this on leaving a screen, before the next RandomizeScene: that build reads the new seed
    /// and must avoid the pictures recorded here. Calling it for a screen that is to be rebuilt
    /// would change the result.
    /// </summary>
    public void MovedToNewScene()
    {
        if (randomSeed != null)
        {
            randomSeed.val = Time.FrameCount;
        }

        if (previousForeground != null)
        {
            previousForeground.val = currentForeground;
        }

        if (previousBackground != null)
        {
            previousBackground.val = currentBackground;
        }
    }

    /// <summary>
    /// A missing variable is logged and returned as null, and the code that uses it falls back to a
    /// default.
    /// </summary>
    private static GVar? Local(string label)
    {
        GVar? variable = LocalVariables.GetVariable(label);
        if (variable == null)
        {
            Log.Warning("WARNING: The forest has no scene variable \"" + label + "\".");
        }

        return variable;
    }

    private static List<SceneObject> Children(Collider2D? area) => area == null ? [] : area.SceneObject.GetChildren();

    // Draws until the picture differs from the last screen's; a single picture is simply used.
    private static int DrawPicture(List<Sprite> pictures, GVar? previous, SpriteRenderer? renderer)
    {
        // An empty list uses up no draw and yields index 0.
        if (pictures.Count == 0)
        {
            return 0;
        }

        // Without a stored number, -1 matches no index, so the first draw stands.
        int last = previous == null ? -1 : previous.val;
        int chosen;
        do
        {
            chosen = Rng.Range(0, pictures.Count);
        }
        while (pictures.Count > 1 && chosen == last);

        if (renderer != null)
        {
            renderer.Sprite = pictures[chosen];
        }

        return chosen;
    }

    /// <summary>
    /// Dropping fires without an EntryPosition is what lets RandomizeScene read that component
    /// unchecked. The fixed order of exits also fixes which draw goes to which fire.
    /// </summary>
    private List<SceneObject> AllFires() =>
        new[] { WestExit, EastExit, NorthExit, SouthExit }.Where(e => e != null).SelectMany(e => e!.Fires)
            .Where(f => f.GetComponent<EntryPosition>() != null).ToList();

    private void UpdateExits()
    {
        string target = Upper(targetLeaveDirection);
        string entry = Upper(enterDirection);
        (ForestExit? Exit, string Name)[] exits =
            [(WestExit, "WEST"), (EastExit, "EAST"), (NorthExit, "NORTH"), (SouthExit, "SOUTH")];
        foreach ((ForestExit? exit, string name) in exits)
        {
            if (exit == null)
            {
                continue;
            }

            // While the forest burns, the way in stays open besides the target, except for a north
            // entry before the pass-out scene is left. With target "EAST" and entry "NORTH", only
            // east is open until then, and north as well afterwards.
            bool isEntry = name == entry && (name != "NORTH" || !isWrennaInPassOutScene);
            bool open = !FiresActive || name == target || isEntry;
            if (!open)
            {
                // Blocked exits wake in this fixed order, so that their fires draw in the same order whatever the
                // screens before were: a saved screen rebuilt after a load then burns as it did.
                exit.SceneObject.SetActive(false);
            }

            exit.SetExitEnabled(open);
        }
    }

    /// <summary>
    /// Points taken in the current TryRepeatedly run. It is emptied for each kind of object, so
    /// patches keep clear of each other but not of elements.
    /// </summary>
    private List<Vector2> used = [];

    /// <summary>
    /// The test must place the object itself and return its point, or return null to be tried
    /// again. Objects earlier in the list narrow the room for later ones, and each failed try still
    /// uses up random draws.
    /// </summary>
    private void TryRepeatedly(List<SceneObject> objects, Func<SceneObject, Vector2?> test,
        System.Action<SceneObject>? failed)
    {
        used = [];
        foreach (SceneObject item in objects)
        {
            bool placed = false;
            for (int attempt = 0; attempt < maxSpawnAreaTries && !placed; attempt++)
            {
                if (test(item) is { } at)
                {
                    used.Add(at);
                    placed = true;
                }
            }

            if (!placed)
            {
                failed?.Invoke(item);
                Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Unable to place {0} anywhere after {1} tries", item.Name, maxSpawnAreaTries));
            }
        }
    }

    /// <summary>
    /// Returns the square of the distance to the nearest taken point, so limits given to it must be
    /// squared too. With nothing placed yet it returns the largest float, and the first object
    /// passes the spacing check.
    /// </summary>
    private float SmallestDistance(Vector2 point)
    {
        float smallest = float.MaxValue;
        foreach (Vector2 other in used)
        {
            smallest = Math.Min(smallest, (other - point).SqrMagnitude);
        }

        return smallest;
    }

    private static Vector2 RandomPointIn(Bounds bounds)
    {
        Vector3 point = bounds.RandomPointInBounds();
        return new Vector2(point.X, point.Y);
    }

    private Vector2? InArea(SceneObject item, Collider2D? area)
    {
        if (area == null)
        {
            return null;
        }

        Vector2 at = RandomPointIn(area.Bounds);
        // The point comes from the bounding box, which can reach beyond the polygon, so points
        // outside the shape are turned down here.
        if (!area.OverlapPoint(at) || SmallestDistance(at) < ElementSpacing)
        {
            return null;
        }

        Place(item, at);
        return at;
    }

    private Vector2? Mist(SceneObject item, float minDistance)
    {
        if (MistsSpawnArea == null)
        {
            return null;
        }

        // Unlike InArea, this accepts the whole bounding box without testing the polygon's shape.
        Vector2 at = RandomPointIn(MistsSpawnArea.Bounds);
        // Mists keep apart in height only.
        if (SmallestDistance(new Vector2(0f, at.Y)) < minDistance)
        {
            return null;
        }

        Place(item, at);
        return at;
    }

    private Vector2? Beam(SceneObject item)
    {
        LightBeam beam = item.GetComponent<LightBeam>()!;
        Vector3 corner = ScreenCorner == null ? Vector3.Zero : ScreenCorner.Position;
        // The sums take the corner as the top left of a screen centred on the origin, so twice its
        // coordinates give the screen's size. For a corner at (-10, 6), an upper beam gets x from
        // -10 to 7 at y 6, and a left beam gets y from 6 down to -1 at x -10.
        Vector2 at = beam.Edge switch
        {
            QM_Direction.Up => new Vector2(corner.X + Rng.Range(0f, Math.Abs(2f * corner.X) - 3f), corner.Y),
            QM_Direction.Left => new Vector2(corner.X, corner.Y - Rng.Range(0f, (2f * corner.Y) - 5f)),
            _ => throw new InvalidOperationException("Only left and up can be used for light beams!"),
        };
        if (SmallestDistance(at) < BeamSpacing)
        {
            return null;
        }

        Place(item, at);
        return at;
    }

    private static void PlaceAtEntry(SceneObject item)
    {
        if (item.GetComponent<EntryPosition>().Live() is { } entry)
        {
            Place(item, entry.Position);
        }
        else
        {
            Hide(item);
        }
    }

    /// <summary>
    /// The move comes first, so that the sorting depth and the navigation hole are taken at the new
    /// position.
    /// </summary>
    private static void Place(SceneObject item, Vector2 at)
    {
        item.Transform.Position = new Vector3(at.X, at.Y, 0f);
        item.SetActive(true);
        if (item.GetComponent<FollowSortingMap>().Live() is { } sorting)
        {
            sorting.Enabled = true;
            sorting.RereadOriginalDepth();
        }

        if (item.GetComponent<PolygonCollider2D>().Live() is { } hole)
        {
            NavMesh.Live()?.AddHole(hole);
        }
    }

    /// <summary>
    /// This does not take back a navigation hole; both builders clear all holes before they hide or
    /// place anything. Sorting is switched off here and on again in Place.
    /// </summary>
    private static void Hide(SceneObject item)
    {
        item.SetActive(false);
        if (item.GetComponent<FollowSortingMap>().Live() is { } sorting)
        {
            sorting.Enabled = false;
        }
    }
}
