/*
 * Checks the photo analysis puzzle: zooming by click, the six picture sliders and the search for a
 * detail in view. Screen builds a "Computer" scene in which ZoomOnClick and PictureAdjustments
 * share one Variables component, and loads it in its constructor, so a test starts with live
 * components. The tests call the pointer handlers or change values directly, run frames so that
 * the components catch up, then read back sizes, variables and material values. The detail test
 * builds a scene of its own around a camera. The requested zoom level is static and so not tied to
 * one world, which is why that test puts it back to 0.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Puzzles;

public sealed class ImageAnalysisTests
{
    /// <summary>
    /// Filled in with the numbers 1 to 6, these give 18 integer variables, from PhotoSlider1 to
    /// PhotoSlider6_Max.
    /// </summary>
    private static readonly string[] SliderVariables =
        ["PhotoSlider{0}", "PhotoSlider{0}_Min", "PhotoSlider{0}_Max"];

    private sealed class Screen : IDisposable
    {
        /// <summary>
        /// With drawn false the sliders get random ranges while the scene loads; with drawn true
        /// the flag says this has happened already, and they keep the zeros set up here.
        /// </summary>
        public Screen(bool drawn = false)
        {
            World = QMWorld.Start();
            World.Scene("Computer", _ =>
            {
                var holder = new SceneObject("Analysis");
                Vars = holder.AddComponent<Variables>();
                Vars.vars.Add(TapeFixture.Var("ZoomLevel", VariableType.Integer, 0));
                Vars.vars.Add(TapeFixture.Var("SlidersDisabled", VariableType.Boolean, 0));
                Vars.vars.Add(TapeFixture.Var("HasSetSliderRanges", VariableType.Boolean, drawn ? 1 : 0));
                for (int n = 1; n <= 6; n++)
                {
                    foreach (string name in SliderVariables)
                    {
                        Vars.vars.Add(TapeFixture.Var(string.Format(name, n), VariableType.Integer, 0));
                    }
                }

                Cursor = new SceneObject("CursorUI", typeof(RectTransform), typeof(UIRawImage)).Transform;
                var content = new SceneObject("Content", typeof(RectTransform));
                content.GetComponent<RectTransform>()!.SizeDelta = new Vector2(100, 50);
                var photo = new SceneObject("Photo", typeof(RectTransform), typeof(UIImage));
                photo.Transform.SetParent(content.Transform, false);
                // The photo needs a material of its own to hold the _Puzzle1 to _Puzzle6 values,
                // which the slider test reads back.
                photo.GetComponent<UIImage>()!.Material = new Material(Material.DefaultSprite);
                Zoom = photo.AddComponent<ZoomOnClick>();
                Zoom.Content = content.GetComponent<RectTransform>();
                Zoom.Variables = Vars;
                Adjustments = photo.AddComponent<PictureAdjustments>();
                Adjustments.Picture = photo.GetComponent<UIImage>();
                Adjustments.Variables = Vars;
            });
            World.Load("Computer");
        }

        public QMWorld World { get; }

        public Variables Vars { get; private set; } = null!;

        public ZoomOnClick Zoom { get; private set; } = null!;

        public Transform Cursor { get; private set; } = null!;

        public PictureAdjustments Adjustments { get; private set; } = null!;

        /// <summary>
        /// Looks the variable up again at each use, so a test sees its present value and not one
        /// from before the frames ran.
        /// </summary>
        public GVar this[string label] => Vars.GetVariable(label)!;

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Compares to two decimals, since the sizes come from float scaling.
    /// </summary>
    private static void AssertSize(float width, float height, RectTransform rect)
    {
        Assert.Equal(width, rect.SizeDelta.X, 2);
        Assert.Equal(height, rect.SizeDelta.Y, 2);
    }

    /// <summary>
    /// Full size is 100 by 50, level 1 is 1.96 times that and level 2 is 3.24 times; a third click
    /// returns to level 0.
    /// </summary>
    [Fact]
    public void ClicksCycleTheZoomOverThreeLevelsAndADragDoesNotZoom()
    {
        using var screen = new Screen();
        RectTransform content = screen.Zoom.Content!;
        var click = new PointerEventData(null);

        // The clicked point of the photo comes to the centre.
        screen.Cursor.Position = new Vector3(10, 5, 0);
        screen.Zoom.OnPointerUp(click);
        screen.World.Host.RunFrames(30);
        Assert.Equal(1, screen["ZoomLevel"].IntegerValue);
        // The clicked point is 10 right and 5 up from the middle. Enlarged 1.96 times it would lie
        // at 19.6 and 9.8, so the content moves by the negative of both to bring it to the centre.
        Assert.Equal(-19.6f, content.Position.X, 3);
        Assert.Equal(-9.8f, content.Position.Y, 3);
        screen.Cursor.Position = Vector3.Zero;
        AssertSize(196, 98, content);

        // The release comes between the begin and the end of the drag, and must not count as a
        // click. The end of the drag has to clear that state, or the next release would not zoom
        // either.
        screen.Zoom.OnBeginDrag(click);
        screen.Zoom.OnPointerUp(click);
        screen.Zoom.OnEndDrag(click);
        Assert.Equal(1, ZoomOnClick.RequestedZoomLevel);

        screen.Zoom.OnPointerUp(click);
        screen.World.Host.RunFrames(30);
        AssertSize(324, 162, content);
        screen.Zoom.OnPointerUp(click);
        screen.World.Host.RunFrames(30);
        Assert.Equal(0, screen["ZoomLevel"].IntegerValue);
        AssertSize(100, 50, content);

        // At the lowest level zooming out changes nothing: the level neither goes below 0 nor
        // wraps round to 2.
        screen.Zoom.ZoomOut();
        Assert.Equal(0, ZoomOnClick.RequestedZoomLevel);
    }

    [Fact]
    public void SlidersStartOffAtRandomAndTheListRunsOnceWhenAllAreBackNearZero()
    {
        using var screen = new Screen();
        Assert.True(screen["HasSetSliderRanges"].BooleanValue);
        Material material = screen.Adjustments.Picture!.Material!;
        foreach (PictureSlider slider in screen.Adjustments.sliders)
        {
            // The range is 20 wide but need not be centred on 0. The start value lies within it
            // and at least 4 from 0, so no slider begins in the aligned zone.
            Assert.Equal(20, slider.Max - slider.Min);
            Assert.InRange(Math.Abs(slider.Value), 4, 16);
            Assert.InRange(slider.Value, slider.Min, slider.Max);
        }

        screen.World.Host.RunFrames(1);
        Assert.False(screen.Adjustments.isRestored);
        Assert.All(Enumerable.Range(1, 6), i => Assert.True(material.GetFloat("_Puzzle" + i) > 0f));

        // Both signs of 2 are included because up to 2 on either side of 0 still counts as
        // aligned; the picture need not be exact.
        int[] aligned = [2, -2, 1, 0, -1, 0];
        for (int i = 0; i < 6; i++)
        {
            screen.Adjustments.sliders[i].Value = aligned[i];
        }

        screen.World.Host.RunFrames(1);
        Assert.True(screen.Adjustments.isRestored);
        Assert.True(screen.Adjustments.hasRunRestoredCutscene);
        // Slider 1 stands at 2, where Error gives 1 and not 0. Its material value is 0 all the
        // same, because a restored picture is shown without the remaining error.
        Assert.Equal(0f, material.GetFloat("_Puzzle1"));
        Assert.Equal(1 / 20f, PictureAdjustments.Error(2) / 20f);
    }

    [Fact]
    public void RangesAreDrawnOnEnableWhenASaveFromBeforeTheDrawWasLoaded()
    {
        using var screen = new Screen(drawn: true);
        Assert.All(screen.Adjustments.sliders, s => Assert.Equal(0, s.Value));

        // Clearing the flag imitates a save that was made before the draw. Switching the component
        // off and on then makes it look at the flag again, without a new load of the scene.
        screen["HasSetSliderRanges"].val = 0;
        screen.Adjustments.Enabled = false;
        screen.Adjustments.Enabled = true;

        Assert.True(screen["HasSetSliderRanges"].BooleanValue);
        Assert.All(screen.Adjustments.sliders, s => Assert.InRange(Math.Abs(s.Value), 4, 16));
    }

    /// <summary>A detail counts at its own zoom level and only when the camera shows all of it; of two that do, the
    /// first listed wins. The details are moved right by the view's half width plus the given amount (none: NaN).
    /// </summary>
    [Theory]
    [InlineData(1, float.NaN, "Near")]
    [InlineData(2, float.NaN, "Far")]
    [InlineData(0, float.NaN, "nothing")]
    [InlineData(1, -0.5f, "Also")]
    [InlineData(1, 10f, "nothing")]
    public void ADetailIsFoundOnlyAtItsLevelAndWhollyInView(int level, float pastEdge, string expected)
    {
        using var world = QMWorld.Start();
        PicturePointsFocused focus = null!;
        world.Scene("Computer", _ =>
        {
            Camera camera = new SceneObject("CamMain").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            float halfWidth = camera.OrthographicSize * Stagio.Screen.Width / Stagio.Screen.Height;
            // With -0.5, Near ends half a unit outside the right edge, while Also, centred 3 units
            // further left, ends 3 units inside it. With 10, both lie wholly beyond the edge.
            float shift = float.IsNaN(pastEdge) ? 0f : halfWidth + pastEdge;
            RectTransform Detail(float x, float size, string name)
            {
                RectTransform rect = new SceneObject(name, typeof(RectTransform)).GetComponent<RectTransform>()!;
                rect.SizeDelta = new Vector2(size, size);
                rect.Position = new Vector3(x + shift, 0f, 0f);
                return rect;
            }

            focus = new SceneObject("Focus").AddComponent<PicturePointsFocused>();
            focus.FocusRects =
            [
                new FocusRect { Rect = Detail(0f, 2f, "Near"), ZoomLevel = 1 },
                new FocusRect { Rect = Detail(1f, 2f, "Far"), ZoomLevel = 2 },
                new FocusRect { Rect = Detail(-3f, 1f, "Also"), ZoomLevel = 1 },
            ];
        });
        world.Load("Computer");
        // Set directly, since this scene has no ZoomOnClick to click on. The finally block
        // restores it even if the assertion fails, so that later tests do not start zoomed in.
        ZoomOnClick.RequestedZoomLevel = level;
        try
        {
            Assert.Equal(expected, focus.FindFocused()?.Rect!.SceneObject.Name ?? "nothing");
        }
        finally
        {
            ZoomOnClick.RequestedZoomLevel = 0;
        }
    }
}
