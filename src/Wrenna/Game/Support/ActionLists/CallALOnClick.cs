namespace Wrenna;

/// <summary>Runs its asset when one menu element is clicked.</summary>
public class CallALOnClick : CallAL
{
    /// <summary>The name of an object whose next click is swallowed once, set before a click raised by code.</summary>
    public static string IgnoreOnceFor = "";

    public string MenuName = "";
    public string ElementName = "";
    public MenuElement? element;

    protected override void WhenEnabled() => EventManager.OnMenuElementClick += OnElementClick;

    protected override void WhenStarted() => element = PlayerMenus.GetElementWithName(MenuName, ElementName);

    protected override void WhenDisabled() => EventManager.OnMenuElementClick -= OnElementClick;

    private void OnElementClick(Menu menu, MenuElement clicked, int slot, int buttonPressed)
    {
        if (element == null || clicked != element)
        {
            return;
        }

        if (IgnoreOnceFor != SceneObject.Name)
        {
            Call("Clicked " + ElementName);
        }
        else
        {
            IgnoreOnceFor = "";
        }
    }
}
