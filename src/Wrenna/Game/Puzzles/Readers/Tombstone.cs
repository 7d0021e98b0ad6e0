/*
 * TurnOn finds the menu's label and image on its first call, then copies this stone's sprite, text
 * and translation id into them. The menu is looked up by a fixed name, so tombstones share it and
 * each must fill it again on every call.
 */
namespace Wrenna;

/// <summary>An examinable tombstone: fills the menu "Tombstone" with its picture and inscription.</summary>
public sealed class Tombstone : Component, ITranslatable
{
    private const string MenuName = "Tombstone";

    public Sprite? m_Sprite;
    public string m_Desc = "";
    public int m_TranslationID = -1;

    public Menu? menu;
    public MenuLabel? text;
    public UIImage? image;

    private bool lookedUp;

    /// <summary>
    /// Replaces a typed backslash and n by a line break, as TurnOn does for the label, so that the
    /// text to translate and the text shown agree.
    /// </summary>
    public string GetTranslatableString(int index) => m_Desc.Replace("\\n", "\n", StringComparison.Ordinal);

    public int GetTranslationID(int index) => m_TranslationID;

    /// <summary>Fills the menu with this tombstone; the sequence turns it on.</summary>
    public void TurnOn()
    {
        // Runs once, whatever it finds; later calls reuse the references.
        if (!lookedUp)
        {
            lookedUp = true;
            menu = PlayerMenus.GetMenuWithName(MenuName);
            if (menu != null)
            {
                text = menu.elements.FirstOrDefault(e => e.title == "Text") as MenuLabel;
                image = menu.runtimeCanvas == null
                    ? null
                    : menu.runtimeCanvas.SceneObject.GetComponentsInChildren<UIImage>().FirstOrDefault(i => i.SceneObject.Name == "Image");
            }

            m_Desc = m_Desc.Replace("\\n", "\n", StringComparison.Ordinal);
        }

        if (menu == null || text == null || image == null)
        {
            Log.Warning("WARNING: The menu \"Tombstone\" needs a label \"Text\" and an image \"Image\" to show a tombstone.", this);
            return;
        }

        image.Sprite = m_Sprite;
        text.label = m_Desc;
        text.lineID = m_TranslationID;
    }
}
