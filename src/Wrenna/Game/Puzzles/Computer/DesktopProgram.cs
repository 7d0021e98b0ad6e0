/*
 * Asks the player menus in each frame whether this object is selected, and sets the icon's colour
 * and its text outline from the answer.
 */
namespace Wrenna;

/// <summary>Highlights a program icon of the desktop while it is selected.</summary>
public sealed class DesktopProgram : Component
{
    private static readonly Color SelectedColor = new(1f, 220f / 255f, 126f / 255f, 1f);

    public UIImage? Image;
    public OutlineThick? TextOutline;

    public bool isSelected;
    public Color initialColor = Color.White;

    protected override void WhenStarted()
    {
        if (Image != null)
        {
            // The authored colour is read before EachFrame first overwrites it; read later, it
            // could be the highlight itself.
            initialColor = Image.Color;
        }
    }

    protected override void EachFrame()
    {
        isSelected = ZovuDededoz.playerMenus is { } menus && menus.IsEventSystemSelectingObject(SceneObject);
        if (TextOutline != null)
        {
            TextOutline.Enabled = isSelected;
        }

        if (Image != null)
        {
            Image.Color = isSelected ? SelectedColor : initialColor;
        }
    }
}
