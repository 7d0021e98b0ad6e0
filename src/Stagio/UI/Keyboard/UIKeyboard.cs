namespace Stagio;

/// <summary>
/// One layout of an on-screen keyboard: its keys (the <see cref="UIKeyboardKey"/>s below it), the key selected
/// first, a close button, and the field it types into.
/// </summary>
public class UIKeyboard : Component
{
    /// <summary>Selected when the keyboard is shown.</summary>
    public UISelectable? FocusKey { get; set; }

    /// <summary>Its click hides the keyboard; game code adds its own listeners.</summary>
    public UIButton? CloseButton { get; set; }

    /// <summary>The field that the keys type into.</summary>
    public UIInputField? Target { get; set; }

    public bool Shifted { get; set; }

    /// <summary>Raised when the submit key is pressed, with the field's text.</summary>
    public UIEvent<string> OnSubmitText { get; set; } = new();

    /// <summary>Applies a key to the target field.</summary>
    public virtual void Type(UIKeyboardKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        switch (key.Kind)
        {
            case UIKeyboardKeyKind.Shift:
                Shifted = !Shifted;
                return;
            case UIKeyboardKeyKind.Backspace:
                Target?.ProcessKey(new KeyPress(KeyCode.Backspace, '\0', false));
                return;
            case UIKeyboardKeyKind.Submit:
                OnSubmitText.Invoke(Target?.Text ?? "");
                return;
        }

        if (Target == null)
        {
            return;
        }

        string typed = Shifted ? (key.ShiftedCharacter.Length > 0 ? key.ShiftedCharacter :
            key.Character.ToUpperInvariant()) : key.Character;
        Target.Insert(typed);
        Shifted = false;
    }

    /// <summary>Hides the keyboard.</summary>
    public void Close() => SceneObject.SetActive(false);

    protected internal override void WhenEnabled()
    {
        CloseButton?.OnClick.AddListener(Close);
        FocusKey?.Select();
    }

    protected internal override void WhenDisabled() => CloseButton?.OnClick.RemoveListener(Close);
}
