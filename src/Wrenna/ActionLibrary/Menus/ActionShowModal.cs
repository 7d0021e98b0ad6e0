/*
 * Moves a menu window to a spot worked out once, when the action runs, and does not follow the
 * cursor afterwards. AssignValues resolves the right border from its ID first; Run then finds the
 * window through PlayerMenus, picks a centred or cursor-based point and writes it as the window's
 * rounded local position. Each path returns 0, so the action list is not made to wait.
 */
namespace QM;

/// <summary>Places the in-game computer's info window at the cursor or in the middle of the screen.</summary>
public class ActionShowModal : Action
{
    /// <summary>Where the window appears.</summary>
    public enum ModalLocation
    {
        MouseCursor = 0,
        Center = 1,
    }

    public const string ElementName = "InfoModal";
    public const string CursorName = "CursorUI";

    public SceneObject? rightBorder;
    public int rightBorderConstantID;
    public ModalLocation modalLocation = ModalLocation.MouseCursor;
    public string menuName = "";

    public ActionShowModal()
    {
        category = ActionCategory.Menu;
        title = "Show modal";
        description = "Shows an desktop computer info modal.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        base.AssignValues(parameters);
        rightBorder = AssignFile(rightBorderConstantID, rightBorder);
    }

    public override float Run()
    {
        MenuElement? element = PlayerMenus.GetElementWithName(menuName, ElementName);
        RectTransform? window = element?.GetRectTransform(0);
        // A missing menu, element or transform ends the action quietly with nothing moved.
        if (window == null)
        {
            return 0f;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        // Keyboard or controller input forces the centred layout even when MouseCursor is chosen;
        // with no settings manager only modalLocation decides.
        bool centre = modalLocation == ModalLocation.Center ||
            (settings != null && settings.inputMethod == InputMethod.KeyboardOrController);
        Vector3 p;
        if (centre)
        {
            Rect size = window.Rect;
            // A window 400 wide and 300 high goes to (-200, 168): half its width left of zero, and
            // 18 plus half its height up.
            p = new Vector3(-size.Width / 2f, 18f + (size.Height / 2f), 0f);
        }
        else
        {
            SceneObject? cursor = SceneObject.Find(CursorName);
            UIRawImage? image = cursor == null ? null : cursor.GetComponentInChildren<UIRawImage>();
            // Without a cursor object or image the base is zero, giving (8, -8). A cursor at (100,
            // 50) gives (108, 42).
            p = (image == null ? Vector3.Zero : image.SceneObject.Transform.LocalPosition) + new Vector3(8f, -8f, 0f);
            // The limit is applied after the offset and changes X alone: with the border at 90,
            // (108, 42) becomes (90, 42).
            if (rightBorder != null && p.X > rightBorder.Transform.LocalPosition.X)
            {
                p = new Vector3(rightBorder.Transform.LocalPosition.X, p.Y, 0f);
            }
        }

        // Whole units keep the window's text crisp; halves go to the even neighbour.
        window.LocalPosition = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z));
        return 0f;
    }
}
