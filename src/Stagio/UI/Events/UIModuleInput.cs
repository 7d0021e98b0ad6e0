namespace Stagio;

/// <summary>The devices as an input module reads them: the engine's input unless replaced, so that a module can be
/// fed by a software cursor or by a test.</summary>
public class UIModuleInput
{
    public virtual Vector2 MousePosition => (Vector2)Stagio.Input.MousePosition;

    public virtual Vector2 MouseScrollDelta => Stagio.Input.MouseScrollDelta;

    public virtual bool MousePresent => Stagio.Input.MousePresent;

    public virtual int TouchCount => Stagio.Input.TouchCount;

    public virtual bool TouchSupported => Stagio.Input.TouchCount > 0 || Device.IsMobile;

    public virtual Touch GetTouch(int index) => Stagio.Input.GetTouch(index);

    public virtual bool GetMouseButtonDown(int button) => Stagio.Input.GetMouseButtonDown(button);

    public virtual bool GetMouseButtonUp(int button) => Stagio.Input.GetMouseButtonUp(button);

    public virtual bool GetMouseButton(int button) => Stagio.Input.GetMouseButton(button);

    public virtual float GetAxisRaw(string axisName) => Stagio.Input.GetAxisRaw(axisName);

    public virtual bool GetButtonDown(string buttonName) => Stagio.Input.GetButtonDown(buttonName);
}
