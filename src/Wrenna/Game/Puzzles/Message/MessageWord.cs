namespace Wrenna;

/// <summary>One word of a composed message and the button that shows it.</summary>
public sealed class MessageWord
{
    public UIButton? button;
    public string text;

    /// <summary>Takes a copied word object; a given text is written into its text first.</summary>
    public MessageWord(SceneObject wordObject, string? newText = null)
    {
        button = wordObject.GetComponent<UIButton>();
        UIText? shown = wordObject.GetComponentInChildren<UIText>(true);
        if (shown != null && newText != null)
        {
            shown.Text = newText;
        }

        text = shown == null ? newText ?? "" : shown.Text;
    }

    /// <summary>Makes a click on the word's button call the action with this word.</summary>
    public void AddListener(System.Action<MessageWord> action) => button.Live()?.OnClick.AddListener(() => action(this));
}
