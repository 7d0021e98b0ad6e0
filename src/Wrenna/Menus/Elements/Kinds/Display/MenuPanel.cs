/*
 * Ties the visibility of a list of named elements to that of an image. Show reveals the children
 * at once, while Hide either hides them straight away or sets waitForTransitionFinish, and
 * HandleTransition then hides them when the fade is over. The wait therefore depends on
 * HandleTransition being called while the panel fades.
 */
namespace QM;

/// <summary>A canvas image that can be selected and that shows or hides a list of the menu's elements with itself.</summary>
public sealed class MenuPanel : MenuElement
{
    public UIImage? panel;
    public bool canSelect = true;
    public bool hasChildren;
    /// <summary>
    /// Element names, looked up in parentMenu whenever visibility changes, so a renamed element
    /// must be renamed here too.
    /// </summary>
    public List<string> children = [];
    public bool waitForTransitionFinish;

    public override void Declare()
    {
        base.Declare();
        panel = null;
        isVisible = true;
        isClickable = false;
        numSlots = 1;
        slotSize = new Vector2(10f, 5f);
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuPanel();
        copy.Declare();
        copy.CopyPanel(this);
        return copy;
    }

    private void CopyPanel(MenuPanel source)
    {
        panel = source.panel;
        canSelect = source.canSelect;
        hasChildren = source.hasChildren;
        children = [.. source.children];
        Copy(source);
    }

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        panel = LinkUIElement<UIImage>(canvas);
        base.LoadStagioUI(menu, canvas);
    }

    public override bool IsSelectable(int slotIndex) => canSelect;

    public override SceneObject? GetObjectToSelect(int slotIndex) =>
        panel != null && canSelect && isVisible && SavedNavigations == null ? panel.SceneObject : null;

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        if (panel == null)
        {
            Log.Error("Panel '" + title + "' is missing image reference.");
            return;
        }

        UpdateUIElement(panel);
    }

    /// <summary>
    /// A name that is not found is logged and skipped, and the others still change together.
    /// Without a parent menu, no child can be found.
    /// </summary>
    public void SetChildVisibility(bool visible)
    {
        var found = new List<MenuElement>();
        foreach (string child in children)
        {
            MenuElement? element = parentMenu?.GetElementWithName(child);
            if (element == null)
            {
                QMDebug.LogError("Panel child " + child + " cannot be found!");
            }
            else
            {
                found.Add(element);
            }
        }

        BulkSetVisibility(found, visible);
    }

    public override float Show(float fadeTime)
    {
        // Drops a wait left by a Hide whose fade had not finished.
        waitForTransitionFinish = false;
        SetChildVisibility(true);
        return base.Show(fadeTime);
    }

    public override float Hide(float fadeTime)
    {
        // The children wait for the panel's own fade only when one will really run: it needs a canvas group.
        if (fadeTime > 0f && canvasGroup != null)
        {
            waitForTransitionFinish = true;
        }
        else
        {
            SetChildVisibility(false);
        }

        return base.Hide(fadeTime);
    }

    public override void HandleTransition(Menu menu)
    {
        base.HandleTransition(menu);
        if (waitForTransitionFinish && !isFading)
        {
            // Uses the panel's state at the end of the fade and not a fixed false, so the children
            // match the panel if it has been made visible again.
            SetChildVisibility(isVisible);
            waitForTransitionFinish = false;
        }
    }
}
