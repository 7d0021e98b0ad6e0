/*
 * Checks where layout groups put their children and how large they make them, and that a text with
 * its own sizing steps is asked for them. Children are made 10 by 10 at the parent's corner, so a
 * passing result must come from the layout that a frame runs. Positions are read through Left and
 * Bottom, which take a world corner through Corner and so do not depend on a cell's pivot. Under
 * the overlay canvas these world units match the pixels the panels are placed with.
 */
namespace Stagio.Tests.UI;

public sealed class UILayoutGroupTests
{
    [Fact]
    public void AHorizontalGroupSharesItsWidthAmongItsChildrenWithItsSpacing()
    {
        using var scene = new UIScene();
        RectTransform row = UIScene.Rect("Row", scene.Canvas.Transform, 20, 20, 300, 40);
        HorizontalLayoutGroup group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        RectTransform[] cells = [.. Enumerable.Range(0, 3).Select(i => UIScene.Rect($"Cell{i}", row, 0, 0, 10, 10))];
        scene.Frame();

        float[] lefts = [.. cells.Select(Left)];
        // Two gaps of 10 leave 280 of the 300 for three cells, about 93.33 each, and each cell
        // starts one width and one gap, about 103.33, after the one before. The height is the
        // row's full 40.
        Assert.All(cells, c => Assert.Equal(280f / 3f, c.Rect.Width, 2));
        Assert.Equal(280f / 3f + 10f, lefts[1] - lefts[0], 2);
        Assert.Equal(280f / 3f + 10f, lefts[2] - lefts[1], 2);
        Assert.All(cells, c => Assert.Equal(40f, c.Rect.Height, 2));
    }

    [Fact]
    public void AGridOfTwoColumnsFillsRowsThenMovesDown()
    {
        using var scene = new UIScene();
        RectTransform panel = UIScene.Rect("Panel", scene.Canvas.Transform, 20, 20, 200, 200);
        GridLayoutGroup grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(40, 20);
        grid.Spacing = new Vector2(5, 5);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // The panel's 200 would hold four columns (4 × 40 + 3 × 5 = 175), so it is this limit that
        // sends the third cell to a new row.
        grid.ConstraintCount = 2;
        RectTransform[] cells = [.. Enumerable.Range(0, 4).Select(i => UIScene.Rect($"Cell{i}", panel, 0, 0, 10, 10))];
        scene.Frame();

        // One column along is 40 + 5 = 45, and one row down is 20 + 5 = 25; the third cell shares
        // its left edge with the first.
        Assert.Equal(45f, Left(cells[1]) - Left(cells[0]), 2);
        Assert.Equal(Left(cells[0]), Left(cells[2]), 2);
        Assert.Equal(25f, Bottom(cells[0]) - Bottom(cells[2]), 2);
        Assert.All(cells, c => Assert.Equal(new Vector2(40, 20), c.Rect.Size));
    }

    /// <summary>
    /// The pivots are the lower left corner, the centre and the lower right corner; the expected
    /// place is the same for all three, so the grid has to allow for the pivot when it sets a
    /// position.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    public void AGridPutsItsFirstCellAtItsPaddedTopLeftCornerWhateverTheCellsPivot(float pivotX, float pivotY)
    {
        using var scene = new UIScene();
        RectTransform panel = UIScene.Rect("Panel", scene.Canvas.Transform, 20, 20, 200, 100);
        GridLayoutGroup grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(28, 24);
        // The left padding is negative and pushes the cell out past the panel's edge, to 20 - 14 =
        // 6. The top padding of 3 puts the cell's bottom at 120 - 3 - 24 = 93.
        grid.Padding = new RectOffset(-14, 0, 3, 0);
        RectTransform cell = UIScene.Rect("Cell", panel, 0, 0, 10, 10);
        cell.Pivot = new Vector2(pivotX, pivotY);
        scene.Frame();

        Assert.Equal(20f - 14f, Left(cell), 2);
        Assert.Equal(20f + 100f - 3f - 24f, Bottom(cell), 2);
    }

    [Fact]
    public void AGridPlacesCentredCellsFromItsTopLeftCorner()
    {
        using var scene = new UIScene();
        RectTransform panel = UIScene.Rect("Panel", scene.Canvas.Transform, 20, 20, 100, 100);
        GridLayoutGroup grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        // A cell as wide as the panel leaves room for one column, so the second cell goes below
        // the first.
        grid.CellSize = new Vector2(100, 12);
        grid.Spacing = new Vector2(0, 8);
        RectTransform[] cells = [.. Enumerable.Range(0, 2).Select(i => UIScene.Rect($"Cell{i}", panel, 0, 0, 10, 10))];
        foreach (RectTransform cell in cells)
        {
            cell.Pivot = new Vector2(0.5f, 0.5f);
        }

        scene.Frame();

        Assert.Equal(20f, Left(cells[0]), 2);
        // The panel's top is at 120. The first cell ends 12 below it, at 108, and the second a gap
        // of 8 and another 12 further down, at 88.
        Assert.Equal(120f - 12f, Bottom(cells[0]), 2);
        Assert.Equal(120f - 32f, Bottom(cells[1]), 2);
    }

    /// <summary>A text's own sizing steps are empty and passed over; one that overrides them is still asked.</summary>
    [Fact]
    public void ATextThatWorksOutItsSizesWhenAskedIsAskedInEveryLayout()
    {
        using var scene = new UIScene();
        RectTransform label = UIScene.Rect("Label", scene.Canvas.Transform, 0, 0, 50, 10);
        CountingText text = label.SceneObject.AddComponent<CountingText>();

        scene.Frame();
        scene.Frame();

        // Nothing changes between the two frames, yet each step must have run once in each of
        // them.
        Assert.Equal(2, text.Horizontal);
        Assert.Equal(2, text.Vertical);
    }

    private static float Left(RectTransform rect) => Corner(rect).X;

    private static float Bottom(RectTransform rect) => Corner(rect).Y;

    private static Vector3 Corner(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        // Corner 0 is the lower left one, which is why its X serves as the left edge and its Y as
        // the bottom.
        return corners[0];
    }

    private sealed class CountingText : UIText
    {
        public int Horizontal { get; private set; }

        public int Vertical { get; private set; }

        /// <summary>
        /// Counts only and does not call the base step, so the tally is exactly the number of times
        /// the layout asked.
        /// </summary>
        public override void CalculateLayoutInputHorizontal() => Horizontal++;

        public override void CalculateLayoutInputVertical() => Vertical++;
    }
}
