namespace Wrenna.Tests.Core;

public sealed class ExampleComponentTests
{
    [Fact]
    public void RestingTheCursorOnAMenuSlotClicksOnceTheHoverTimeHasPassed()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Yard").Load("Yard");
        var holder = new SceneObject("Hover");
        holder.AddComponent<ClickByHoveringCursorExample>().hoverDuration = 0.1f;
        PlayerInput input = ZovuDededoz.playerInput!;
        var pressedAt = new List<int>();

        EventManager.OnMouseOverMenu!(null!, new MenuButton(), 0);
        for (int frame = 1; frame <= 10; frame++)
        {
            world.Host.RunFrames(1);
            if (input.InputAnyKey())
            {
                pressedAt.Add(frame);
            }
        }

        // Five physics steps of 0.02 s make the 0.1 s.
        Assert.Equal([5], pressedAt);
    }
}
