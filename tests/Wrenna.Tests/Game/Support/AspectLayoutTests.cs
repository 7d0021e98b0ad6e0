/*
 * Checks UI layout components against the 428 × 240 picture that CameraRig sets up. Element makes
 * each UI object inactive, the test adds and configures the component under test, and only then
 * activates the object and runs frames for the layout to settle. Positions and sizes are in
 * picture units, not window pixels.
 */
namespace Wrenna.Tests.Game.Support;

/// <summary>UI elements that keep their places as the window's aspect changes.</summary>
public sealed class AspectLayoutTests
{
    private static RectTransform Element(CameraRig rig, string name, float x, float width = 20f)
    {
        var obj = new SceneObject(name);
        // Inactive until the caller has set the component's fields, so that its start-up code does
        // not see default values.
        obj.SetActive(false);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.SetParent(rig.Menus.Transform, false);
        rect.SizeDelta = new Vector2(width, 20f);
        rect.AnchoredPosition = new Vector2(x, 0f);
        return rect;
    }

    /// <summary>
    /// At 640 × 480 the 240 units of height leave 640 / 480 × 240 = 320 units of width; 108 of 428
    /// are missing, 54 at each side. A window as wide as the picture's shape, or wider, hides
    /// nothing and gives 0.
    /// </summary>
    [Theory]
    [InlineData(856, 480, 0f)]
    [InlineData(640, 480, 54f)]
    [InlineData(1120, 480, 0f)]
    public void CornerElementsMoveInwardByHalfTheMissingWidth(int width, int height, float shift)
    {
        using var rig = CameraRig.Start(backgroundWidth: 428, windowWidth: width, windowHeight: height);
        RectTransform left = Element(rig, "Bag", 10f);
        left.SceneObject.AddComponent<AutoAlignAspect>().m_Align = AutoAlignAspect.Align.AlignDownLeft;
        RectTransform right = Element(rig, "Menu", -10f);
        right.SceneObject.AddComponent<AutoAlignAspect>().m_Align = AutoAlignAspect.Align.AlignUpRight;
        RectTransform pinned = Element(rig, "Pin", 0f);
        AutoAlignAspectWithPivot pin = pinned.SceneObject.AddComponent<AutoAlignAspectWithPivot>();
        pin.align = AutoAlignAspectWithPivot.Align.AlignUpRight;
        // The offset counts inward from the chosen corner, so at the upper right (10, 5) becomes a
        // position of (-10, -5).
        pin.Offset = new Vector2(10f, 5f);
        left.SceneObject.SetActive(true);
        right.SceneObject.SetActive(true);
        pinned.SceneObject.SetActive(true);
        rig.World.Host.RunFrames(2);

        Assert.Equal(10f + shift, left.AnchoredPosition.X, 3);
        Assert.Equal(-10f - shift, right.AnchoredPosition.X, 3);
        // Ten units left of and five below the top right corner, less the shift.
        Assert.Equal(new Vector2(1f, 1f), pinned.Pivot);
        Assert.Equal(-10f - shift, pinned.AnchoredPosition.X, 3);
        Assert.Equal(-5f, pinned.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ATextBoxWiderThanThePictureIsCutToItAndLetGoOnceItsTextFits()
    {
        using var rig = CameraRig.Start(backgroundWidth: 428);
        RectTransform box = Element(rig, "Caption", 0f);
        LayoutElement text = box.SceneObject.AddComponent<LayoutElement>();
        text.PreferredWidth = 600f;
        ContentSizeFitter fitter = box.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentFitMode.PreferredSize;
        box.SceneObject.AddComponent<ContentSizePadder>().Padding = 4;
        box.SceneObject.SetActive(true);
        rig.World.Host.RunFrames(2);

        Assert.Equal(ContentFitMode.Unconstrained, fitter.HorizontalFit);
        // The width is the picture's 428 less the padding of 4 at both sides. The height ends at
        // the full 240, not the 20 that Element gave.
        Assert.Equal(new Vector2(420f, 240f), box.Rect.Size);
        // Cut to the limit, it stays cut: the text is still wider.
        rig.World.Host.RunFrames(3);
        Assert.Equal(ContentFitMode.Unconstrained, fitter.HorizontalFit);

        text.PreferredWidth = 100f;
        // An unconstrained fitter does not shrink the box to its text, so the test narrows it by
        // hand to 419, one unit below the limit of 420.
        box.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 419f);
        rig.World.Host.RunFrames(2);
        Assert.Equal(ContentFitMode.PreferredSize, fitter.HorizontalFit);
    }
}
