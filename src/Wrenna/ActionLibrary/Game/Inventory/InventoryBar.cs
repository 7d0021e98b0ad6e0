namespace Wrenna;

/// <summary>
/// The inventory bar's state as the inventory kinds keep it: two global flags, "IsInvDisabled" and
/// "IsInvInvisible", and the bar's button, "InvButton" of the menu "InGame".
/// </summary>
internal static class InventoryBar
{
    public const string DisabledVariable = "IsInvDisabled";
    public const string InvisibleVariable = "IsInvInvisible";
    public const float FadeTime = 0.2f;

    public static void SetFlag(string label, bool value)
    {
        GlobalVariables.SetBooleanValue(label, value, true);
        GlobalVariables.GetVariable(label)?.Upload(VariableLocation.Global);
    }

    public static MenuButton? Button() => PlayerMenus.GetElementWithName("InGame", "InvButton") as MenuButton;

    public static CanvasGroup? Group(MenuButton button) =>
        button.uiButton == null ? null : button.uiButton.SceneObject.GetComponent<CanvasGroup>();
}
