/*
 * Checks how cursor icons step through an animated sheet, cut out and draw a frame, and are named
 * and looked up. Sheet makes an icon that advances one frame per step of the host, and Frames
 * steps the host and the icon together, noting the name after each advance. The host must step
 * before each read, because the icon moves on by elapsed time. A room is started even where only
 * an icon is tested, since it supplies that clock and the cursor manager.
 */
namespace Wrenna.Tests.Interaction;

public sealed class CursorIconTests
{
    private static CursorIconBase Sheet(int frames, int cols, int rows, bool endOnLast = false) => new()
    {
        texture = new Texture2D(20, 20) { Name = "Sheet" },
        isAnimated = true,
        numFrames = frames,
        numCols = cols,
        numRows = rows,
        endAnimOnLastFrame = endOnLast,

        // One frame per frame of the loop at 60 frames a second.
        animSpeed = 60f,
    };

    /// <summary>
    /// The step comes before the first read, so the list starts with the second frame of the sheet,
    /// not the first.
    /// </summary>
    private static List<string> Frames(RoomFixture room, CursorIconBase icon, int count)
    {
        var seen = new List<string>();
        for (int i = 0; i < count; i++)
        {
            room.Host.Step(1.0 / 60.0);
            icon.GetAnimatedRect();
            seen.Add(icon.GetName());
        }

        return seen;
    }

    /// <summary>
    /// Names end in column then row, counted from 1: frames 0, 1 and 2 are 11, 21 and 12. Looping
    /// goes back to 11 after 12; otherwise 12 repeats.
    /// </summary>
    [Theory]
    [InlineData(false, "Sheet21,Sheet12,Sheet11,Sheet21,Sheet12")]
    [InlineData(true, "Sheet21,Sheet12,Sheet12,Sheet12,Sheet12")]
    public void ThreeFramesOnATwoByTwoSheetLoopOrStayOnTheLast(bool endOnLast, string expected)
    {
        using var room = RoomFixture.Start();
        CursorIconBase icon = Sheet(3, 2, 2, endOnLast);

        Assert.Equal(expected, string.Join(",", Frames(room, icon, 5)));
    }

    [Fact]
    public void EveryFrameRectangleLiesOnTheSheetEvenWithoutColumns()
    {
        using var room = RoomFixture.Start();
        CursorIconBase looping = Sheet(3, 2, 2);
        looping.skipFirstFrameWhenLooping = true;
        CursorIconBase empty = Sheet(4, 0, 0);

        foreach (CursorIconBase icon in new[] { looping, empty, Sheet(3, 2, 2, endOnLast: true) })
        {
            for (int i = 0; i < 8; i++)
            {
                room.Host.Step(1.0 / 60.0);
                Rect rect = icon.GetAnimatedRect();
                // Rectangles are fractions of the sheet, so the far edge may not pass 1; the small
                // allowance absorbs float rounding.
                Assert.InRange(rect.X, 0f, 1f - rect.Width + 1e-5f);
                Assert.InRange(rect.Y, 0f, 1f - rect.Height + 1e-5f);
            }
        }

        // Index 3 is the second column of the second row. Y runs upwards, so the lower row starts
        // at 0.
        Assert.Equal(new Rect(0.5f, 0f, 0.5f, 0.5f), looping.GetAnimatedRect(3));
    }

    [Fact]
    public void AnAnimatedIconDrawsItsCurrentFrameCutFromTheSheet()
    {
        using var room = RoomFixture.Start();
        CursorIconBase icon = Sheet(4, 2, 2);
        // Pixel (15, 5) lies in the lower right 10 by 10 cell, which is frame 3, and becomes (5,
        // 5) once cut. A speed of 0 keeps Draw from moving off that frame.
        icon.texture!.SetPixel(15, 5, Color.Red);
        icon.texture.Apply();
        icon.Reset();
        icon.frameIndex = 3f;
        icon.animSpeed = 0f;

        Texture? frame = icon.Draw(new Vector2(100f, 100f));

        Texture2D cut = Assert.IsType<Texture2D>(frame);
        Assert.Equal(10, cut.Width);
        Assert.Equal(Color.Red, cut.GetPixel(5, 5));
    }

    [Fact]
    public void IconsAnswerTheirButtonNamesAndTheSettingsFindThemById()
    {
        using var room = RoomFixture.Start();
        CursorManager cursors = ZovuDededoz.cursorManager!;
        cursors.cursorIcons.AddRange(
        [
            new CursorIcon { id = 2, label = "Pick up" },
            new CursorIcon { id = 4, label = "" },
            new CursorIcon { id = 2, label = "Second" },
        ]);

        Assert.Equal("Icon_Pickup", cursors.cursorIcons[0].GetButtonName());
        Assert.Equal("Icon_4", cursors.cursorIcons[1].GetButtonName());
        // With two icons sharing id 2, the index lookup gives the last one while the icon lookup
        // below gives the first. An unknown id gives index 0, which is also a valid index.
        Assert.Equal(2, cursors.GetIntFromID(2));
        Assert.Equal(0, cursors.GetIntFromID(9));
        Assert.Equal("Pick up", cursors.GetCursorIconFromID(2)!.label);
        Assert.Equal("", cursors.GetLabelFromID(9, 0));
        Assert.Equal(2, new CursorIcon([0, 2, 1]).id);
    }
}
