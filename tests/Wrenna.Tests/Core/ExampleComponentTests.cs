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

    [Theory]
    [InlineData(QM_InteractionMethod.ContextSensitive, true, 2)]
    [InlineData(QM_InteractionMethod.CustomScript, false, 0)]
    public void TheCustomInteractionExampleSaysWhichSettingsSuitIt(QM_InteractionMethod method, bool disableLeft,
        int warnings)
    {
        using QMWorld world = QMWorld.Start(s =>
        {
            s.interactionMethod = method;
            s.inventoryDisableLeft = disableLeft;
        });
        world.Scene("Yard").Load("Yard");
        int before = world.Host.Log.Count;

        new SceneObject("Custom", typeof(CustomInteractionSystemExample));
        world.Host.RunFrames(2);

        Assert.Equal(warnings, world.Host.Log.Skip(before).Count(e =>
            e.Message.StartsWith("This script works best when the Settings Manager's", StringComparison.Ordinal)));
        Assert.Empty(world.Host.Errors);
    }
}
