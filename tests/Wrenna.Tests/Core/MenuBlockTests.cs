namespace Wrenna.Tests.Core;

/// <summary>The one-frame block on menu clicks that skipping a line sets.</summary>
public sealed class MenuBlockTests
{
    /// <summary>While the press that skipped the line is held the block stays; it lifts once that press ends. Under
    /// the mouse a right click stands for any button: the block lifts without a left release.</summary>
    [Theory]
    [InlineData(InputMethod.MouseAndKeyboard)]
    [InlineData(InputMethod.TouchScreen)]
    public void TheBlockLiftsOnceThePressThatSkippedTheLineEnds(InputMethod method)
    {
        using var world = QMWorld.Start(settings => settings.inputMethod = method).Scene("Room");
        world.Load("Room");
        PlayerInput input = ZovuDededoz.playerInput!;
        bool touch = method == InputMethod.TouchScreen;

        Engine.Post(touch ? DeviceEvent.TouchBegan(1, 50, 50) : DeviceEvent.MouseButtonDown(1, 50, 50));
        world.Host.RunFrames(1);
        input.bIgnoreMenuOneTick = true;
        world.Host.RunFrames(2);
        Assert.True(input.bIgnoreMenuOneTick);

        Engine.Post(touch ? DeviceEvent.TouchEnded(1, 50, 50) : DeviceEvent.MouseButtonUp(1, 50, 50));
        world.Host.RunFrames(2);
        Assert.False(input.bIgnoreMenuOneTick);
    }
}
