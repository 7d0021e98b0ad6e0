/*
 * Checks how a sprite takes its colour from the tint map beneath it, and how the follower's map
 * and intensity are faded, saved and loaded. The map is put in the scene settings during start-up,
 * and a follower uses it unless it is told to use its own. Running frames applies the tint to the
 * sprite, while loading takes effect without a frame. The maps have a single colour and span -5 to
 * 5 on both axes, so a figure's position only decides whether it is on the map.
 */
namespace Wrenna.Tests.Characters;

public sealed class TintMapTests
{
    /// <summary>
    /// Intensity blends from white to the map colour: at 0.5 over red, green and blue become 1 -
    /// 0.5 = 0.5. Neither the texel's alpha of 0.2 nor the modifier's alpha reaches the sprite.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f, 0.5f, 0.5f)] // half-way from white to red
    [InlineData(1f, 1f, 1f, 0f, 0f)] // the full red
    [InlineData(0f, 1f, 1f, 1f, 1f)] // no tint
    [InlineData(1f, 0.5f, 1f, 0f, 0f)] // a see-through modifier does not fade the sprite away
    public void AFollowerTakesTheColourUnderItAndKeepsItsAlpha(float intensity, float modifierAlpha, float r, float g,
        float b)
    {
        using Stage stage = Stage.Start(withMesh: false, extra: engine =>
            engine.GetComponent<SceneSettings>()!.tintMap = Map(new Color(1f, 0f, 0f, 0.2f), modifierAlpha));
        SpriteRenderer sprite = Follower(stage, new Vector3(1f, 1f, 0f), intensity);
        // An alpha that none of the colours involved has, so keeping it cannot be a coincidence.
        sprite.Color = sprite.Color with { A = 0.6f };

        stage.Host.RunFrames(10);

        Assert.Equal((r, g, b, 0.6f), Rounded(sprite.Color));

        // Alpha changed by other code stays as it is set.
        sprite.Color = sprite.Color with { A = 0.3f };
        stage.Host.RunFrames(2);
        Assert.Equal(0.3f, sprite.Color.A, 3);
    }

    [Fact]
    public void OffTheMapTheSpriteTakesThePlainModifier()
    {
        using Stage stage = Stage.Start(withMesh: false, extra: engine =>
        {
            TintMap map = Map(Color.Red, 1f);
            // Green tells the two outcomes apart: red texels times green would give black, while
            // the modifier alone gives green.
            map.colorModifier = new Color(0f, 1f, 0f, 1f);
            engine.GetComponent<SceneSettings>()!.tintMap = map;
        });
        // At x = 8 the figure is outside the map, whose edge is at 5.
        SpriteRenderer sprite = Follower(stage, new Vector3(8f, 0f, 0f), 1f);

        stage.Host.RunFrames(3);

        Assert.Equal((0f, 1f, 0f, 1f), Rounded(sprite.Color));
        // The map's own quad is hidden, as it only serves as a source of colour.
        Assert.False(SceneObject.Find("TintMap")!.GetComponent<Renderer>()!.Enabled);
    }

    [Fact]
    public void AnIntensityFadeRunsOnGameTime()
    {
        using Stage stage = Stage.Start(withMesh: false, extra: engine =>
            engine.GetComponent<SceneSettings>()!.tintMap = Map(Color.Red, 1f));
        SpriteRenderer sprite = Follower(stage, Vector3.Zero, 1f);
        FollowTintMap follower = sprite.GetComponent<FollowTintMap>()!;
        stage.Host.RunFrames(2);

        // Fades from 1 to 0 over two seconds. After one second the intensity is 0.5, and green,
        // which is 1 minus the intensity over red, is 0.5 as well.
        follower.SetIntensity(0f, 2f);
        stage.Seconds(1f);
        Assert.Equal(0.5f, follower.intensity, 1);
        Assert.Equal(0.5f, sprite.Color.G, 1);

        // The total of 2.1 seconds is past the end, so intensity and fade time must be exactly 0
        // and the sprite white.
        stage.Seconds(1.1f);
        Assert.Equal(0f, follower.intensity);
        Assert.Equal(0f, follower.fadeTime);
        Assert.Equal((1f, 1f, 1f, 1f), Rounded(sprite.Color));
    }

    [Fact]
    public void TheChoiceOfMapAndIntensityIsSavedAndLoaded()
    {
        using Stage stage = Stage.Start(withMesh: false, extra: engine =>
        {
            engine.GetComponent<SceneSettings>()!.tintMap = Map(Color.Red, 1f);
            TintMap own = Map(Color.Blue, 1f, "OwnMap");
            own.SceneObject.AddComponent<ConstantID>().constantID = 77;
        });
        TintMap own = SceneObject.Find("OwnMap")!.GetComponent<TintMap>()!;
        SpriteRenderer sprite = Follower(stage, Vector3.Zero, 1f);
        FollowTintMap follower = sprite.GetComponent<FollowTintMap>()!;
        follower.useDefaultTintMap = false;
        follower.tintMap = own;
        // No frame runs before the save, so the five-second fade has barely begun; the record must
        // hold its goal of 0.4, not the value on the way.
        follower.SetIntensity(0.4f, 5f);

        VisibilityData data = follower.SaveData(new VisibilityData());
        Assert.Equal((false, 77, 0.4f), (data.useDefaultTintMap, data.tintMapID, data.tintIntensity));

        // With the reference gone, loading has to find the map again through its constant ID, 77.
        // It also sets the intensity at once, with no fade left over.
        follower.tintMap = null;
        follower.LoadData(data);
        Assert.Equal((own, 0.4f, 0f), (follower.actualTintMap, follower.intensity, follower.fadeTime));

        // With the default map in use the stored ID is ignored.
        follower.LoadData(new VisibilityData { useDefaultTintMap = true, tintMapID = 77, tintIntensity = 1f });
        Assert.Equal(ZovuDededoz.sceneSettings!.tintMap, follower.actualTintMap);
    }

    /// <summary>A 10 x 10 map at the origin drawn from a 2 x 2 texture of one colour.</summary>
    private static TintMap Map(Color texel, float modifierAlpha, string name = "TintMap")
    {
        var texture = new Texture2D(2, 2);
        // All four texels are equal, so the place where the map is sampled cannot alter the
        // result.
        texture.SetPixels([texel, texel, texel, texel]);
        var obj = new SceneObject(name);
        // Inactive until the texture, material and modifier are set, so that the map wakes fully
        // set up.
        obj.SetActive(false);
        obj.Transform.LocalScale = new Vector3(10f, 10f, 1f);
        QuadRenderer quad = obj.AddComponent<QuadRenderer>();
        quad.SharedMaterial = new Material();
        TintMap map = obj.AddComponent<TintMap>();
        map.tintMapTexture = texture;
        map.colorModifier = new Color(1f, 1f, 1f, modifierAlpha);
        obj.SetActive(true);
        return map;
    }

    /// <summary>
    /// Makes a sprite with its follower. The intensity is set before the object wakes, so it is the
    /// starting value and not a fade.
    /// </summary>
    private static SpriteRenderer Follower(Stage stage, Vector3 position, float intensity)
    {
        var obj = new SceneObject("Figure");
        obj.SetActive(false);
        obj.Transform.Position = position;
        SpriteRenderer sprite = obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<FollowTintMap>().intensity = intensity;
        obj.SetActive(true);
        return sprite;
    }

    /// <summary>
    /// Rounds to three decimals so that whole colours can be compared as tuples despite float
    /// error.
    /// </summary>
    private static (float, float, float, float) Rounded(Color c) =>
        (MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3), MathF.Round(c.A, 3));
}
