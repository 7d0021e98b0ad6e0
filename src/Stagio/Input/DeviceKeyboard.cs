namespace Stagio;

/// <summary>
/// The device's own keyboard for entering text. In a window it is the window's text input: typed text goes into
/// <see cref="Text"/>, Return finishes and Escape cancels. A host without text input leaves it "not open".
/// </summary>
public sealed class DeviceKeyboard
{
    private static DeviceKeyboard? open;

    private DeviceKeyboard(string text, DeviceKeyboardType type, int characterLimit)
    {
        Text = text;
        Type = type;
        CharacterLimit = characterLimit;
    }

    /// <summary>Whether a device keyboard is showing now.</summary>
    public static bool Visible => open is { Status: DeviceKeyboardStatus.Visible };

    /// <summary>Whether this host has a device keyboard at all.</summary>
    public static bool IsSupported => Device.Host?.HasTextInput == true;

    public string Text { get; set; }

    public DeviceKeyboardType Type { get; }

    /// <summary>At most this many characters are kept; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public DeviceKeyboardStatus Status { get; private set; } = DeviceKeyboardStatus.NotOpen;

    public bool Active
    {
        get => Status == DeviceKeyboardStatus.Visible;
        set
        {
            if (!value && Active)
            {
                Close(DeviceKeyboardStatus.Done);
            }
        }
    }

    /// <summary>Opens the keyboard with a starting text. The rest of the options are for touch devices and are kept.</summary>
    public static DeviceKeyboard Open(
        string text,
        DeviceKeyboardType type = DeviceKeyboardType.Default,
        bool autocorrection = false,
        bool multiline = false,
        bool secure = false,
        bool alert = false,
        string placeholder = "",
        int characterLimit = 0)
    {
        open?.Close(DeviceKeyboardStatus.Canceled);
        var keyboard = new DeviceKeyboard(text ?? "", type, characterLimit);
        if (IsSupported)
        {
            keyboard.Status = DeviceKeyboardStatus.Visible;
            open = keyboard;
            Device.Host!.SetTextInput(true);
        }

        return keyboard;
    }

    /// <summary>Feeds this frame's typing into the open keyboard; the frame calls it after sampling input.</summary>
    internal static void Update()
    {
        if (open is not { Status: DeviceKeyboardStatus.Visible } keyboard)
        {
            return;
        }

        foreach (var press in Input.KeyPresses)
        {
            switch (press.Key)
            {
                case KeyCode.Return or KeyCode.KeypadEnter:
                    keyboard.Close(DeviceKeyboardStatus.Done);
                    return;
                case KeyCode.Escape:
                    keyboard.Close(DeviceKeyboardStatus.Canceled);
                    return;
                case KeyCode.Backspace:
                    if (keyboard.Text.Length > 0)
                    {
                        keyboard.Text = keyboard.Text[..^1];
                    }

                    continue;
            }

            if (press.Character >= ' ' && keyboard.Accepts(press.Character))
            {
                keyboard.Text += press.Character;
            }
        }
    }

    internal static void Reset() => open = null;

    private bool Accepts(char c)
    {
        if (CharacterLimit > 0 && Text.Length >= CharacterLimit)
        {
            return false;
        }

        return Type != DeviceKeyboardType.NumberPad || char.IsAsciiDigit(c);
    }

    private void Close(DeviceKeyboardStatus status)
    {
        Status = status;
        if (open == this)
        {
            open = null;
            Device.Host?.SetTextInput(false);
        }
    }
}
