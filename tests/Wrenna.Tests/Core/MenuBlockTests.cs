namespace Wrenna.Tests.Core;

/// <summary>The one-frame block on menu clicks that skipping a line sets.</summary>
public sealed class MenuBlockTests
{
    [Fact]
    public void UnderTheMouseTheBlockLiftsOnceNoButtonIsHeldWhateverSkippedTheLine()
    {
        using var world = QMWorld.Start(settings => settings.inputMethod = InputMethod.MouseAndKeyboard).Scene("Room");
        world.Load("Room");
        PlayerInput input = ZovuDededoz.playerInput!;

        // A right click skipped the line: while it is held the block stays, and it lifts without a left release.
        Engine.Post(DeviceEvent.MouseButtonDown(1, 50, 50));
        world.Host.RunFrames(1);
        input.bIgnoreMenuOneTick = true;
        world.Host.RunFrames(2);
        Assert.True(input.bIgnoreMenuOneTick);

        Engine.Post(DeviceEvent.MouseButtonUp(1, 50, 50));
        world.Host.RunFrames(2);
        Assert.False(input.bIgnoreMenuOneTick);
    }

    [Fact]
    public void UnderTouchTheBlockStillWaitsForTheFingerToLift()
    {
        using var world = QMWorld.Start(settings => settings.inputMethod = InputMethod.TouchScreen).Scene("Room");
        world.Load("Room");
        PlayerInput input = ZovuDededoz.playerInput!;
        Engine.Post(DeviceEvent.TouchBegan(1, 50, 50));
        world.Host.RunFrames(1);
        input.bIgnoreMenuOneTick = true;
        world.Host.RunFrames(2);
        Assert.True(input.bIgnoreMenuOneTick);

        Engine.Post(DeviceEvent.TouchEnded(1, 50, 50));
        world.Host.RunFrames(2);
        Assert.False(input.bIgnoreMenuOneTick);
    }
}
