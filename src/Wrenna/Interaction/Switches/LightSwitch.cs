namespace QM;

/// <summary>Switches the object's light on or off, also when sent "TurnOn" or "TurnOff".</summary>
public class LightSwitch : Component
{
    public bool enableOnStart;

    protected override void WhenCreated() => Switch(enableOnStart);

    public void TurnOn() => Switch(true);

    public void TurnOff() => Switch(false);

    public void Switch(bool on)
    {
        if (GetComponent<Light>().Live() is { } light)
        {
            light.Enabled = on;
        }
    }
}

/// <summary>Hides the object's renderer when it is created; its colliders stay.</summary>
public class Invisible : Component
{
    protected override void WhenCreated()
    {
        if (GetComponent<Renderer>().Live() is { } renderer)
        {
            renderer.Enabled = false;
        }
    }
}
