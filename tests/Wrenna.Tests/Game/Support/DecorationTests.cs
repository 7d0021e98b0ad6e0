/*
 * Tests scene decorations by their visible result: an outline, a flickering sprite, a ring of
 * lights, a moving row of posts and a smoke sequence ended by a tap. Each test builds its objects
 * in a fresh host or world, runs frames so that the components start and move, and then reads
 * pixels, colours or positions. The outline is also called directly on a vertex list, which shows
 * the order of its copies. The smoke test counts runs of its closing action list through Counting.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

public sealed class DecorationTests
{
    [Fact]
    public void AThickOutlineDrawsEightOneUnitShadowsBehindItsGraphic()
    {
        using TestHost host = TestHost.Start();
        // The screen size and pixel painting are set before any frame is drawn, since the test
        // reads the captured picture. One canvas unit is then one pixel.
        Screen.Width = 428;
        Screen.Height = 240;
        Screen.PaintPixels = true;
        host.RegisterScene("Menu", _ => { });
        host.LoadScene("Menu");
        Canvas canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var box = new SceneObject("Label");
        RectTransform rect = box.AddComponent<RectTransform>();
        rect.SetParent(canvas.Transform, worldPositionStays: false);
        // With anchors and pivot at the bottom left, the box covers pixels 100 to 109 on both
        // axes, so a one-pixel ring lies at 99 and 110.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(10, 10);
        rect.AnchoredPosition = new Vector2(100, 100);
        box.AddComponent<UIImage>().Color = Color.White;
        OutlineThick outline = box.AddComponent<OutlineThick>();
        outline.EffectColor = Color.Red;
        // The distance of 5 has no effect on the ring: a shadow five units to the right would
        // reach x 114, yet pixel 111 must be black.
        outline.EffectDistance = new Vector2(5, -5);

        host.RunFrames(2);
        Texture2D picture = Screen.Capture();

        Assert.Equal(Color.White, Near(picture.GetPixel(105, 105)));
        foreach ((int x, int y) in new[] { (110, 105), (99, 105), (105, 110), (105, 99), (110, 110), (99, 99), (110, 99), (99, 110) })
        {
            Assert.Equal(Color.Red, Near(picture.GetPixel(x, y)));
        }

        Assert.Equal(Color.Black, Near(picture.GetPixel(111, 105)));
        Assert.Equal(Color.Black, Near(picture.GetPixel(105, 94)));

        // Six vertices make one quad. Eight shadows and the graphic itself give 9 × 6 = 54, with
        // the graphic in the last six so that it is drawn over its shadows.
        var vertices = Enumerable.Range(0, 6).Select(i => new UIVertex { Position = new Vector3(i, 0, 0), Color = Color.White }).ToList();
        outline.ModifyMesh(vertices);
        Assert.Equal(54, vertices.Count);
        Assert.All(vertices.Skip(48), v => Assert.Equal(Color.White, v.Color));
        // Vertex 0 sits at the origin, so the first vertex of each copy holds exactly that copy's
        // offset. The last one, (0, 0), is the graphic.
        Assert.Equal([(1f, 1f), (1f, -1f), (1f, 0f), (-1f, 1f), (-1f, -1f), (-1f, 0f), (0f, 1f), (0f, -1f), (0f, 0f)],
            Enumerable.Range(0, 9).Select(k => (vertices[k * 6].Position.X, vertices[k * 6].Position.Y)));
    }

    /// <summary>
    /// Rounds each channel to 0 or 1 so that small drawing differences do not matter, and ignores
    /// alpha by setting it to 1.
    /// </summary>
    private static Color Near(Color c) => new(MathF.Round(c.R), MathF.Round(c.G), MathF.Round(c.B), 1f);

    [Fact]
    public void AFlickerHoldsFullAlphaForNineFramesThenTakesOneOfFourAlphasEveryFourToNineFrames()
    {
        using TestHost host = TestHost.Start();
        host.RegisterScene("Bar", _ => new SceneObject("Neon", typeof(SpriteRenderer), typeof(SpriteAlphaFade)));
        host.LoadScene("Bar");
        SpriteRenderer neon = SceneObject.Find("Neon")!.GetComponent<SpriteRenderer>()!;
        var alphas = new List<float>();
        for (int i = 0; i < 300; i++)
        {
            host.RunFrames(1);
            alphas.Add(MathF.Round(neon.Color.A, 3));
        }

        // Samples 0 to 8 are at full alpha, so the first different one has index 9. From there on
        // full alpha must not come back, as 1 is not among the four values.
        int first = alphas.FindIndex(a => a != 1f);
        Assert.Equal(9, first);
        Assert.All(alphas.Skip(first), a => Assert.Contains(a, new[] { 0.6f, 0.7f, 0.8f, 0.9f }));
        SpriteAlphaFade fade = neon.GetComponent<SpriteAlphaFade>()!;
        Assert.InRange(fade.threshold, 4, 9);
    }

    /// <summary>
    /// Three lights divide the circle evenly, 360 / 3 = 120. Seven would need 51.43 degrees, which
    /// is cut to 51, so the gap between the last light and the first is wider.
    /// </summary>
    [Theory]
    [InlineData(3, 120f)]
    [InlineData(7, 51f)]
    public void SpinningLightsAreSpacedInWholeDegrees(int lights, float spacing)
    {
        using TestHost host = TestHost.Start();
        host.RegisterScene("Club", _ =>
        {
            var spinner = new SceneObject("Spinner", typeof(SmokyLightsSpinner));
            spinner.Transform.Position = new Vector3(2f, 1f, 0f);
            for (int i = 0; i < lights; i++)
            {
                new SceneObject("Light" + i, typeof(SpriteRenderer), typeof(SpriteAnimation)).Transform.SetParent(spinner.Transform);
            }
        });
        host.LoadScene("Club").RunFrames(3);
        SmokyLightsSpinner spinner = SceneObject.FindObjectOfType<SmokyLightsSpinner>()!;

        // Positions are taken relative to the spinner, which stands away from the origin; the
        // angle then comes from the dot product of the two unit vectors.
        Vector3 a = spinner.children[0].Position - spinner.Transform.Position;
        Vector3 b = spinner.children[1].Position - spinner.Transform.Position;
        float between = MathF.Acos(Vector3.Dot(a.Normalized, b.Normalized)) * 180f / MathF.PI;
        Assert.Equal(spacing, between, 1);
        Assert.InRange(a.Magnitude, 1f, 1.4f);
        // The angle alone has no direction. A negative z means the second light lies clockwise
        // from the first, with y pointing up.
        Assert.True(Vector3.Cross(a, b).Z < 0f);
    }

    [Theory]
    [InlineData(3, "evening")]
    [InlineData(4, "night")]
    [InlineData(2, "sunny")]
    public void RoadsidePostsTakeTheWeathersColourAndRejoinTheRowAtTheBack(int weather, string expected)
    {
        using QMWorld world = QMWorld.Start();
        // The weather is set before the scene loads because the posts take their colour from it
        // when they start.
        world.References.variablesManager!.vars.Add(new GVar { id = 1, label = "g_Weather", type = VariableType.Integer, val = weather });
        var colours = new Dictionary<string, Color>
        {
            ["sunny"] = new(1f, 1f, 0.9f, 1f),
            ["night"] = new(0.3f, 0.3f, 0.5f, 1f),
            ["evening"] = new(1f, 0.6f, 0.4f, 1f),
        };
        world.Scene("Road", _ =>
        {
            var spawner = new SceneObject("Posts");
            for (int i = 0; i < 3; i++)
            {
                var post = new SceneObject("Post" + i, typeof(SpriteRenderer));
                post.Transform.SetParent(spawner.Transform);
                new SceneObject("Top", typeof(SpriteRenderer)).Transform.SetParent(post.Transform);
            }

            BollardSpawner posts = spawner.AddComponent<BollardSpawner>();
            (posts.limit, posts.spriteSpeed) = (-4f, -6f);
            (posts.sunny, posts.nightRainCloudy, posts.evening) = (colours["sunny"], colours["night"], colours["evening"]);
        }).Load("Road");
        Transform row = SceneObject.Find("Posts")!.Transform;

        // The search reaches the posts and their tops, so both must carry the tint.
        Assert.All(row.SceneObject.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(colours[expected], r.Color));
        // Laid out from 0 at 4-unit steps, the row runs from the limit at -4 to 8 and wraps as it passes.
        Assert.Equal(4f, row.GetChild(1).LocalPosition.X - row.GetChild(0).LocalPosition.X, 4);
        Assert.Equal(4f, row.GetChild(2).LocalPosition.X - row.GetChild(1).LocalPosition.X, 4);
        world.Host.RunFrames(60);
        float[] xs = [.. Enumerable.Range(0, 3).Select(i => row.GetChild(i).LocalPosition.X)];
        Assert.All(xs, x => Assert.InRange(x, -4f, 8f));
        // Three posts 4 apart on a span of 12 always leave one near the back. As the row moves
        // left, a post beyond 4 shows that those passing the limit rejoin behind the last.
        Assert.Contains(xs, x => x > 4f);
        // Each top leans against its post's position by 0.3 of it: a post at 8 has its top at
        // -2.4, one at -4 at 1.2. It must be worked out again as the post moves.
        Assert.All(Enumerable.Range(0, 3), i =>
            Assert.Equal(-(row.GetChild(i).LocalPosition.X * 0.3f), row.GetChild(i).GetChild(0).LocalPosition.X, 4));
    }

    [Fact]
    public void ATapEndsTheSmokeSequenceButNotWhilePaused()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Porch").Load("Porch");
        int ended = 0;
        var end = new ActionListAsset { Name = "SmokeEnd" };
        end.actions.Add(new Counting(() => ended++));
        SmokeHandler smoke = new SceneObject("Smoke").AddComponent<SmokeHandler>();
        smoke.SmokeEndAL = end;
        // Starts disabled, so finding it enabled after the paused tap shows that StartSmoke turned
        // it on and the tap did not end it.
        smoke.Enabled = false;
        smoke.StartSmoke();
        world.State.gameState = GameState.Paused;

        Engine.Post(DeviceEvent.MouseButtonDown(0, 200f, 100f));
        world.Host.RunFrames(1);
        // The button is released while still paused, so the later press is a new one and not the
        // old one held.
        Engine.Post(DeviceEvent.MouseButtonUp(0, 200f, 100f));
        world.Host.RunFrames(1);
        Assert.Equal(0, ended);
        Assert.True(smoke.Enabled);

        world.State.gameState = GameState.Normal;
        Engine.Post(DeviceEvent.MouseButtonDown(0, 200f, 100f));
        // A second frame runs after the tap, and the count must still be 1: the end list runs once
        // and the handler switches itself off.
        world.Host.RunFrames(2);
        Assert.Equal(1, ended);
        Assert.False(smoke.Enabled);
    }

    /// <summary>
    /// Reports each run to the test. The delegate is written System.Action because plain Action
    /// here is the base class of the game's actions.
    /// </summary>
    private sealed class Counting(System.Action onRun) : Action
    {
        public override float Run()
        {
            onRun();
            return 0f;
        }
    }
}
