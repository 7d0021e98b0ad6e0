/*
 * Drives the on-screen keyboard as a player would: a field is selected, the keyboard opens over
 * it, keys are typed, and it closes by a button, by the loss of the field or by a change of
 * device. Start builds the room with its menus and a connected pad, Open brings the keyboard up
 * for a field, and Keyboard and Key look up the menu and its buttons afresh at each use. Posted
 * button events and selections are taken up as frames run, so the frame counts are part of what is
 * tested. Menus, settings and languages are reached through statics, so each test holds its room
 * in a using.
 */
using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Game.Interface;

public sealed class VirtualKeyboardTests
{
    /// <summary>
    /// The keyboard menu, the return arrow and a close-up are added while the room is being set up.
    /// The pad is then announced and one frame run, so that it is connected before a test presses
    /// anything on it, in the touch screen tests too.
    /// </summary>
    private static RoomFixture Start(InputMethod method = InputMethod.KeyboardOrController)
    {
        RoomFixture room = InterfaceRoom.Start(settings => settings.inputMethod = method, manager =>
        {
            InterfaceRoom.AddVirtualKeyboard(manager);
            InterfaceRoom.AddReturnArrow(manager);
            InterfaceRoom.AddCloseUp(manager, "Drawing");
        });
        InterfaceRoom.UseControllerMap();
        Engine.Post(DeviceEvent.ControllerAdded(InterfaceRoom.Pad, GamepadKind.XboxOne, "Pad"));
        room.Host.RunFrames(1);
        return room;
    }

    private static Menu Keyboard => PlayerMenus.GetMenuWithName("VirtualKeyboard")!;

    private static UIButton KeyA => Key("EnglishKey");

    /// <summary>
    /// Searches inactive objects as well, so that a key of a layout that is not showing can still
    /// be found; First throws when no key has the name.
    /// </summary>
    private static UIButton Key(string name) =>
        Keyboard.runtimeCanvas!.GetComponentsInChildren<UIButton>(true).First(b => b.SceneObject.Name == name);

    /// <summary>
    /// The field is selected a frame before the press, so that South reaches a field already
    /// selected; two more frames let the keyboard come up.
    /// </summary>
    private static void Open(RoomFixture room, CustomInputField field)
    {
        ZovuDededoz.playerMenus!.eventSystem!.SetSelectedObject(field.SceneObject);
        room.Host.RunFrames(1);
        InterfaceRoom.Press(room, GamepadButton.South);
        room.Host.RunFrames(2);
    }

    [Fact]
    public void InteractionAOpensTheKeyboardWhichTypesAtTheEndAndCancelClosesItOnceForThatFieldAlone()
    {
        using RoomFixture room = Start();
        List<CustomInputField> fields = InterfaceRoom.AddFields("Name", "Town");
        fields[0].Text = "Ann";
        int closedName = 0, closedTown = 0;
        fields[0].VirtualKeyboardClosed += () => closedName++;
        fields[1].VirtualKeyboardClosed += () => closedTown++;
        // A close-up is on behind the keyboard, so that the end of the test can tell that
        // cancelling closes the keyboard and leaves the menu under it alone.
        PlayerMenus.GetMenuWithName("Drawing")!.TurnOn(false);
        room.Host.RunFrames(2);

        Open(room, fields[0]);
        Assert.True(Keyboard.IsEnabled());
        Assert.True(fields[0].IsShowingVirtualKeyboard);
        Assert.True(PlayerMenus.overrideExitArrow);
        Assert.Equal(KeyA.SceneObject, ZovuDededoz.playerMenus!.eventSystem!.CurrentSelectedObject);

        KeyA.PressButton();
        Assert.Equal("Anna", fields[0].Text);
        // The button that opened the keyboard is pressed again and must not close it.
        InterfaceRoom.Press(room, GamepadButton.South);
        Assert.True(Keyboard.IsEnabled());

        InterfaceRoom.Press(room, GamepadButton.East);
        // Thirty frames leave time for the closing to finish and for a second closing event to
        // show, which would make the count 2.
        room.Host.RunFrames(30);
        Assert.False(Keyboard.IsEnabled());
        Assert.False(fields[0].IsShowingVirtualKeyboard);
        Assert.False(PlayerMenus.overrideExitArrow);
        Assert.Equal((1, 0), (closedName, closedTown));
        Assert.True(PlayerMenus.GetMenuWithName("Drawing")!.IsEnabled());
    }

    [Fact]
    public void AHeldShortcutPressesAtOnceThenAfterHalfASecondThenEveryEightyMilliseconds()
    {
        using RoomFixture room = Start();
        List<CustomInputField> fields = InterfaceRoom.AddFields("Name");
        Open(room, fields[0]);

        // Frames of 1/60 s: the repeat at 0.5 s falls in frame 31, each later one five frames on.
        Engine.Post(DeviceEvent.ControllerButtonDown(InterfaceRoom.Pad, GamepadButton.West));
        room.Host.RunFrames(1);
        Assert.Equal("a", fields[0].Text);
        // This ends at frame 30, exactly 0.5 s, which is still one frame short of the first
        // repeat.
        room.Host.RunFrames(29);
        Assert.Equal("a", fields[0].Text);
        // Frames 31 and 32 take in the first repeat; the later checks at frames 37 and 42 likewise
        // fall one frame after the repeats of frames 36 and 41.
        room.Host.RunFrames(2);
        Assert.Equal("aa", fields[0].Text);
        room.Host.RunFrames(5);
        Assert.Equal("aaa", fields[0].Text);
        room.Host.RunFrames(5);
        Assert.Equal("aaaa", fields[0].Text);

        Engine.Post(DeviceEvent.ControllerButtonUp(InterfaceRoom.Pad, GamepadButton.West));
        // Half a second is room for about six repeats of five frames each, so a button still taken
        // as held would show in the text.
        room.Host.RunFrames(30);
        Assert.Equal("aaaa", fields[0].Text);
    }

    [Fact]
    public void APasswordReadsPlainWhileTheKeyboardIsOpenAndTheFieldsLossClosesIt()
    {
        using RoomFixture room = Start();
        List<CustomInputField> fields = InterfaceRoom.AddFields("Password");
        CustomInputField field = fields[0];
        field.ContentType = UIInputContentType.Password;
        field.Text = "key";

        Open(room, field);
        // A password field would show masked characters here, so the plain text tells that the
        // field's type is changed while the keyboard is open; the last assertion checks that it
        // comes back.
        Assert.Equal("key", field.TextComponent!.Text);

        // Switching the field's object off takes the field away without any cancel, and the
        // keyboard has to notice this within two frames.
        field.SceneObject.SetActive(false);
        room.Host.RunFrames(2);
        Assert.False(Keyboard.IsEnabled());
        Assert.False(field.IsShowingVirtualKeyboard);
        Assert.False(PlayerMenus.overrideExitArrow);
        Assert.Equal(UIInputContentType.Password, field.ContentType);
    }

    [Fact]
    public void TouchingTheScreenClosesTheKeyboardAtOnce()
    {
        using RoomFixture room = Start();
        CustomInputField field = InterfaceRoom.AddFields("Name")[0];
        Open(room, field);

        room.Settings.inputMethod = InputMethod.TouchScreen;
        // No frame runs between the announcement and the assertions, so the keyboard must close
        // within this call.
        JoymapInputListener.Announce(InputMethod.TouchScreen);

        Assert.False(Keyboard.IsEnabled());
        Assert.False(field.IsShowingVirtualKeyboard);
    }

    [Fact]
    public void TappingAFieldOnATouchScreenOpensTheGamesKeyboard()
    {
        using RoomFixture room = Start(InputMethod.TouchScreen);
        CustomInputField field = InterfaceRoom.AddFields("Name")[0];
        // Password is set beforehand so that the Standard type read at the end can only come from
        // the opening of the keyboard.
        field.ContentType = UIInputContentType.Password;

        // Selecting the field is enough on a touch screen: no button is pressed, unlike in Open.
        ZovuDededoz.playerMenus!.eventSystem!.SetSelectedObject(field.SceneObject);
        room.Host.RunFrames(3);

        Assert.True(Keyboard.IsEnabled());
        Assert.True(field.IsShowingVirtualKeyboard);
        Assert.Equal(UIInputContentType.Standard, field.ContentType);
    }

    [Fact]
    public void ChangingTheLanguageWhileTypingSwapsTheLayoutAndTypesOnAtTheEnd()
    {
        using RoomFixture room = Start();
        ZovuDededoz.runtimeLanguages!.languages.AddRange(["English", "German"]);
        CustomInputField field = InterfaceRoom.AddFields("Name")[0];
        Open(room, field);
        KeyA.PressButton();

        // Index 1 is German in the list filled above. The open keyboard must follow within one
        // frame, without being closed and opened again.
        ZovuDededoz.options!.SetLanguage(1);
        room.Host.RunFrames(1);

        UIButton german = Key("GermanKey");
        Assert.True(german.SceneObject.ActiveInHierarchy);
        Assert.False(KeyA.SceneObject.ActiveInHierarchy);
        Assert.Equal(german.SceneObject, ZovuDededoz.playerMenus!.eventSystem!.CurrentSelectedObject);
        german.PressButton();
        // The "a" came from the English layout and the "ä" from the German one, so the text typed
        // before the swap is kept.
        Assert.Equal("aä", field.Text);
    }

    [Theory]
    [InlineData(InputMethod.TouchScreen, false)]
    [InlineData(InputMethod.KeyboardOrController, true)]
    public void ChineseIsTypedWithTheDevicesKeyboardExceptUnderControllerPlay(InputMethod method, bool gameKeyboard)
    {
        using RoomFixture room = Start(method);
        ZovuDededoz.runtimeLanguages!.languages.AddRange(["English", "Chinese"]);
        // The language is written straight into the options before the field exists, so the
        // keyboard is chosen for Chinese from its first opening.
        Options.optionsData!.language = 1;
        CustomInputField field = InterfaceRoom.AddFields("Name")[0];

        Open(room, field);

        Assert.Equal(gameKeyboard, Keyboard.IsEnabled());
        Assert.Equal(!gameKeyboard, CustomInputField.UseDeviceVirtualKeyboard);
    }

    [Fact]
    public void ALanguageWithoutItsOwnLayoutGetsTheEnglishOne()
    {
        using RoomFixture room = Start();
        var english = new SceneObject("English").AddComponent<UIKeyboard>();
        var keyboards = new LanguageKeyboards { english = english };

        Assert.Same(english, keyboards.GetKeyboard());
        // Only the English layout is set, yet the table has nine entries: the one for Polish holds
        // null, and the fallback to English is made by GetKeyboard alone.
        Assert.Equal(9, keyboards.GetDictionaryData().Count);
        Assert.Null(keyboards.GetDictionaryData()["Polish"]);
    }
}
