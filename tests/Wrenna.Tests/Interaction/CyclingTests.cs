/*
 * Checks how the interaction of a hovered hotspot is chosen when the player cycles through its
 * buttons. Each test picks the choose-hotspot-first method, gives the gate buttons with distinct
 * icon ids, and moves the mouse over it so that it becomes the active hotspot. Right clicks or
 * direct calls to SetInteractionIndex then change the choice, which is read back from the
 * controller as an icon id. Ids and list indexes are different numbers here, so mixing them up
 * fails a test.
 */
namespace Wrenna.Tests.Interaction;

public sealed class CyclingTests
{
    [Fact]
    public void RightClicksCycleTheHoveredHotspotsEnabledInteractionsAndWrapAround()
    {
        using RoomFixture room = RoomFixture.Start(settings =>
        {
            settings.interactionMethod = QM_InteractionMethod.ChooseHotspotThenInteraction;
            settings.selectInteractions = SelectInteractions.CyclingCursorAndClickingHotspot;
        });
        Hotspot gate = room.Gate;
        gate.useButtons[0].iconID = 1;
        gate.useButtons.Add(new Button { iconID = 2, isDisabled = true });
        gate.useButtons.Add(new Button { iconID = 3 });

        (float x, float y) = RoomFixture.Window(4f, 2f);
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        room.Host.RunFrames(3);
        // Cycling acts on the active hotspot, so this has to hold before any click is posted.
        Assert.Equal(gate, room.Controller.GetActiveHotspot());
        Assert.Equal(1, room.Controller.GetActiveUseButtonIconID());

        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            Engine.Post(DeviceEvent.MouseButtonDown(1, x, y));
            // A frame runs between press and release so that the press is seen by itself; the
            // frames after the release let the next round count as a new click.
            room.Host.Step(1.0 / 60.0);
            Engine.Post(DeviceEvent.MouseButtonUp(1, x, y));
            room.Host.RunFrames(2);
            seen.Add(room.Controller.GetActiveUseButtonIconID());
        }

        // The disabled interaction is stepped over, and the last one wraps to the first.
        Assert.Equal([3, 1, 3], seen);
        // The index counts disabled buttons too: icon 3 sits at 2 although it is the second
        // enabled one.
        Assert.Equal(2, gate.lastInteractionIndex);
    }

    /// <summary>
    /// Both cases cycle from icon 1 to 3, leave and come back. Restoring keeps 3, while resetting
    /// returns to the first icon, 1.
    /// </summary>
    [Theory]
    [InlineData(WhenReselectHotspot.RestoreHotspotIcon, 3)]
    [InlineData(WhenReselectHotspot.ResetIcon, 1)]
    public void ReturningToAHotspotRestoresOrResetsItsChosenInteraction(WhenReselectHotspot rule, int expectedIcon)
    {
        using RoomFixture room = RoomFixture.Start(settings =>
        {
            settings.interactionMethod = QM_InteractionMethod.ChooseHotspotThenInteraction;
            settings.selectInteractions = SelectInteractions.CyclingCursorAndClickingHotspot;
            settings.whenReselectHotspot = rule;
        });
        room.Gate.useButtons[0].iconID = 1;
        room.Gate.useButtons.Add(new Button { iconID = 3 });

        (float x, float y) = RoomFixture.Window(4f, 2f);
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        room.Host.RunFrames(3);
        Engine.Post(DeviceEvent.MouseButtonDown(1, x, y));
        room.Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonUp(1, x, y));
        room.Host.RunFrames(2);
        Assert.Equal(3, room.Controller.GetActiveUseButtonIconID());

        (float awayX, float awayY) = RoomFixture.Window(-2f, 2f);
        Engine.Post(DeviceEvent.MouseMoved(awayX, awayY));
        room.Host.RunFrames(3);
        // The gate must really be left, or coming back would not count as selecting it again.
        Assert.Null(room.Controller.GetActiveHotspot());
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        room.Host.RunFrames(3);

        Assert.Equal(expectedIcon, room.Controller.GetActiveUseButtonIconID());
    }

    [Theory]
    [InlineData(SelectInteractions.CyclingCursorAndClickingHotspot)]
    [InlineData(SelectInteractions.CyclingMenuAndClickingHotspot)]
    public void WithNoInteractionChosenTheFirstEnabledOnesIconIsActiveNotItsIndex(SelectInteractions selection)
    {
        using RoomFixture room = RoomFixture.Start(settings =>
        {
            settings.interactionMethod = QM_InteractionMethod.ChooseHotspotThenInteraction;
            settings.selectInteractions = selection;
        });
        Hotspot gate = room.Gate;
        gate.useButtons[0].iconID = 7;
        gate.useButtons[0].isDisabled = true;
        gate.useButtons.Add(new Button { iconID = 9 });
        (float x, float y) = RoomFixture.Window(4f, 2f);
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        room.Host.RunFrames(3);
        Assert.Equal(gate, room.Controller.GetActiveHotspot());

        // An index of -1 means nothing is chosen. The first button is disabled, so the controller
        // settles on index 1 and its icon 9.
        room.Controller.SetInteractionIndex(-1);
        Assert.Equal(9, room.Controller.GetActiveUseButtonIconID());
        Assert.Equal(1, room.Controller.GetInteractionIndex());

        // With both buttons disabled there is nothing to fall back on, and the icon id is -1.
        gate.useButtons[1].isDisabled = true;
        room.Controller.SetInteractionIndex(-1);
        Assert.Equal(-1, room.Controller.GetActiveUseButtonIconID());
    }
}
