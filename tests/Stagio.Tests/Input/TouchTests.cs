/*
 * Checks how touch events become Input touches: their phases, positions and finger ids, and how
 * touches and the mouse stand in for each other on mobile devices. Each Frame call moves a touch
 * on by one step, so the order of calls is part of each check. Positions are flipped against the
 * fixture's 600 pixel high screen.
 */
namespace Stagio.Tests;

public sealed class TouchTests : InputFixture
{
    [Fact]
    public void ATouchBeganLastsAFrameMovesAndIsStillCountedInTheFrameItEnds()
    {
        // The move in the same frame changes the position, to (120, 600 - 100), but the phase
        // stays Began so that the start is not lost.
        Frame(0.1f, DeviceEvent.TouchBegan(77, 100, 100), DeviceEvent.TouchMoved(77, 120, 100));
        var t = Input.GetTouch(0);
        Assert.Equal(TouchPhase.Began, t.Phase);
        Assert.Equal(0, t.FingerId);
        Assert.Equal(new Vector2(120, 500), t.Position);

        Frame(0.1f);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);

        Frame(0.1f, DeviceEvent.TouchMoved(77, 130, 90));
        t = Input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, t.Phase);
        // The finger went from (120, 500) to (130, 510). The start position keeps the point of the
        // first contact, and the time covers both 0.1 s frames since the last movement.
        Assert.Equal(new Vector2(10, 10), t.DeltaPosition);
        Assert.Equal(new Vector2(100, 500), t.StartPosition);
        Assert.Equal(0.2f, t.DeltaTime, 4);

        Frame(0.1f, DeviceEvent.TouchEnded(77, 130, 90));
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);

        Frame(0.1f);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void ATapWithinOneFrameBeginsInItAndEndsInTheNext()
    {
        // The end is held back for a frame, as with short key presses; otherwise the tap would
        // never show as begun.
        Frame(DeviceEvent.TouchBegan(1, 10, 10), DeviceEvent.TouchEnded(1, 10, 10));
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);

        Frame();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);

        Frame();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void FingersTakeTheLowestFreeIdAndReadingPastTheLastIsAnError()
    {
        Frame(DeviceEvent.TouchBegan(500, 1, 1), DeviceEvent.TouchBegan(600, 2, 2));
        Frame(DeviceEvent.TouchEnded(500, 1, 1));
        Frame(DeviceEvent.TouchBegan(700, 3, 3));

        // Finger 500 had id 0 and 600 has id 1. When 500 has gone, 700 takes the free 0 but is
        // listed after 600, so an index is not a finger id.
        Assert.Equal([1, 0], [Input.GetTouch(0).FingerId, Input.GetTouch(1).FingerId]);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnAMobileDeviceAFingerIsTheLeftButtonAndTheMouseIsATouch(bool mobile)
    {
        Host.Facts.IsMobile = mobile;

        Frame(DeviceEvent.TouchBegan(9, 40, 60));
        Assert.Equal(mobile, Input.GetMouseButtonDown(0));
        // On mobile the pointer follows the finger to (40, 600 - 60); elsewhere the touch leaves
        // the mouse where it was.
        Assert.Equal(mobile ? new Vector3(40, 540, 0) : Vector3.Zero, Input.MousePosition);
        Frame(DeviceEvent.TouchEnded(9, 40, 60));
        Assert.Equal(mobile, Input.GetMouseButtonUp(0));
        // The ended finger is gone after this frame, so the mouse touches below can take ids from
        // 0.
        Frame();

        Frame(DeviceEvent.MouseButtonDown(0, 200, 100), DeviceEvent.MouseButtonDown(1, 200, 100));
        // Each mouse button becomes a touch of its own on mobile, and none elsewhere.
        Assert.Equal(mobile ? 2 : 0, Input.TouchCount);
        Assert.True(Input.GetMouseButton(0), "the mouse stays a mouse either way");
        if (mobile)
        {
            Assert.Equal(0, Input.GetTouch(0).FingerId);
            Assert.Equal(1, Input.GetTouch(1).FingerId);
            Frame(DeviceEvent.MouseMoved(210, 100));
            Assert.Equal(new Vector2(10, 0), Input.GetTouch(0).DeltaPosition);
            Frame(DeviceEvent.MouseButtonUp(0, 210, 100));
            Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        }
    }
}
