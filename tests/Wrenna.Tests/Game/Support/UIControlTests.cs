/*
 * Checks the game's own UI controls by building small canvases in code and reading back positions,
 * values and vertices. Rect places objects by their lower left corner, Glyphs fakes the vertices
 * of a text, and MeshProbe exposes an image's mesh. Most expected numbers follow from the sizes
 * chosen in the test, so a changed size means working its results out again.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

/// <summary>The game's ray caster, scroll bar, slider, image, text effects and flow layout.</summary>
public sealed class UIControlTests
{
    /// <summary>
    /// Anchors and pivot are at zero, so x and y are the distance of the lower left corner from the
    /// parent's lower left corner. The parent is set first, because the anchored position is
    /// relative to it.
    /// </summary>
    private static RectTransform Rect(string name, Transform parent, float x, float y, float width, float height)
    {
        var obj = new SceneObject(name);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    /// <summary>
    /// The picture is 428 by 240 units. At 960 by 720 the scale is 3 and 320 units show, so (428 -
    /// 320) / 2 = 54 are cut off on either side: x 960 gives 54 + 960 / 3 = 374. At 1284 nothing is
    /// cut off, and 642 / 3 = 214.
    /// </summary>
    [Theory]
    [InlineData(1284, 720, 0f, 0f)]
    [InlineData(960, 720, 0f, 54f)]
    [InlineData(960, 720, 960f, 374f)]
    [InlineData(1284, 720, 642f, 214f)]
    public void AWindowPointMapsIntoThePictureThatItShows(int width, int height, float x, float expected)
    {
        using var host = TestHost.Start();
        CameraRig.Resize(width, height);
        // The cast keeps the fraction; as integers, 960 / 720 would be 1.
        CustomCamera2D.AspectRatio = (float)width / height;

        Assert.Equal(new Vector2(expected, 120f), CustomRayCaster.ScreenToUI(new Vector2(x, height / 2f)));
    }

    [Fact]
    public void AButtonAtThePicturesVisibleLeftEdgeTakesAClickThereOnA4By3Window()
    {
        using var rig = CameraRig.Start(backgroundWidth: 428, windowWidth: 640, windowHeight: 480);
        rig.Menus.SceneObject.AddComponent<CustomRayCaster>();
        var events = new SceneObject("EventSystem", typeof(UIEventSystem), typeof(UIInputModule));
        _ = events;
        RectTransform rect = Rect("Back", rig.Menus.Transform, 54, 100, 30, 20);
        rect.SceneObject.AddComponent<UIImage>();
        UIButton button = rect.SceneObject.AddComponent<UIButton>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        rig.World.Host.RunFrames(1);

        // UI x 54 is the window's left edge; UI y 100 to 120 is window y 200 to 240, counted from the top 240 to 280.
        Engine.Post(DeviceEvent.MouseMoved(4, 250));
        // At a scale of 2 the pointer at (4, 250) is at UI x 54 + 4 / 2 = 56 and y (480 - 250) / 2
        // = 115, inside the button, which spans 54 to 84 and 100 to 120.
        rig.World.Host.RunFrames(1);
        Engine.Post(DeviceEvent.MouseButtonDown(0, 4, 250));
        rig.World.Host.RunFrames(1);
        Engine.Post(DeviceEvent.MouseButtonUp(0, 4, 250));
        rig.World.Host.RunFrames(1);
        Assert.Equal(1, clicks);

        // Window x 80 is UI x 54 + 40 = 94, ten units right of the button's edge, so the count
        // must stay at one.
        Engine.Post(DeviceEvent.MouseMoved(80, 250));
        Engine.Post(DeviceEvent.MouseButtonDown(0, 80, 250));
        rig.World.Host.RunFrames(1);
        Engine.Post(DeviceEvent.MouseButtonUp(0, 80, 250));
        rig.World.Host.RunFrames(1);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The bar runs from bottom to top, so value 0 is the lower end and only there does a move down
    /// go to the neighbour. Five steps lie 0.25 apart, so at 0.25 there is one step left to scroll
    /// and null keeps the selection on the bar.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.25f, false)]
    [InlineData(1f, false)]
    public void AScrollBarAtItsEndPassesTheMoveOnAndScrollsBeforeIt(float value, bool passesOn)
    {
        using var host = TestHost.Start();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        RectTransform barRect = Rect("Bar", canvas.Transform, 0, 0, 10, 100);
        CustomScrollBar bar = barRect.SceneObject.AddComponent<CustomScrollBar>();
        bar.Direction = SliderDirection.BottomToTop;
        bar.NumberOfSteps = 5;
        UIButton next = Rect("Next", canvas.Transform, 0, -40, 30, 20).SceneObject.AddComponent<UIButton>();
        // Explicit mode makes the button below the neighbour by assignment, so the result does not
        // depend on a search by position.
        bar.Navigation = bar.Navigation with { Mode = NavigationMode.Explicit, SelectOnDown = next };
        bar.Value = value;

        UISelectable? down = bar.FindSelectableOnDown();

        Assert.Equal(passesOn ? next : null, down);
        // Across the bar there is nothing to scroll: the move goes on to the neighbours.
        Assert.Null(bar.FindSelectableOnLeft());
    }

    [Fact]
    public void ASliderReadsAndWritesItsVariablesAndIsSwitchedOffByOne()
    {
        using var world = QMWorld.Start().Scene("Room");
        world.Load("Room");
        var holder = new SceneObject("Holder");
        Variables variables = holder.AddComponent<Variables>();
        variables.vars.Add(new GVar { label = "Volume", id = 0, type = VariableType.Float, floatVal = 0.25f });
        // The slider is given only the name Volume; its maximum comes from the variable with _Max
        // added to that name.
        variables.vars.Add(new GVar { label = "Volume_Max", id = 1, type = VariableType.Float, floatVal = 2f });
        variables.vars.Add(new GVar { label = "Locked", id = 2, type = VariableType.Boolean });
        var obj = new SceneObject("Slider");
        // The object stays inactive until the slider has its variables and names, so that it does
        // not start up without them.
        obj.SetActive(false);
        obj.AddComponent<RectTransform>();
        CustomSlider slider = obj.AddComponent<CustomSlider>();
        slider.Variables = variables;
        slider.VariableNameStart = "Volume";
        slider.VariableDisabled = "Locked";
        obj.SetActive(true);
        world.Host.RunFrames(2);

        Assert.Equal(0.25f, slider.Value);
        Assert.Equal(2f, slider.MaxValue);
        // The value is written to the variable at once, with no frame in between. 1.5 is within
        // the maximum of 2.
        slider.Value = 1.5f;
        Assert.Equal(1.5f, variables.GetVariable("Volume")!.floatVal);

        // In the other direction the slider polls: changes made to the variables show after the
        // next frame.
        variables.GetVariable("Locked")!.val = 1;
        variables.GetVariable("Volume")!.floatVal = 0.5f;
        world.Host.RunFrames(1);
        Assert.False(slider.Interactable);
        Assert.Equal(0.5f, slider.Value);
    }

    /// <summary>
    /// Makes six vertices per glyph, two triangles in the order top, top, bottom, bottom, bottom,
    /// top, so glyph n starts at index 6n. The vertices of a glyph share one x, as only height
    /// matters to the vertical gradient. They start grey so that an untouched colour can be told
    /// apart.
    /// </summary>
    private static List<UIVertex> Glyphs(params (float Top, float Bottom)[] quads)
    {
        var vertices = new List<UIVertex>();
        float x = 0f;
        foreach ((float top, float bottom) in quads)
        {
            float[] ys = [top, top, bottom, bottom, bottom, top];
            foreach (float y in ys)
            {
                vertices.Add(new UIVertex { Position = new Vector3(x, y, 0f), Color = Color.Grey });
            }

            x += 5f;
        }

        return vertices;
    }

    [Fact]
    public void AVerticalGradientColoursEachLineFromTopToBottomAndLeavesAnEmptyTextAlone()
    {
        using var host = TestHost.Start();
        Gradient gradient = new SceneObject("Label").AddComponent<Gradient>();
        gradient.StartColor = new Color32(255, 0, 0, 255);
        gradient.EndColor = new Color32(0, 0, 255, 255);
        // Two glyphs on a line from 100 down to 90, one on the next line from 80 down to 70.
        List<UIVertex> vertices = Glyphs((100, 90), (98, 90), (80, 70));

        gradient.ModifyMesh(vertices);

        Color32 Colour(int i) => vertices[i].Color;
        Assert.Equal(new Color32(255, 0, 0, 255), Colour(0));
        Assert.Equal(new Color32(0, 0, 255, 255), Colour(2));
        // Index 12 is the top of the third glyph. It gets the full start colour again because the
        // gradient restarts on each line; over the whole text it would already be well on the way
        // to blue.
        Assert.Equal(new Color32(255, 0, 0, 255), Colour(12));
        Assert.Equal(new Color32(0, 0, 255, 255), Colour(14));

        var empty = new List<UIVertex>();
        gradient.ModifyMesh(empty);
        Assert.Empty(empty);
        gradient.GradientType = Gradient.Type.Horizontal;
        List<UIVertex> dot = Glyphs((5, 5));
        for (int i = 0; i < dot.Count; i++)
        {
            // The with expression makes a changed copy, which has to be stored back in the list.
            // All points now coincide.
            dot[i] = dot[i] with { Position = Vector3.Zero };
        }

        gradient.ModifyMesh(dot);
        // A mesh with no width has nothing to spread the colours over, so it must keep its grey
        // instead of taking a colour from a division by zero.
        Assert.All(dot, v => Assert.Equal(Color.Grey, v.Color));
    }

    [Fact]
    public void AFlowLayoutWrapsIntoRowsAndALowerAlignmentFillsFromTheLastChildAtTheBottom()
    {
        using var host = TestHost.Start();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        // The group is 100 wide: two words and a gap take 40 + 10 + 40 = 90, while a third would
        // need 140, so the words break into two rows.
        RectTransform group = Rect("Words", canvas.Transform, 0, 0, 100, 100);
        FlowLayoutGroup flow = group.SceneObject.AddComponent<FlowLayoutGroup>();
        flow.Spacing = 10f;
        flow.ChildAlignment = TextAnchor.LowerLeft;
        var words = new List<RectTransform>();
        for (int i = 0; i < 3; i++)
        {
            RectTransform word = Rect("Word" + i, group, 0, 0, 40, 20);
            LayoutElement size = word.SceneObject.AddComponent<LayoutElement>();
            size.PreferredWidth = 40f;
            size.PreferredHeight = 20f;
            words.Add(word);
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(group);

        // Backwards from the last word: words 2 and 1 fill the bottom row, in their own order within it, and word
        // 0 sits in the row above, a row and the spacing higher.
        Assert.Equal(0f, words[1].AnchoredPosition.X);
        Assert.Equal(50f, words[2].AnchoredPosition.X);
        Assert.Equal(0f, words[0].AnchoredPosition.X);
        Assert.Equal(words[1].AnchoredPosition.Y, words[2].AnchoredPosition.Y);
        // One row height of 20 plus the spacing of 10.
        Assert.Equal(30f, words[0].AnchoredPosition.Y - words[1].AnchoredPosition.Y);
        // Two rows of 20 and one gap of 10, less than the 100 that the group really has.
        Assert.Equal(50f, flow.PreferredHeight);
    }

    [Fact]
    public void AFlowLayoutSizesEachChildOfARowToItsPreferredSizeAndPlacesItByItsOwnPivot()
    {
        using var host = TestHost.Start();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        RectTransform group = Rect("Words", canvas.Transform, 0, 0, 200, 100);
        FlowLayoutGroup flow = group.SceneObject.AddComponent<FlowLayoutGroup>();
        flow.Spacing = 10f;
        flow.ChildAlignment = TextAnchor.UpperLeft;
        (float Width, float Height, Vector2 Pivot)[] words = [(30, 10, new(0, 0)), (50, 20, new(0.5f, 0.5f)), (20, 15, new(1, 1))];
        var rects = new List<RectTransform>();
        foreach ((float width, float height, Vector2 pivot) in words)
        {
            // The starting size of 5 by 5 matches no preferred size, so the sizes checked below
            // must have been set by the layout.
            RectTransform word = Rect("Word" + rects.Count, group, 0, 0, 5, 5);
            word.Pivot = pivot;
            LayoutElement size = word.SceneObject.AddComponent<LayoutElement>();
            size.PreferredWidth = width;
            size.PreferredHeight = height;
            rects.Add(word);
        }

        // All three words fit one row, as 30 + 10 + 50 + 10 + 20 = 120 is less than 200.
        LayoutRebuilder.ForceRebuildLayoutImmediate(group);

        // One row from the top left: left edges at 0, 40 and 100, top edges at the group's top; a child's anchored
        // position is its pivot's, measured from the group's top left corner.
        Assert.Equal([new(30, 10), new(50, 20), new(20, 15)], rects.Select(r => r.SizeDelta));
        // The second child starts at 40 and is 50 by 20 with a central pivot, so it lands at 40 +
        // 25 = 65 and -10. The third has its pivot at the top right, giving 100 + 20 = 120 and 0.
        // Negative heights also show that the layout moved the anchors from the lower left, where
        // Rect had put them.
        Assert.Equal([new(0, -10), new(65, -10), new(120, 0)], rects.Select(r => r.AnchoredPosition));
    }

    [Fact]
    public void AnImageCanKeepItsSpritesPixelSizeCentredInALargerRectangle()
    {
        using var host = TestHost.Start();
        var texture = new Texture2D(8, 6);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        RectTransform rect = Rect("Icon", canvas.Transform, 0, 0, 20, 20);
        MeshProbe image = rect.SceneObject.AddComponent<MeshProbe>();
        image.Sprite = Sprite.Create(texture, new Rect(0, 0, 8, 6), new Vector2(0.5f, 0.5f), 1f);
        image.RetainSpriteSize = true;
        image.Offset = new Vector2(1, 0);
        List<UIVertex> vertices = image.Mesh();

        // Centring 8 by 6 in 20 by 20 leaves 6 at the sides and 7 above and below. The offset
        // moves x by one, so the sprite spans 7 to 15 across and 7 to 13 up; vertex 0 is its top
        // left corner and vertex 2 its bottom right.
        Assert.Equal(new Vector3(7, 13, 0), vertices[0].Position);
        Assert.Equal(new Vector3(15, 7, 0), vertices[2].Position);
    }

    /// <summary>
    /// Deriving from the image lets the test call OnPopulateMesh directly and look at the vertices
    /// without drawing a frame.
    /// </summary>
    private sealed class MeshProbe : CustomImage
    {
        public List<UIVertex> Mesh()
        {
            var vertices = new List<UIVertex>();
            OnPopulateMesh(vertices);
            return vertices;
        }
    }
}
