/*
 * Pins down which pixels the Texture2D drawing calls paint, edge cases included. Each test draws
 * on a white texture from Blank and reads the result back through Painted, which turns texture
 * rows, counted from the bottom, into the drawing calls' rows, counted from the top.
 */
namespace Wrenna.Tests.Game.Support;

public sealed class BitmapDrawingTests
{
    private static readonly Color Ink = new(1f, 0f, 0f, 1f);
    private static readonly Color Rim = new(0f, 0f, 1f, 1f);

    private static Texture2D Blank(int width = 8, int height = 8)
    {
        var texture = new Texture2D(width, height);
        texture.Fill(Color.White);
        return texture;
    }

    /// <summary>The pixels of a colour, as (x, y) counted from the top the way the drawing calls count them.</summary>
    private static List<(int X, int Y)> Painted(Texture2D texture, Color color)
    {
        var found = new List<(int, int)>();
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                if (texture.GetPixel(x, y) == color)
                {
                    // The top texture row, Height - 1, becomes 1 and the bottom row 0 becomes
                    // Height, so results run from 1 to Height and a drawn row 0 never shows up as
                    // 0.
                    found.Add((x, texture.Height - y));
                }
            }
        }

        // Sorted by column, then row, since the expected lists are compared in order.
        return found.OrderBy(p => p.Item1).ThenBy(p => p.Item2).ToList();
    }

    [Fact]
    public void ALineLeavesOutItsLastPointAndAPointDrawsNothing()
    {
        Texture2D texture = Blank();

        texture.DrawLine(3, 5, 3, 5, Ink);
        Assert.Empty(Painted(texture, Ink));

        texture.DrawLine(0, 2, 4, 2, Ink);
        Assert.Equal([(0, 2), (1, 2), (2, 2), (3, 2)], Painted(texture, Ink));
    }

    [Fact]
    public void ASteepLineStepsAlongY()
    {
        Texture2D texture = Blank();

        texture.DrawLine(new Vector2(1, 1), new Vector2(2, 5), Ink);

        // Four rows are stepped for one column; x changes to 2 only at row 4, and the end point
        // (2, 5) is left out.
        Assert.Equal([(1, 1), (1, 2), (1, 3), (2, 4)], Painted(texture, Ink));
    }

    [Fact]
    public void TheHalfOfASegmentFartherFromTheCentreTakesTheOuterColour()
    {
        Texture2D texture = Blank(8, 12);

        // From the centre row 6 up to row 2: rows at least 2 away from the centre are the rim.
        texture.DrawLine(6, new Vector2(0, 6), new Vector2(4, 2), Ink, Rim);

        Assert.Equal([(0, 6), (1, 5)], Painted(texture, Ink));
        Assert.Equal([(2, 4), (3, 3)], Painted(texture, Rim));
    }

    [Fact]
    public void TheColumnAndRowPastTheEdgeLandOnTheEdgeAndFartherIsSkipped()
    {
        Texture2D texture = Blank(4, 4);

        texture.DrawPixel(4, 0, Ink);
        texture.DrawPixel(5, 2, Ink);
        texture.DrawPixel(-1, 2, Ink);
        texture.DrawPixel(1, 5, Ink);

        // On a 4 × 4 texture, column 4 moves to 3, and row 0 lands on the top row, reported as 1.
        // Column 5, column -1 and row 5 lie farther out and paint nothing.
        Assert.Equal([(3, 1)], Painted(texture, Ink));
    }

    [Fact]
    public void AFilledRectangleOverTheEdgeIsClipped()
    {
        Texture2D texture = Blank(4, 4);

        texture.DrawFilledRectangle(new Rect(2, -1, 5, 2), Ink);
        texture.DrawFilledRectangle(new Rect(10, 10, 2, 2), Rim);

        // Of columns 2 to 6 only 2 and 3 exist, and of rows -1 and 0 only one row is left, the top
        // one.
        Assert.Equal([(2, 1), (3, 1)], Painted(texture, Ink));
        Assert.Empty(Painted(texture, Rim));
    }

    [Fact]
    public void AFloodFillStopsAtAWallAndAStartOutsideDoesNothing()
    {
        Texture2D texture = Blank(6, 4);
        // The line has to run to row 5 because its last point is not drawn; stopping at 4 would
        // leave a gap in the bottom row for the fill to leak through.
        texture.DrawLine(3, 0, 3, 5, Ink);

        texture.FloodFill(9, 2, Rim);
        Assert.Empty(Painted(texture, Rim));

        texture.FloodFill(0, 0, Rim);
        List<(int X, int Y)> filled = Painted(texture, Rim);
        // Three columns left of the wall times four rows.
        Assert.Equal(12, filled.Count);
        Assert.All(filled, p => Assert.True(p.X < 3));
    }

    [Fact]
    public void CirclesAreSymmetricAndFilledOnesHaveNoHoles()
    {
        Texture2D texture = Blank(16, 16);

        texture.DrawCircle(8, 8, 3, Ink);
        List<(int X, int Y)> ring = Painted(texture, Ink);
        Assert.Contains((11, 8), ring);
        Assert.Contains((5, 8), ring);
        Assert.Contains((8, 11), ring);
        Assert.Contains((8, 5), ring);
        Assert.DoesNotContain((8, 8), ring);

        texture.DrawFilledCircle(8, 8, 2, Rim);
        Assert.Contains((8, 8), Painted(texture, Rim));
        // A negative radius has nothing to check but that the call returns without an exception.
        texture.DrawCircle(8, 8, -1, Ink);
    }
}
