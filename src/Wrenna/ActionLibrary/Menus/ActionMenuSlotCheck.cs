/*
 * Compares the slot count of a menu element with a set number and gives the result as a condition.
 * AssignValues can take the names and the number from parameters; CheckCondition looks the element
 * up anew on each call, so a changed slot count shows at the next check.
 */
namespace QM;

/// <summary>Compares the number of slots of a menu element with a number.</summary>
public class ActionMenuSlotCheck : ActionCheck
{
    public string menuToCheck = "";
    public int menuToCheckParameterID = -1;
    public string elementToCheck = "";
    public int elementToCheckParameterID = -1;
    public int numToCheck;
    public int numToCheckParameterID = -1;
    public IntCondition intCondition = IntCondition.EqualTo;

    public ActionMenuSlotCheck()
    {
        category = ActionCategory.Menu;
        title = "Check num slots";
        description = "Queries the number of slots on a given menu element.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuToCheck = AssignString(parameters, menuToCheckParameterID, menuToCheck);
        elementToCheck = AssignString(parameters, elementToCheckParameterID, elementToCheck);
        numToCheck = AssignInteger(parameters, numToCheckParameterID, numToCheck);
    }

    public override bool CheckCondition()
    {
        MenuElement? element = PlayerMenus.GetElementWithName(menuToCheck, elementToCheck);
        if (element == null)
        {
            // A missing element fails the check whatever the condition is, so NotEqualTo gives
            // false here as well.
            return false;
        }

        int n = element.numSlots;
        // LessThan and MoreThan are strict: 4 slots against 4 pass EqualTo alone, 5 against 4 pass
        // NotEqualTo and MoreThan.
        return intCondition switch
        {
            IntCondition.EqualTo => n == numToCheck,
            IntCondition.NotEqualTo => n != numToCheck,
            IntCondition.LessThan => n < numToCheck,
            IntCondition.MoreThan => n > numToCheck,
            _ => false,
        };
    }

    public static ActionMenuSlotCheck CreateNew(string menuName, string elementName, int numSlots,
        IntCondition condition = IntCondition.EqualTo) => new()
        {
            menuToCheck = menuName,
            elementToCheck = elementName,
            numToCheck = numSlots,
            intCondition = condition,
        };
}
