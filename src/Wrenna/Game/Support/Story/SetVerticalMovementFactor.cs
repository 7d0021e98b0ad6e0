namespace Wrenna;

/// <summary>Switches the scene's own vertical movement reduction on or off.</summary>
public class SetVerticalMovementFactor : Component
{
    public void TurnOn() => Set(true);

    public void TurnOff() => Set(false);

    private static void Set(bool value)
    {
        SceneSettings? scene = ZovuDededoz.sceneSettings;
        if (scene != null)
        {
            scene.overrideVerticalReductionFactor = value;
        }
    }
}
