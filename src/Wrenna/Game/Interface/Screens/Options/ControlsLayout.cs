/*
 * Picks the picture once, on enabling, so a controller swapped while the screen is open shows only
 * after it is enabled again.
 */
namespace Wrenna;

/// <summary>Shows the controls picture of the controller family in use.</summary>
public sealed class ControlsLayout : Component
{
    public SceneObject? X360Layout;
    public SceneObject? PS4Layout;
    public SceneObject? SwitchLayout;

    protected override void WhenEnabled()
    {
        // Hiding all three first means that an unrecognised controller type, which selects null,
        // leaves no picture showing.
        SetActive(X360Layout, false);
        SetActive(PS4Layout, false);
        SetActive(SwitchLayout, false);
        SceneObject? shown = ControllerMapping.GetControllerType() switch
        {
            "Xbox" => X360Layout,
            "Playstation" => PS4Layout,
            "Switch" => SwitchLayout,
            _ => null,
        };
        SetActive(shown, true);
    }

    private static void SetActive(SceneObject? picture, bool active)
    {
        if (picture != null)
        {
            picture.SetActive(active);
        }
    }
}
