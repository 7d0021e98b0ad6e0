namespace Wrenna;

/// <summary>A text beside a selected UI entry, filled in by the subclass for that entry and shown only under
/// controller play.</summary>
public abstract class ControllerTextHighlight : Component, ISelectHandler, IDeselectHandler
{
    public Transform? Highlight;
    public UIText? Text;

    public virtual void OnSelect(BaseEventData eventData)
    {
        UpdateHighlight();
        Show();
    }

    public virtual void OnDeselect(BaseEventData eventData) => Hide();

    protected override void WhenEnabled()
    {
    }

    protected override void WhenDisabled() => Hide();

    protected override void WhenStarted()
    {
        if (Highlight != null)
        {
            Text = Highlight.SceneObject.GetComponentInChildren<UIText>(true);
        }
    }

    /// <summary>Fills the highlight for the selected entry.</summary>
    public abstract void UpdateHighlight();

    public virtual void Show()
    {
        if (Highlight != null && ZovuDededoz.settingsManager?.inputMethod == InputMethod.KeyboardOrController)
        {
            Highlight.SceneObject.SetActive(true);
        }
    }

    public void Hide()
    {
        if (Highlight != null)
        {
            Highlight.SceneObject.SetActive(false);
        }
    }
}
