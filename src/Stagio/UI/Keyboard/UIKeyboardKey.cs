namespace Stagio;

/// <summary>One key of an on-screen keyboard: a button that types its character (or its shifted one) into the
/// keyboard's field, erases, shifts or submits.</summary>
public class UIKeyboardKey : Component
{
    private UIButton? listened;

    public UIKeyboardKeyKind Kind { get; set; }

    public string Character { get; set; } = "";

    /// <summary>Typed while shift is on; the upper case of <see cref="Character"/> when empty.</summary>
    public string ShiftedCharacter { get; set; } = "";

    /// <summary>Presses the key as a click would.</summary>
    public void Press() => GetComponentInParent<UIKeyboard>()?.Type(this);

    protected internal override void WhenEnabled()
    {
        listened = GetComponent<UIButton>();
        listened?.OnClick.AddListener(Press);
    }

    protected internal override void WhenDisabled()
    {
        listened?.OnClick.RemoveListener(Press);
        listened = null;
    }
}
