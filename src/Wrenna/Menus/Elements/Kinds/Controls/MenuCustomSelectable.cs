/*
 * Links a selectable found on the canvas so that menu navigation can reach it, while the element
 * draws nothing and handles no click of its own. LoadStagioUI makes the link, and
 * GetObjectToSelect and GetSelectable hand it to the navigation code.
 */
namespace QM;

/// <summary>Puts any selectable of the canvas into the menu's keyboard and controller navigation.</summary>
public sealed class MenuCustomSelectable : MenuElement
{
    public UISelectable? selectable;

    public override void Declare()
    {
        base.Declare();
        selectable = null;
        isVisible = true;
        isClickable = false;
        numSlots = 1;
        slotSize = new Vector2(10f, 5f);
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuCustomSelectable();
        copy.Declare();
        copy.CopyPanel(this);
        return copy;
    }

    private void CopyPanel(MenuCustomSelectable source)
    {
        selectable = source.selectable;
        Copy(source);
    }

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        selectable = LinkUIElement<UISelectable>(canvas);
        base.LoadStagioUI(menu, canvas);
    }

    /// <summary>
    /// Returns null while the element is hidden, unlinked or has SavedNavigations set, so that
    /// navigation passes over it.
    /// </summary>
    public override SceneObject? GetObjectToSelect(int slotIndex) =>
        selectable != null && isVisible && SavedNavigations == null ? selectable.SceneObject : null;

    public override UISelectable? GetSelectable(int slotIndex) => selectable;

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        // Without a link there is nothing to update, so the error is logged on each call until one
        // exists.
        if (selectable == null)
        {
            Log.Error("Panel '" + title + "' is missing image reference.");
            return;
        }

        UpdateUIElement(selectable);
    }
}
