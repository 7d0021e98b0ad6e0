/*
 * Turns controller input into steps of one lock wheel, which is found through lockID. Up, down and
 * submit go to CodeLockNumber.Step, and selecting the component stores the matching menu element
 * as last clicked. While the wheel is inactive, EachFrame keeps that element hidden.
 */
namespace Wrenna;

/// <summary>Stands for one wheel of the briefcase's lock in controller play: up and down turn it.</summary>
public sealed class CodeLockControllerNavigation : UISelectable, ISubmitHandler
{
    private const string MenuName = "Briefcase";

    public int lockID;

    public CodeLockNumber? codeLock;
    public Menu? menu;
    public bool hasStarted;

    private bool warnedMissingElement;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        LoadReferences();
        hasStarted = true;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // The first enabling comes before WhenStarted, which loads the references itself; later
        // enablings look them up again.
        if (hasStarted)
        {
            LoadReferences();
        }
    }

    public override void OnMove(AxisEventData eventData)
    {
        // Up and down are kept from the base class, so they turn the wheel and do not move the
        // selection; other directions go on to it.
        switch (eventData.MoveDir)
        {
            case MoveDirection.Up:
                codeLock.Live()?.Step(1);
                break;
            case MoveDirection.Down:
                codeLock.Live()?.Step(-1);
                break;
            default:
                base.OnMove(eventData);
                break;
        }
    }

    public void OnSubmit(BaseEventData eventData) => codeLock.Live()?.Step(1);

    public override void OnSelect(BaseEventData eventData)
    {
        if (menu != null && GetCodeLockElement() is { } element)
        {
            element.SaveLastClicked(menu, 0);
        }

        base.OnSelect(eventData);
    }

    protected override void EachFrame()
    {
        if (codeLock != null && !codeLock.SceneObject.ActiveInHierarchy && GetCodeLockElement() is { } element)
        {
            // Nothing in this class shows the element again once the wheel is back.
            element.IsVisible = false;
        }
    }

    public MenuElement? GetCodeLockElement()
    {
        // The link is the scene object's own name, so renaming either side breaks it and gives
        // null.
        MenuElement? element = PlayerMenus.GetElementWithName(MenuName, SceneObject.Name);
        if (element == null && !warnedMissingElement)
        {
            // Once: this is asked each frame while the wheel is away.
            warnedMissingElement = true;
            Log.Warning("Code lock UI gameobject should have same name as briefcase menu element, otherwise saving last clicked won't work!", this);
        }

        return element;
    }

    private void LoadReferences()
    {
        codeLock = Serializer.returnComponent<CodeLockNumber>(lockID);
        menu = PlayerMenus.GetMenuWithName(MenuName);
    }
}
