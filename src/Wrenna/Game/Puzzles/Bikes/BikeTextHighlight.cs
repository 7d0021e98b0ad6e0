/*
 * Finds the menu element that belongs to this bike by its object's name and shows that button's
 * label, translated when languages are loaded.
 */
namespace Wrenna;

/// <summary>The controller highlight of one bike: its button's hotspot label.</summary>
public sealed class BikeTextHighlight : ControllerTextHighlight
{
    public override void UpdateHighlight()
    {
        // An object named "BikeVariation 2" gives "Variation 2", the title form that BikeSelection
        // uses.
        string title = SceneObject.Name.Replace("Bike", "", StringComparison.Ordinal);
        if (PlayerMenus.GetElementWithName("BikeChange", title) is MenuButton button && Text != null)
        {
            Text.Text = ZovuDededoz.runtimeLanguages is { } languages
                ? languages.GetTranslation(button.hotspotLabel)
                : button.hotspotLabel;
        }
    }
}
