/*
 * Lets a scene object stand in for one slot of a menu element. WhenStarted looks up the menu and
 * element by name; afterwards PhysicsStep copies the label to the object's text, and Interact
 * passes a click on to PlayerMenus. Without a resolved element the label is empty, the link is
 * invisible and clicks do nothing.
 */
namespace QM;

/// <summary>Mirrors one slot of a named menu element on a scene object: its label, its visibility and its click.</summary>
public sealed class MenuLink : Component
{
    public string menuName = "";
    public string elementName = "";
    public int slot;
    public bool setTextLabels;
    public Menu? menu;
    public MenuElement? element;

    protected override void WhenStarted()
    {
        if (string.IsNullOrEmpty(menuName) || string.IsNullOrEmpty(elementName))
        {
            return;
        }

        try
        {
            menu = PlayerMenus.GetMenuWithName(menuName);
            element = PlayerMenus.GetElementWithName(menuName, elementName);
        }
        catch (InvalidOperationException)
        {
            QMDebug.LogWarning("Cannot find Menu Element with name: " + elementName + " on Menu: " + menuName);
        }
    }

    protected override void PhysicsStep()
    {
        if (element != null && setTextLabels && SceneObject.GetComponent<WorldText>().Live() is { } text)
        {
            text.Text = GetLabel(Options.GetLanguage());
        }
    }

    protected override void WhenDestroyed()
    {
        menu = null;
        element = null;
    }

    public string GetLabel(int language) => element == null ? "" : element.GetLabel(slot, language);

    public bool IsVisible() => menu != null && element != null && menu.IsVisible() && element.isVisible;

    public void Interact()
    {
        if (element == null)
        {
            return;
        }

        if (!element.isClickable)
        {
            QMDebug.Log("Cannot click on " + elementName);
            return;
        }

        PlayerMenus.SimulateClick(menuName, element, slot);
    }
}
