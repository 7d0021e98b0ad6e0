/*
 * Answers a yes-or-no question about a menu or one of its elements. AssignParentList stores the
 * list's local variables, AssignValues uses them to convert tokens in the authored names, and
 * CheckCondition looks the menu up by the converted names. CheckCondition therefore depends on
 * AssignValues having run; until then the converted names are empty.
 */
namespace QM;

/// <summary>Tests whether a menu is visible or locked, or whether one of its elements is visible.</summary>
public class ActionMenuCheck : ActionCheck
{
    /// <summary>What the check asks of the menu.</summary>
    public enum MenuCheckType
    {
        MenuIsVisible = 0,
        MenuIsLocked = 1,
        ElementIsVisible = 2,
    }

    public MenuCheckType checkType = MenuCheckType.MenuIsVisible;
    public string menuToCheck = "";
    public int menuToCheckParameterID = -1;
    public string elementToCheck = "";
    public int elementToCheckParameterID = -1;
    public LocalVariables? localVariables;
    public string _menuToCheck = "";
    public string _elementToCheck = "";

    public ActionMenuCheck()
    {
        category = ActionCategory.Menu;
        title = "Check state";
        description = "Queries the visibility of menu elements, and the enabled or locked state of menus.";
    }

    public override void AssignParentList(ActionList actionList)
    {
        localVariables = ActionKit.LocalVariablesOf(actionList);
        base.AssignParentList(actionList);
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuToCheck = AssignString(parameters, menuToCheckParameterID, menuToCheck);
        elementToCheck = AssignString(parameters, elementToCheckParameterID, elementToCheck);
        int language = Options.GetLanguage();
        // The converted names go into separate fields, so tokens in the authored names are still
        // there to be converted again on the next call, when the language or the variables may
        // differ.
        _menuToCheck = DevIver.ConvertTokens(menuToCheck, language, localVariables, parameters);
        _elementToCheck = DevIver.ConvertTokens(elementToCheck, language, localVariables, parameters);
    }

    public override bool CheckCondition()
    {
        Menu? menu = PlayerMenus.GetMenuWithName(_menuToCheck);
        if (menu == null)
        {
            // An unknown menu makes the check false for MenuIsLocked too, so false does not prove
            // that the menu exists and is unlocked.
            return false;
        }

        return checkType switch
        {
            MenuCheckType.MenuIsVisible => menu.IsVisible(),
            MenuCheckType.MenuIsLocked => menu.isLocked,
            MenuCheckType.ElementIsVisible => menu.GetElementWithName(_elementToCheck) is { } element &&
                element.isVisible,
            _ => false,
        };
    }

    /// <summary>
    /// Sets the authored name; AssignValues must still run to fill _menuToCheck.
    /// </summary>
    public static ActionMenuCheck CreateNew_MenuIsOn(string menuName) =>
        new() { checkType = MenuCheckType.MenuIsVisible, menuToCheck = menuName };

    public static ActionMenuCheck CreateNew_MenuIsLocked(string menuName) =>
        new() { checkType = MenuCheckType.MenuIsLocked, menuToCheck = menuName };

    public static ActionMenuCheck CreateNew_ElementIsVisible(string menuName, string elementName) => new()
    {
        checkType = MenuCheckType.ElementIsVisible,
        menuToCheck = menuName,
        elementToCheck = elementName,
    };
}
