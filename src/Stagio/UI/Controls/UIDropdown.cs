namespace Stagio;

/// <summary>
/// A control that shows one of its options and, clicked or submitted, opens a list made from its template: one
/// copy of the template's item (a toggle with a text) per option. Choosing an item sets the value and closes.
/// </summary>
public class UIDropdown : UISelectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    private SceneObject? list;
    private bool silent;

    /// <summary>One choice: a text and an optional image.</summary>
    public sealed class OptionData
    {
        public string Text = "";

        public Sprite? Image;
    }

    /// <summary>The inactive object that the list is copied from; it holds a toggle that is copied per option.</summary>
    public RectTransform? Template { get; set; }

    public UIText? CaptionText { get; set; }

    public UIImage? CaptionImage { get; set; }

    /// <summary>The text inside the template's item.</summary>
    public UIText? ItemText { get; set; }

    public List<OptionData> Options { get; set; } = [];

    public UIEvent<int> OnValueChanged { get; set; } = new();

    public int Value
    {
        get;
        set
        {
            int clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (field == clamped)
            {
                return;
            }

            field = clamped;
            RefreshShownValue();
            if (!silent)
            {
                OnValueChanged.Invoke(clamped);
            }
        }
    }

    public bool IsExpanded => list != null;

    public void SetValueWithoutNotify(int value)
    {
        silent = true;
        try
        {
            Value = value;
        }
        finally
        {
            silent = false;
        }
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        foreach (string text in texts)
        {
            Options.Add(new OptionData { Text = text });
        }

        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        OptionData? shown = Value < Options.Count ? Options[Value] : null;
        if (CaptionText != null)
        {
            CaptionText.Text = shown?.Text ?? "";
        }

        if (CaptionImage != null)
        {
            CaptionImage.Sprite = shown?.Image;
            CaptionImage.Enabled = shown?.Image != null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == PointerButton.Left)
        {
            Show();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData) => Show();

    public virtual void OnCancel(BaseEventData eventData) => Hide();

    /// <summary>Opens the list, with the current option selected.</summary>
    public virtual void Show()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || IsExpanded || Template == null)
        {
            return;
        }

        SceneObject copy = StagioObject.Instantiate(Template.SceneObject, Transform);
        copy.Name = "Dropdown List";
        UIToggle? item = copy.GetComponentInChildren<UIToggle>(includeInactive: true);
        if (item == null)
        {
            // Nothing to choose from: no half-made list stays open.
            StagioObject.DestroyImmediate(copy);
            Log.Error("The drop-down's template has no toggle for its items.", this);
            return;
        }

        list = copy;

        Transform itemParent = item.Transform.Parent!;
        item.SceneObject.SetActive(false);
        UIToggle? current = null;
        for (int i = 0; i < Options.Count; i++)
        {
            int index = i;
            UIToggle toggle = StagioObject.Instantiate(item, itemParent);
            toggle.SceneObject.Name = $"Item {i}: {Options[i].Text}";
            if (toggle.GetComponentInChildren<UIText>(includeInactive: true) is { } text)
            {
                text.Text = Options[i].Text;
            }

            toggle.SetIsOnWithoutNotify(i == Value);
            toggle.OnValueChanged.AddListener(_ => Choose(index));
            toggle.SceneObject.AddComponent<UIDropdownItem>().Owner = this;
            toggle.SceneObject.SetActive(true);
            if (toggle.Transform is RectTransform r && item.Transform is RectTransform model)
            {
                r.AnchoredPosition = model.AnchoredPosition - new Vector2(0, model.Rect.Height * i);
            }

            if (i == Value)
            {
                current = toggle;
            }
        }

        copy.SetActive(true);
        current?.Select();
    }

    public virtual void Hide()
    {
        if (list == null)
        {
            return;
        }

        StagioObject.Destroy(list);
        list = null;
        Select();
    }

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }
}
