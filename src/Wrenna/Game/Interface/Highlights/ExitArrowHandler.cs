namespace Wrenna;

/// <summary>Shows the return arrow when a scene starts that asks for one, and records the wish in variable 14.</summary>
public class ExitArrowHandler : Component
{
    public const int SceneAttributeID = 1;
    public const int ArrowVariableID = 14;

    protected override void WhenStarted()
    {
        InvVar? attribute = ZovuDededoz.sceneSettings?.GetAttribute(SceneAttributeID);
        if (attribute == null)
        {
            GlobalVariables.SetBooleanValue(ArrowVariableID, false, true);
            return;
        }

        GlobalVariables.SetBooleanValue(ArrowVariableID, attribute.BooleanValue, true);
        if (attribute.BooleanValue)
        {
            PlayerMenus.GetMenuWithName("ReturnArrow")?.TurnOn(true, 0f);
        }
    }
}
