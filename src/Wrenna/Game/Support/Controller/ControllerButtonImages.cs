namespace Wrenna;

/// <summary>The button glyphs of every controller family; a family without a set of its own uses the Xbox set.
/// </summary>
public class ControllerButtonImages : Asset
{
    public List<ButtonImages> ControllerImages = [];

    public ButtonImages? GetControllerImages(string family)
    {
        ButtonImages? xbox = null;
        foreach (ButtonImages images in ControllerImages)
        {
            if (images.ControllerType == family)
            {
                return images;
            }

            if (images.ControllerType == "Xbox")
            {
                xbox = images;
            }
        }

        return xbox;
    }

    /// <summary>The glyph of a button in the set of the controller that was used last.</summary>
    public Sprite? GetButtonImage(ControllerButton button) =>
        GetControllerImages(ControllerMapping.GetControllerType())?.GetButtonImage(button);
}
