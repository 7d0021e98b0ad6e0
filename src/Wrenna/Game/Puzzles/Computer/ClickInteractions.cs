namespace Wrenna;

/// <summary>Binds the element titles of one menu to operations, run when such an element is clicked.</summary>
public sealed class ClickInteractions
{
    public string menuName;
    public Dictionary<string, System.Action> interactions = [];

    public ClickInteractions(string menuName)
    {
        this.menuName = menuName;
    }

    /// <summary>Binds a title to an operation; a title already bound keeps its first operation.</summary>
    public void Add(string buttonName, System.Action operation) => interactions.TryAdd(buttonName, operation);

    public void Register()
    {
        EventManager.OnMenuElementClick -= OnMenuElementClick;
        EventManager.OnMenuElementClick += OnMenuElementClick;
    }

    public void Unregister() => EventManager.OnMenuElementClick -= OnMenuElementClick;

    /// <summary>The button of that title in the menu, or none when it is missing or not a button.</summary>
    public MenuButton? Get(string name) => PlayerMenus.GetElementWithName(menuName, name) as MenuButton;

    private void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (menu.title == menuName && interactions.TryGetValue(element.title, out System.Action? operation))
        {
            operation();
        }
    }
}
