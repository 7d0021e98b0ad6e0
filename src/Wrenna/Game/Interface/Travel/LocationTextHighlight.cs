namespace Wrenna;

/// <summary>The controller highlight of a travel-screen button: the place's name in the current language.</summary>
public sealed class LocationTextHighlight : ControllerTextHighlight
{
    public override void UpdateHighlight()
    {
        if (Text == null || PlayerMenus.GetElementWithName("Locations", SceneObject.Name) is not MenuButton button)
        {
            return;
        }

        Text.Text = button.GetHotspotLabel(Options.GetLanguage());
    }
}
