using System.Globalization;
using System.Text;

namespace Stagio;

/// <summary>
/// A field of text to edit: selected by pointer or navigation it takes the frame's key presses (typed characters,
/// Backspace, Delete, arrows, Home, End, Return), keeps a caret, limits length and content, and shows its text
/// (masked for passwords) in its text component, with a placeholder while empty. Its late processing is virtual.
/// </summary>
public class UIInputField : UISelectable, IPointerClickHandler, ISubmitHandler, IUpdateSelectedHandler
{
    private bool silent;
    private bool activateNextFrame;
    private UIInputCaret? caret;
    private DeviceKeyboard? keyboard;
    private string textBeforeKeyboard = "";
    private double blinkStart;

    // The first half of a character typed as two key presses (a surrogate pair, as an emoji comes).
    private char pendingHighSurrogate;

    /// <summary>Where the field shows its text.</summary>
    public UIText? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public UIGraphic? Placeholder { get; set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public UIInputContentType ContentType { get; set; }

    public bool ReadOnly { get; set; }

    /// <summary>Whether Return ends the edit (single line) rather than adding a line.</summary>
    public bool MultiLine { get; set; }

    public char AsteriskChar { get; set; } = '*';

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>The caret's width in the canvas's units.</summary>
    public int CaretWidth { get; set; } = 1;

    /// <summary>Blinks of the caret a second; 0 keeps it on.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>Drawn over the selected characters, so it is translucent.</summary>
    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>The device keyboard that the field opened on a mobile device, while it is being edited.</summary>
    public DeviceKeyboard? TouchKeyboard => keyboard;

    /// <summary>Whether the caret shows now: it is on for the first half of each blink, counted from the last edit.
    /// </summary>
    public bool CaretBlinkOn =>
        CaretBlinkRate <= 0f || ((Time.RealTimeExact - blinkStart) * CaretBlinkRate) % 1.0 < 0.5;

    public UIEvent<string> OnValueChanged { get; set; } = new();

    /// <summary>Raised with the text when the edit ends.</summary>
    public UIEvent<string> OnEndEdit { get; set; } = new();

    /// <summary>Raised with the text when Return ends the edit.</summary>
    public UIEvent<string> OnSubmitText { get; set; } = new();

    public string Text
    {
        get;
        set
        {
            string limited = Limit(value ?? "");
            if (field == limited)
            {
                return;
            }

            field = limited;
            CaretPosition = Math.Min(CaretPosition, limited.Length);
            SelectionAnchorPosition = Math.Min(SelectionAnchorPosition, limited.Length);
            UpdateLabel();
            if (!silent)
            {
                OnValueChanged.Invoke(limited);
            }
        }
    }

    = "";

    /// <summary>Whether the field takes key presses now.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The caret: the end of the selection that moves.</summary>
    public int CaretPosition
    {
        get;
        set
        {
            field = value;
            blinkStart = Time.RealTimeExact;
        }
    }

    public int SelectionFocusPosition
    {
        get => CaretPosition;
        set => CaretPosition = Math.Clamp(value, 0, Text.Length);
    }

    public int SelectionAnchorPosition { get; set; }

    public void SetTextWithoutNotify(string value)
    {
        silent = true;
        try
        {
            Text = value;
        }
        finally
        {
            silent = false;
        }
    }

    /// <summary>Focuses the field from the next frame on.</summary>
    public void ActivateInputField()
    {
        if (!ReadOnly && IsActiveAndEnabled && IsInteractable())
        {
            activateNextFrame = true;
        }
    }

    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        if (keyboard is { Active: true })
        {
            keyboard.Active = false;
        }

        keyboard = null;
        OnEndEdit.Invoke(Text);
    }

    public void MoveTextEnd(bool shift)
    {
        CaretPosition = Text.Length;
        if (!shift)
        {
            SelectionAnchorPosition = CaretPosition;
        }
    }

    public void MoveTextStart(bool shift)
    {
        CaretPosition = 0;
        if (!shift)
        {
            SelectionAnchorPosition = 0;
        }
    }

    /// <summary>Applies one key press; false if the field does not handle it.</summary>
    public virtual bool ProcessKey(KeyPress press)
    {
        switch (press.Key)
        {
            case KeyCode.Backspace: Erase(back: true); return true;
            case KeyCode.Delete: Erase(back: false); return true;
            case KeyCode.LeftArrow: Move(CaretPosition - 1, press.Shift); return true;
            case KeyCode.RightArrow: Move(CaretPosition + 1, press.Shift); return true;
            case KeyCode.Home: MoveTextStart(press.Shift); return true;
            case KeyCode.End: MoveTextEnd(press.Shift); return true;
            case KeyCode.Return or KeyCode.KeypadEnter when !MultiLine:
                OnSubmitText.Invoke(Text);
                DeactivateInputField();
                return true;
        }

        if (char.IsHighSurrogate(press.Character))
        {
            pendingHighSurrogate = press.Character;
            return true;
        }

        if (char.IsLowSurrogate(press.Character))
        {
            if (pendingHighSurrogate != '\0')
            {
                Insert(new string([pendingHighSurrogate, press.Character]));
            }

            pendingHighSurrogate = '\0';
            return true;
        }

        pendingHighSurrogate = '\0';
        if (press.Character != '\0' && (press.Character >= ' ' || (MultiLine && press.Character == '\n')))
        {
            Insert(press.Character.ToString());
            return true;
        }

        return false;
    }

    /// <summary>Puts text in at the caret, over the selection, as typing would: one change of the text.</summary>
    public void Insert(string typed)
    {
        ArgumentNullException.ThrowIfNull(typed);
        if (ReadOnly)
        {
            return;
        }

        int start = Math.Min(CaretPosition, SelectionAnchorPosition);
        int end = Math.Max(CaretPosition, SelectionAnchorPosition);
        string staying = Text.Remove(start, end - start);
        var accepted = new StringBuilder();
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (char.IsSurrogate(c))
            {
                // A pair goes in whole; half of one is no character.
                bool pair = char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]);
                if (pair && ContentType is UIInputContentType.Standard or UIInputContentType.Password)
                {
                    accepted.Append(c).Append(typed[i + 1]);
                }

                i += pair ? 1 : 0;
                continue;
            }

            if (Accepts(c, accepted.Length + start, staying, accepted))
            {
                accepted.Append(c);
            }
        }

        string inserted = accepted.ToString();
        if (CharacterLimit > 0 && staying.Length + inserted.Length > CharacterLimit)
        {
            inserted = CutBetweenCharacters(inserted, Math.Max(0, CharacterLimit - staying.Length));
        }

        Text = staying.Insert(start, inserted);
        CaretPosition = SelectionAnchorPosition = start + inserted.Length;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == PointerButton.Left)
        {
            ActivateInputField();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (!IsFocused)
        {
            ActivateInputField();
        }
    }

    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (IsFocused)
        {
            // Keys belong to the field while it is being edited, not to navigation.
            eventData.Use();
        }
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    protected internal override void WhenEnabled()
    {
        base.WhenEnabled();
        UpdateLabel();
    }

    protected internal override void WhenDisabled()
    {
        DeactivateInputField();
        base.WhenDisabled();
    }

    /// <summary>Late in the frame: a pending focus, then the frame's key presses while focused.</summary>
    protected internal override void LateFrame()
    {
        if (activateNextFrame)
        {
            activateNextFrame = false;
            IsFocused = true;
            if (UIEventSystem.Current is { } system && system.CurrentSelectedObject != SceneObject)
            {
                system.SetSelectedObject(SceneObject);
            }

            MoveTextEnd(shift: false);
            EnsureCaret();
            OpenTouchKeyboard();
            return;
        }

        if (!IsFocused)
        {
            return;
        }

        if (keyboard != null)
        {
            FollowTouchKeyboard(keyboard);
            return;
        }

        foreach (KeyPress press in Stagio.Input.KeyPresses)
        {
            if (!IsFocused)
            {
                break;
            }

            ProcessKey(press);
        }
    }

    /// <summary>The text as shown: masked for passwords.</summary>
    protected string DisplayText => ContentType == UIInputContentType.Password ? new string(AsteriskChar, Text.Length) :
        Text;

    protected void UpdateLabel()
    {
        if (TextComponent != null)
        {
            TextComponent.Text = DisplayText;
        }

        if (Placeholder != null && Placeholder.SceneObject is not null)
        {
            Placeholder.Enabled = Text.Length == 0;
        }
    }

    /// <summary>On a mobile device the device keyboard edits the text; it reports "not open" where there is none,
    /// and the field then takes key presses as on a desktop.</summary>
    private void OpenTouchKeyboard()
    {
        if (!Device.IsMobile || ReadOnly)
        {
            return;
        }

        textBeforeKeyboard = Text;
        DeviceKeyboard opened = DeviceKeyboard.Open(Text,
            ContentType == UIInputContentType.IntegerNumber ? DeviceKeyboardType.NumberPad : DeviceKeyboardType.Default,
            multiline: MultiLine, secure: ContentType == UIInputContentType.Password, characterLimit: CharacterLimit);
        keyboard = opened.Status == DeviceKeyboardStatus.Visible ? opened : null;
    }

    private void FollowTouchKeyboard(DeviceKeyboard open)
    {
        if (open.Text != Text)
        {
            var accepted = new StringBuilder();
            foreach (char c in open.Text)
            {
                if (Accepts(c, accepted.Length, "", accepted))
                {
                    accepted.Append(c);
                }
            }

            Text = accepted.ToString();
            CaretPosition = SelectionAnchorPosition = Text.Length;
            open.Text = Text;
        }

        switch (open.Status)
        {
            case DeviceKeyboardStatus.Done:
                OnSubmitText.Invoke(Text);
                DeactivateInputField();
                break;
            case DeviceKeyboardStatus.Canceled:
                Text = textBeforeKeyboard;
                DeactivateInputField();
                break;
        }
    }

    private void EnsureCaret()
    {
        if (caret != null || TextComponent == null)
        {
            return;
        }

        var obj = new SceneObject("Caret");
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.SetParent(TextComponent.Transform, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        caret = obj.AddComponent<UIInputCaret>();
        caret.Field = this;
    }

    /// <summary>Whether a character may go in at a position, next to the text that stays and what was accepted of
    /// the same typing.</summary>
    private bool Accepts(char c, int position, string staying, StringBuilder accepted) => ContentType switch
    {
        UIInputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && position == 0),
        UIInputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && position == 0) ||
            (c == '.' && !staying.Contains('.') && !accepted.ToString().Contains('.')),
        UIInputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
        // Control characters (DEL and the C1 set among them) are no text that a player types or reads.
        _ => !char.IsControl(c) || (MultiLine && c == '\n'),
    };

    private string Limit(string value) => CharacterLimit > 0 ? CutBetweenCharacters(value, CharacterLimit) : value;

    /// <summary>The longest start of the text within the length that ends between two characters as a reader sees
    /// them: never inside a surrogate pair, nor between a letter and its accents.</summary>
    public static string CutBetweenCharacters(string text, int length)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length <= length)
        {
            return text;
        }

        int end = 0;
        while (end < text.Length)
        {
            int next = end + StringInfo.GetNextTextElementLength(text, end);
            if (next > length)
            {
                break;
            }

            end = next;
        }

        return text[..end];
    }

    private void Move(int position, bool shift)
    {
        CaretPosition = Math.Clamp(position, 0, Text.Length);
        if (!shift)
        {
            SelectionAnchorPosition = CaretPosition;
        }
    }

    private bool DeleteSelection()
    {
        int start = Math.Min(CaretPosition, SelectionAnchorPosition);
        int end = Math.Max(CaretPosition, SelectionAnchorPosition);
        if (start == end)
        {
            return false;
        }

        Text = Text.Remove(start, end - start);
        CaretPosition = SelectionAnchorPosition = start;
        return true;
    }

    private void Erase(bool back)
    {
        if (ReadOnly || DeleteSelection())
        {
            return;
        }

        // A whole surrogate pair at a time: half of one is no character.
        int caret = CaretPosition;
        string text = Text;
        if (back && caret > 0)
        {
            int width = caret > 1 && char.IsSurrogatePair(text[caret - 2], text[caret - 1]) ? 2 : 1;
            Text = text.Remove(caret - width, width);
            CaretPosition = SelectionAnchorPosition = caret - width;
        }
        else if (!back && caret < text.Length)
        {
            int width = caret + 1 < text.Length && char.IsSurrogatePair(text[caret], text[caret + 1]) ? 2 : 1;
            Text = text.Remove(caret, width);
        }
    }
}
