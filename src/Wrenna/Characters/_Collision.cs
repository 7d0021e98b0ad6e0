namespace QM;

/// <summary>Switches an object's collider (the 3D one where it has one, else the 2D one) and, optionally, moves it
/// between the interactive and the deactivated layer. Reached by the "TurnOn" and "TurnOff" messages.</summary>
public class _Collision : Component
{
    public bool controlsObjectLayer = true;

    public void TurnOn() => Switch(true);

    public void TurnOff() => Switch(false);

    private void Switch(bool on)
    {
        if (GetComponent<Collider>().Live() is { } collider)
        {
            collider.Enabled = on;
        }
        else if (GetComponent<Collider2D>().Live() is { } collider2D)
        {
            collider2D.Enabled = on;
        }

        if (controlsObjectLayer && ZovuDededoz.settingsManager is { } settings)
        {
            SceneObject.Layer = LayerMask.NameToLayer(on ? settings.hotspotLayer : settings.deactivatedLayer);
        }
    }
}
