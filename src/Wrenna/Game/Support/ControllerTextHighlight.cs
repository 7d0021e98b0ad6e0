// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: a text beside a UI entry, filled by the subclass and shown only under controller play while
/// the entry is selected.</summary>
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

    protected override void WhenDisabled() => Hide();

    protected override void WhenStarted()
    {
        if (Highlight != null)
        {
            Text = Highlight.SceneObject.GetComponentInChildren<UIText>(true);
        }
    }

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
