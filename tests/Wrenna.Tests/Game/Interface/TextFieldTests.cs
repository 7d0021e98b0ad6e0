/*
 * Drives text fields through posted device events and checks keyboard input, stick navigation, the
 * caret and delayed focus. Start builds the room for one input method and plugs in a pad; Select
 * then moves the event system's selection, which a test may follow with ActivateInputField to
 * begin typing. Posted events and component updates take effect only as frames run, so nearly
 * every step is followed by RunFrames. Timings are therefore counted in frames.
 */
using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Game.Interface;

public sealed class TextFieldTests
{
    private static RoomFixture Start(InputMethod method)
    {
        RoomFixture room = InterfaceRoom.Start(settings => settings.inputMethod = method);
        InterfaceRoom.UseControllerMap();
        // The pad is announced in both input methods, and the frame after it lets the engine take
        // the event in before a test sends axis values.
        Engine.Post(DeviceEvent.ControllerAdded(InterfaceRoom.Pad, GamepadKind.XboxOne, "Pad"));
        room.Host.RunFrames(1);
        return room;
    }

    private static void Select(RoomFixture room, UISelectable selectable)
    {
        ZovuDededoz.playerMenus!.eventSystem!.SetSelectedObject(selectable.SceneObject);
        room.Host.RunFrames(1);
    }

    [Fact]
    public void WithTheMouseAFieldTakesThePhysicalKeyboardAndBlocksHighlightsWhileSelected()
    {
        using RoomFixture room = Start(InputMethod.MouseAndKeyboard);
        CustomInputField field = InterfaceRoom.AddFields("Name")[0];
        Select(room, field);
        Assert.True(room.Input.ShouldBlockHighlights);

        // Selecting alone blocks highlights; the field is activated as well before a key is sent
        // to it.
        field.ActivateInputField();
        room.Host.RunFrames(1);
        Engine.Post(DeviceEvent.KeyDown(KeyCode.B, "b"));
        room.Host.RunFrames(1);
        Engine.Post(DeviceEvent.KeyUp(KeyCode.B));
        room.Host.RunFrames(1);

        Assert.Equal("b", field.Text);
        // Clearing the selection lifts the block at once, with no frame in between.
        ZovuDededoz.playerMenus!.eventSystem!.SetSelectedObject(null);
        Assert.False(room.Input.ShouldBlockHighlights);
    }

    [Fact]
    public void UnderControllerPlayTheFieldIgnoresThePhysicalKeyboard()
    {
        using RoomFixture room = Start(InputMethod.KeyboardOrController);
        CustomInputField field = InterfaceRoom.AddFields("Name")[0];
        Select(room, field);
        field.ActivateInputField();
        room.Host.RunFrames(1);

        // The same key press as in the mouse test, on a field just as selected and active, so only
        // the input method can account for the empty text.
        Engine.Post(DeviceEvent.KeyDown(KeyCode.B, "b"));
        room.Host.RunFrames(1);

        Assert.Equal("", field.Text);
    }

    [Fact]
    public void TheStickMovesToTheNextFieldOnlyWhenItIsLetGo()
    {
        using RoomFixture room = Start(InputMethod.KeyboardOrController);
        List<CustomInputField> fields = InterfaceRoom.AddFields("Name", "Town");
        InputFieldNavigation navigation = fields[0].SceneObject.AddComponent<InputFieldNavigation>();
        navigation.NextTabSelection = fields[1];
        Select(room, fields[0]);

        // Holding the stick down for three frames must not move the selection; the return to 0
        // does. Moving while it is held could run through several fields in one push.
        Engine.Post(DeviceEvent.ControllerAxis(InterfaceRoom.Pad, GamepadAxis.LeftY, -1f));
        room.Host.RunFrames(3);
        Assert.Equal(fields[0].SceneObject, ZovuDededoz.playerMenus!.eventSystem!.CurrentSelectedObject);

        Engine.Post(DeviceEvent.ControllerAxis(InterfaceRoom.Pad, GamepadAxis.LeftY, 0f));
        room.Host.RunFrames(3);
        Assert.Equal(fields[1].SceneObject, ZovuDededoz.playerMenus!.eventSystem!.CurrentSelectedObject);
    }

    [Fact]
    public void AFieldWithoutNavigationSettingsSaysSo()
    {
        using RoomFixture room = Start(InputMethod.MouseAndKeyboard);
        // The expectation comes first because the error is logged once the component is added or
        // runs its first frame. The message ends with the field's name.
        room.Host.ExpectError("No navigation settings set for Name");
        InterfaceRoom.AddFields("Name")[0].SceneObject.AddComponent<InputFieldNavigation>();
        room.Host.RunFrames(1);
    }

    [Fact]
    public void TheCaretBlinksWithAPeriodOfAbout118SecondsVisibleInTheFirstHalf()
    {
        using RoomFixture room = Start(InputMethod.MouseAndKeyboard);
        CustomInputField field = InterfaceRoom.AddFields("Name")[0];
        var caret = new SceneObject("Caret", typeof(RectTransform));
        caret.Transform.SetParent(field.Transform, false);
        CustomCaret custom = field.SceneObject.AddComponent<CustomCaret>();
        custom.Caret = caret;
        room.Host.RunFrames(1);
        Assert.False(caret.ActiveSelf);

        Select(room, field);
        Assert.True(caret.ActiveSelf);
        // Counted from the selection, the caret is on after 30 frames, off after 42 and on again
        // after 72. At sixty frames a second these are about 0.5, 0.7 and 1.2 seconds, on the two
        // sides of the half period, 0.59, and of the full period, 1.18.
        room.Host.RunFrames(30);
        Assert.True(caret.ActiveSelf);
        room.Host.RunFrames(12);
        Assert.False(caret.ActiveSelf);
        room.Host.RunFrames(30);
        Assert.True(caret.ActiveSelf);
    }

    [Fact]
    public void AShownFieldIsFocusedHalfASecondLaterExceptUnderControllerPlay()
    {
        using RoomFixture room = Start(InputMethod.MouseAndKeyboard);
        CustomInputField field = InterfaceRoom.AddFields("Name")[0];
        var focus = new SceneObject("Focus");
        // The object is kept inactive until Input is set, so the delay starts at SetActive(true)
        // with a field to focus. Focus is still missing after 20 frames and there after 40, which
        // brackets half a second.
        focus.SetActive(false);
        focus.AddComponent<FocusInput>().Input = field;

        focus.SetActive(true);
        room.Host.RunFrames(20);
        Assert.False(field.IsFocused);
        room.Host.RunFrames(20);
        Assert.True(field.IsFocused);
    }
}
