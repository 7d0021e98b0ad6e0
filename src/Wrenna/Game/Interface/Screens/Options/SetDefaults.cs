/*
 * While enabled, listens to menu clicks, and one on "Defaults" calls ResetToDefault on the
 * components under WindowRoot that implement OptionsSetting. A new setting therefore joins in by
 * implementing that interface and sitting under the window.
 */
namespace Wrenna;

/// <summary>The options screen's "Defaults" button: every setting under the window goes back to its default.
/// </summary>
public sealed class SetDefaults : Component
{
    public SceneObject? WindowRoot;
    public MenuElement? defaultButton;

    protected override void WhenEnabled()
    {
        defaultButton = PlayerMenus.GetElementWithName("Options", "Defaults");
        EventManager.OnMenuElementClick += OnMenuElementClick;
    }

    protected override void WhenDisabled() => EventManager.OnMenuElementClick -= OnMenuElementClick;

    private void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        // The null test comes first because an element that was not found must match no click.
        if (defaultButton == null || element != defaultButton || WindowRoot == null)
        {
            return;
        }

        foreach (Component component in WindowRoot.GetComponentsInChildren<Component>(true))
        {
            if (component is OptionsSetting setting)
            {
                setting.ResetToDefault();
            }
        }
    }
}
