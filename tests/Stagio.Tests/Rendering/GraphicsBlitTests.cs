namespace Stagio.Tests.Rendering;

public sealed class GraphicsBlitTests
{
    [Fact]
    public void APartOfATextureGoesToAPartOfTheTargetCountingRowsFromTheBottom()
    {
        using var host = TestHost.Start();
        Screen.PaintPixels = true;
        // Four columns, two rows: red and green below, blue and white above, twice over.
        var picture = new Texture2D(4, 2) { FilterMode = FilterMode.Point };
        Color[] row0 = [Color.Red, Color.Green, Color.Red, Color.Green];
        Color[] row1 = [Color.Blue, Color.White, Color.Blue, Color.White];
        for (int x = 0; x < 4; x++)
        {
            picture.SetPixel(x, 0, row0[x]);
            picture.SetPixel(x, 1, row1[x]);
        }

        picture.Apply();
        var target = new RenderTexture(4, 4);

        // The two middle columns of the top row, doubled into the target's upper right quarter.
        Graphics.Blit(picture, new Rect(1, 1, 2, 1), target, new Rect(2, 2, 2, 2));

        Texture2D result = target.ToTexture2D();
        Assert.Equal(Color.White, result.GetPixel(2, 2));
        Assert.Equal(Color.White, result.GetPixel(2, 3));
        Assert.Equal(Color.Blue, result.GetPixel(3, 3));
        Assert.Equal(0f, result.GetPixel(0, 0).A);
    }
}
