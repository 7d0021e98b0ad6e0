/*
 * Drives the input field, the on-screen keyboard and the drop-down through a UI scene and checks
 * their text, events, selection and, for the caret, their pixels. Field and Dropdown build the
 * controls at fixed places, so the click coordinates in the tests depend on the rectangles given
 * there. Type and Press turn text and keys into device events, which reach a field only while it
 * is focused; Insert and ProcessKey are called on the field directly and need no focus. Some
 * effects appear only in a later frame, so the frames run between a step and its check matter.
 */
namespace Stagio.Tests.UI;

public sealed class UIControlTests
{
    private static readonly Color Paper = new(1, 1, 1, 1);

    /// <summary>A field of 200 × 20 at (10, 100) with its text, shown in black on white.</summary>
    private static UIInputField Field(UIScene scene)
    {
        RectTransform rect = UIScene.Rect("Field", scene.Canvas.Transform, 10, 100, 200, 20);
        UIScene.Add<UIImage>(rect, Paper);
        UIInputField field = rect.SceneObject.AddComponent<UIInputField>();
        RectTransform textRect = UIScene.Rect("Text", rect, 0, 0, 200, 20);
        field.TextComponent = UIScene.Add<UIText>(textRect, Color.Black);
        field.TextComponent.FontSize = 12;
        // A rate of 0 keeps the caret from blinking, so the pixel checks do not depend on the time
        // that has passed.
        field.CaretBlinkRate = 0f;
        // Pure red and pure blue appear nowhere else in the field, which lets a test find the
        // caret and the selection by colour.
        field.CaretColor = new Color(1, 0, 0, 1);
        field.SelectionColor = new Color(0, 0, 1, 1);
        return field;
    }

    private static void Type(UIScene scene, string text)
    {
        // Each character arrives in an event and a frame of its own, so a listener sees one change
        // for each.
        foreach (char c in text)
        {
            scene.Frame(DeviceEvent.TextTyped(c.ToString()));
        }
    }

    private static void Press(UIScene scene, KeyCode key, bool shift = false)
    {
        if (shift)
        {
            // Shift goes down ahead of the key and comes up after it, so it is held for the whole
            // press.
            scene.Frame(DeviceEvent.KeyDown(KeyCode.LeftShift), DeviceEvent.KeyDown(key));
            scene.Frame(DeviceEvent.KeyUp(key), DeviceEvent.KeyUp(KeyCode.LeftShift));
        }
        else
        {
            scene.Key(key);
        }
    }

    [Fact]
    public void AClickedFieldTakesTypingAndEditingKeysAndReturnSubmits()
    {
        using var scene = new UIScene();
        UIInputField field = Field(scene);
        var changes = new List<string>();
        string? submitted = null;
        field.OnValueChanged.AddListener(changes.Add);
        field.OnSubmitText.AddListener(t => submitted = t);

        // Nothing is focused yet, so this text must leave no trace in the field or in the list of
        // changes.
        Type(scene, "ignored");
        scene.Click(50, 110);
        scene.Frame();
        Assert.True(field.IsFocused);
        Type(scene, "wrem");
        Press(scene, KeyCode.Backspace);
        Type(scene, "n");
        Press(scene, KeyCode.Home);
        Press(scene, KeyCode.Delete);
        Type(scene, "W");
        Press(scene, KeyCode.End);
        // This selects the last letter, the n, which the exclamation mark then replaces.
        Press(scene, KeyCode.LeftArrow, shift: true);
        Type(scene, "!");

        Assert.Equal("Wre!", field.Text);
        Assert.Equal("Wre!", field.TextComponent!.Text);
        // Typing over a selection is one change.
        Assert.Equal(["w", "wr", "wre", "wrem", "wre", "wren", "ren", "Wren", "Wre!"], changes);

        Press(scene, KeyCode.Return);
        Assert.Equal("Wre!", submitted);
        Assert.False(field.IsFocused);
        // Submitting has ended the focus, so further typing must not change the text.
        Type(scene, "x");
        Assert.Equal("Wre!", field.Text);
    }

    [Theory]
    [InlineData(UIInputContentType.Standard, 0, "a1.-b2.", "a1.-b2.", "a1.-b2.")]
    [InlineData(UIInputContentType.Standard, 4, "a1.-b2.", "a1.-", "a1.-")]
    [InlineData(UIInputContentType.IntegerNumber, 0, "-12-3.4", "-1234", "-1234")]
    [InlineData(UIInputContentType.DecimalNumber, 0, "-1.2.3", "-1.23", "-1.23")]
    [InlineData(UIInputContentType.Alphanumeric, 0, "a b_2", "ab2", "ab2")]
    [InlineData(UIInputContentType.Password, 5, "secret", "secre", "*****")]
    public void LimitsAndContentTypesFilterWhatIsTypedAndPasswordsAreMasked(UIInputContentType type, int limit,
        string typed, string kept, string shown)
    {
        using var scene = new UIScene();
        UIInputField field = Field(scene);
        field.ContentType = type;
        field.CharacterLimit = limit;

        // Insert applies the content type and the limit itself. For IntegerNumber, "-12-3.4" keeps
        // the leading minus and drops the later one and the point, which leaves "-1234";
        // DecimalNumber also keeps the first point. A password stays readable in Text, and only
        // the shown text is masked.
        field.Insert(typed);

        Assert.Equal(kept, field.Text);
        Assert.Equal(shown, field.TextComponent!.Text);
    }

    /// <summary>What the player types comes back as typed: a character of two halves (an emoji, as the window
    /// sends it in one event) goes in, is cut by a limit and is erased whole, and control characters (DEL, NEL) are
    /// refused.</summary>
    [Theory]
    [InlineData(28, "abcdefghijklmnopqrstuvwxyza\U0001F600", "abcdefghijklmnopqrstuvwxyza", "abcdefghijklmnopqrstuvwxyz")]
    [InlineData(0, "a\U0001F600b\U0001F600", "a\U0001F600b\U0001F600", "a\U0001F600b")]
    [InlineData(0, "a\u007Fb\u0085c\u0000d", "abcd", "abc")]
    public void TypingKeepsWholeCharactersAndRefusesControlCharacters(int limit, string typed, string kept,
        string afterBackspace)
    {
        using var scene = new UIScene();
        UIInputField field = Field(scene);
        // The first case has 27 letters and an emoji of two UTF-16 units, 29 in all against a
        // limit of 28. Half the emoji would fit, but it must be left out whole, so 27 letters
        // remain.
        field.CharacterLimit = limit;
        scene.Click(50, 110);
        scene.Frame();

        scene.Frame(DeviceEvent.TextTyped(typed));
        Assert.Equal(kept, field.Text);
        Press(scene, KeyCode.Backspace);

        Assert.Equal(afterBackspace, field.Text);
        // The same text then goes in through Insert, which must give the same result as the typed
        // event.
        field.Text = "";
        field.Insert(typed);
        Assert.Equal(kept, field.Text);
    }

    /// <summary>
    /// The limit counts UTF-16 units, but the cut falls between whole characters. In the first case
    /// a limit of 2 would part the e from its combining accent, so only "a" is left; the emoji
    /// takes two units and fits after "a" only from a limit of 3.
    /// </summary>
    [Theory]
    [InlineData("ae\u0301", 2, "a")]
    [InlineData("a\U0001F600", 2, "a")]
    [InlineData("a\U0001F600", 3, "a\U0001F600")]
    [InlineData("abc", 2, "ab")]
    public void ALimitCutsBetweenCharactersAsAReaderSeesThem(string text, int limit, string cut) =>
        Assert.Equal(cut, UIInputField.CutBetweenCharacters(text, limit));

    [Fact]
    public void ALimitAlsoCutsTextSetByCodeAndReadOnlyTakesNoTyping()
    {
        using var scene = new UIScene();
        UIInputField field = Field(scene);
        field.CharacterLimit = 3;
        field.Text = "abcdef";
        Assert.Equal("abc", field.Text);

        // Read-only must hold for both ways in, inserted text and editing keys, so each is tried
        // once.
        field.ReadOnly = true;
        field.Insert("x");
        field.ProcessKey(new KeyPress(KeyCode.Backspace, '\0', false));
        Assert.Equal("abc", field.Text);
    }

    [Fact]
    public void TheFocusedFieldDrawsItsCaretAtTheEndOfTheTextAndItsSelectionOverTheText()
    {
        using var scene = new UIScene();
        UIInputField field = Field(scene);
        field.Text = "Wren";
        scene.Frame();
        // The field starts at x = 10, so the caret belongs that far in plus the measured width of
        // the text.
        float end = 10 + TextLayout.PreferredWidth("Wren", field.TextComponent!.Settings);
        // Row 110 runs through the middle of the field, and the tests scan all 428 columns of the
        // canvas along it.
        bool Red(int x) => UIScene.Pixel(x, 110) is { R: > 0.9f, G: < 0.1f, B: < 0.1f };
        // Without focus there is no caret, so any red found later is the caret and not part of the
        // field.
        Assert.DoesNotContain(Enumerable.Range(0, 428), Red);

        field.ActivateInputField();
        scene.Frame();
        scene.Frame();
        // The list has a single entry, so the caret is exactly one pixel wide as well as in the
        // right place.
        Assert.Equal([(int)end], Enumerable.Range(0, 428).Where(Red));

        field.CaretBlinkRate = 1f;
        // The steps add up to 0.6 seconds, which at a rate of 1 falls in the hidden part of the
        // blink.
        scene.Host.Step(0.3).Step(0.3);
        Assert.DoesNotContain(Enumerable.Range(0, 428), Red);

        // Shift+Home selects the whole word: blue over it, and no caret.
        Press(scene, KeyCode.Home, shift: true);
        bool Blue(int x) => UIScene.Pixel(x, 110) is { R: < 0.1f, G: < 0.1f, B: > 0.9f };
        int[] blue = Enumerable.Range(0, 428).Where(Blue).ToArray();
        // The selection covers the columns from the field's edge up to the one before the caret's.
        // Only the outermost blue columns are compared, as letters drawn in between may interrupt
        // the blue.
        Assert.Equal((10, (int)end - 1), (blue.Min(), blue.Max()));
        Assert.DoesNotContain(Enumerable.Range(0, 428), Red);
    }

    [Fact]
    public void OnAMobileDeviceTheFieldEditsThroughTheDeviceKeyboard()
    {
        using var scene = new UIScene();
        // The device is made mobile with text input before the field is tapped, since the field
        // turns to the device keyboard when it gains focus.
        scene.Host.Devices.Facts.IsMobile = true;
        scene.Host.Devices.HasTextInput = true;
        UIInputField field = Field(scene);
        field.ContentType = UIInputContentType.IntegerNumber;
        field.Text = "1";
        string? submitted = null;
        field.OnSubmitText.AddListener(t => submitted = t);

        scene.Tap(50, 110);
        Assert.True(field.IsFocused);
        Assert.True(DeviceKeyboard.Visible);
        // The keyboard's type follows from the field's content type, here IntegerNumber.
        Assert.Equal(DeviceKeyboardType.NumberPad, field.TouchKeyboard!.Type);
        Assert.True(scene.Host.Devices.TextInputActive);

        scene.Frame(DeviceEvent.TextTyped("23"));
        // Typing goes on after the existing "1", so the edit begins at the end of the text.
        Assert.Equal("123", field.Text);
        scene.Frame(DeviceEvent.KeyDown(KeyCode.Return));
        Assert.Equal("123", submitted);
        Assert.False(field.IsFocused);
        Assert.False(scene.Host.Devices.TextInputActive);

        // Cancelling the keyboard puts back the text that the edit began with.
        field.ActivateInputField();
        scene.Frame();
        scene.Frame(DeviceEvent.TextTyped("9"));
        Assert.Equal("1239", field.Text);
        scene.Frame(DeviceEvent.KeyDown(KeyCode.Escape));
        // The text goes back to "123", where this second edit began, and not to the "1" of the
        // first.
        Assert.Equal("123", field.Text);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void TheKeyboardKitTypesShiftsErasesSubmitsAndCloses()
    {
        using var scene = new UIScene();
        UIInputField field = Field(scene);
        RectTransform panel = UIScene.Rect("Keyboard", scene.Canvas.Transform, 0, 0, 428, 60);
        UIKeyboard keyboard = panel.SceneObject.AddComponent<UIKeyboard>();
        keyboard.Target = field;
        // Builds one key with its button. The panel stands at (0, 0) and a key is 30 wide, so a
        // click at x + 15 hits its middle: 15 is the letter, 55 Shift, 95 Erase and 135 Enter.
        UIKeyboardKey Key(string name, float x, UIKeyboardKeyKind kind, string character = "")
        {
            RectTransform rect = UIScene.Rect(name, panel, x, 10, 30, 30);
            UIScene.Add<UIImage>(rect, Color.Gray);
            rect.SceneObject.AddComponent<UIButton>();
            UIKeyboardKey key = rect.SceneObject.AddComponent<UIKeyboardKey>();
            key.Kind = kind;
            key.Character = character;
            return key;
        }

        UIKeyboardKey a = Key("A", 0, UIKeyboardKeyKind.Character, "a");
        Key("Shift", 40, UIKeyboardKeyKind.Shift);
        Key("Erase", 80, UIKeyboardKeyKind.Backspace);
        Key("Enter", 120, UIKeyboardKeyKind.Submit);
        RectTransform close = UIScene.Rect("Close", panel, 400, 10, 20, 20);
        UIScene.Add<UIImage>(close, Color.Gray);
        keyboard.CloseButton = close.SceneObject.AddComponent<UIButton>();
        keyboard.FocusKey = a.GetComponent<UIButton>();
        string? submitted = null;
        keyboard.OnSubmitText.AddListener(t => submitted = t);
        // The keyboard was active before its keys, close button and focus key existed. Switching
        // it off and on lets it start again with all of them in place, and the frame after that
        // must find the focus key selected.
        panel.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(true);
        scene.Frame();
        Assert.Equal(a.SceneObject, scene.EventSystem.CurrentSelectedObject);

        // The clicks are a, Shift, a, a, a, Erase, Enter. Shift holds for one letter only, so the
        // text grows to "aAaa", loses its last letter and is submitted as "aAa".
        foreach (float x in new[] { 15f, 55f, 15f, 15f, 15f, 95f, 135f })
        {
            scene.Click(x, 25);
        }

        Assert.Equal("aAa", field.Text);
        Assert.Equal("aAa", submitted);
        // The close button spans 400 to 420 across and 10 to 30 upwards; clicking it deactivates
        // the whole panel.
        scene.Click(410, 20);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    /// <summary>A drop-down at (10, 200) whose template lists items of 20 pixels downwards from (0, -20).</summary>
    private static UIDropdown Dropdown(UIScene scene)
    {
        RectTransform rect = UIScene.Rect("Dropdown", scene.Canvas.Transform, 10, 200, 100, 20);
        UIScene.Add<UIImage>(rect, Color.Gray);
        UIDropdown dropdown = rect.SceneObject.AddComponent<UIDropdown>();
        dropdown.CaptionText = UIScene.Add<UIText>(UIScene.Rect("Label", rect, 0, 0, 100, 20), Color.Black);
        // At y = -80 with a height of 80 the template hangs from the lower edge of the drop-down,
        // and the item at 60 fills its top row.
        RectTransform template = UIScene.Rect("Template", rect, 0, -80, 100, 80);
        RectTransform item = UIScene.Rect("Item", template, 0, 60, 100, 20);
        UIScene.Add<UIImage>(item, Color.White);
        item.SceneObject.AddComponent<UIToggle>();
        UIScene.Add<UIText>(UIScene.Rect("Item Label", item, 0, 0, 100, 20), Color.Black);
        template.SceneObject.SetActive(false);
        dropdown.Template = template;
        // The caption is set before the options are added, and the test expects it to show the
        // first option without opening the list.
        dropdown.AddOptions(["Tea", "Coffee", "Cocoa"]);
        return dropdown;
    }

    [Fact]
    public void ADropdownOpensItsListChoosesByClickAndCloses()
    {
        using var scene = new UIScene();
        UIDropdown dropdown = Dropdown(scene);
        var values = new List<int>();
        dropdown.OnValueChanged.AddListener(values.Add);
        Assert.Equal("Tea", dropdown.CaptionText!.Text);

        scene.Click(50, 210);
        Assert.True(dropdown.IsExpanded);
        // The open list is an object of its own beneath the drop-down, so its toggles are searched
        // there and the template's own item is not counted.
        SceneObject list = dropdown.Transform.Find("Dropdown List")!.SceneObject;
        Assert.Equal(["Tea", "Coffee", "Cocoa"], list.GetComponentsInChildren<UIToggle>()
            .Select(t => t.GetComponentInChildren<UIText>()!.Text));
        Assert.Equal("Item 0: Tea", scene.EventSystem.CurrentSelectedObject!.Name);

        // The third item lies two rows below the first, which is just under the drop-down.
        scene.Click(50, 150);
        // The list hangs from y = 200 in rows of 20, so the third row spans 140 to 160 and the
        // click at 150 chooses index 2.
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Cocoa", dropdown.CaptionText.Text);
        Assert.Equal([2], values);
        // The drop-down counts as closed at once, but its list object is only gone after a frame.
        scene.Frame();
        Assert.Null(dropdown.Transform.Find("Dropdown List"));
        // Selection goes back from the chosen item to the drop-down, so that keys and pads can
        // carry on from there.
        Assert.Equal(dropdown.SceneObject, scene.EventSystem.CurrentSelectedObject);
    }

    [Fact]
    public void CancelOnAnOpenListClosesItUnchangedAndATemplateWithoutItemsOpensNothing()
    {
        using var scene = new UIScene();
        UIDropdown dropdown = Dropdown(scene);
        scene.Click(50, 210);
        Assert.True(dropdown.IsExpanded);

        scene.Key(KeyCode.Escape);
        Assert.False(dropdown.IsExpanded);
        // Cancelling keeps the first option, although the list had been open on it.
        Assert.Equal(0, dropdown.Value);

        // This template holds no toggle to copy, so there is nothing to make items from.
        dropdown.Template = UIScene.Rect("Empty", dropdown.Transform, 0, -20, 100, 20);
        dropdown.Template.SceneObject.SetActive(false);
        // The expected error has to be announced to the host before Show, which is what raises it.
        scene.Host.ExpectError("no toggle");
        dropdown.Show();
        Assert.False(dropdown.IsExpanded);
        // A frame is run first, so that a list that was started and then dropped would be gone by
        // the check below.
        scene.Frame();
        Assert.Null(dropdown.Transform.Find("Dropdown List"));
    }
}
