/*
 * Moves the selection to an element of a menu found by name, and finishes at once. AssignValues
 * can replace the names and the slot from parameters; Run then either asks the menu for the object
 * to select and passes it to PlayerMenus, or has the menu select the named element. An empty or
 * unknown name ends without a selection and without a warning.
 */
namespace QM;

/// <summary>Gives the controller selection to an element of an enabled menu, or to its first visible one.</summary>
public class ActionMenuSelect : Action
{
    public string menuName = "";
    public int menuNameParameterID = -1;
    public string elementName = "";
    public int elementNameParameterID = -1;
    /// <summary>
    /// Goes with a named element; with selectFirstVisible it is ignored.
    /// </summary>
    public int slotIndex;
    public int slotIndexParameterID = -1;
    public bool selectFirstVisible;

    public ActionMenuSelect()
    {
        category = ActionCategory.Menu;
        title = "Select element";
        description = "Selects an element within an enabled menu.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuName = AssignString(parameters, menuNameParameterID, menuName);
        elementName = AssignString(parameters, elementNameParameterID, elementName);
        slotIndex = AssignInteger(parameters, slotIndexParameterID, slotIndex);
    }

    public override float Run()
    {
        Menu? menu = string.IsNullOrEmpty(menuName) ? null : PlayerMenus.GetMenuWithName(menuName);
        if (menu == null)
        {
            return 0f;
        }

        if (selectFirstVisible)
        {
            if (menu.GetObjectToSelect().Live() is { } toSelect)
            {
                ZovuDededoz.playerMenus?.SelectUIElement(toSelect);
            }
        }
        else if (!string.IsNullOrEmpty(elementName) && menu.GetElementWithName(elementName) != null)
        {
            menu.Select(elementName, slotIndex);
        }

        return 0f;
    }

    /// <summary>
    /// Without an element name the first-visible mode is chosen, since Run would otherwise do
    /// nothing with the empty name.
    /// </summary>
    public static ActionMenuSelect CreateNew(string menuName, string elementName, int slotIndex = 0) => new()
    {
        menuName = menuName,
        elementName = elementName,
        slotIndex = slotIndex,
        selectFirstVisible = string.IsNullOrEmpty(elementName),
    };
}
