namespace QM;

// TODO: declared only with what the menu service calls; this element kind is not built yet.

/// <summary>One interaction icon of an interaction menu.</summary>
public sealed class MenuInteraction : MenuElement
{
    public int iconID = -1;

    public void MatchInteractions(InvItem item)
    {
    }

    public void MatchInteractions(List<Button> buttons) =>
        IsVisible = buttons.Exists(b => b.iconID == iconID && !b.isDisabled);

    public void MatchUseInteraction(Button button)
    {
        if (button.iconID == iconID && !button.isDisabled)
        {
            IsVisible = true;
        }
    }

    public void MatchLookInteraction(int lookIconID)
    {
        if (lookIconID == iconID)
        {
            IsVisible = true;
        }
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuInteraction();
        copy.Declare();
        copy.Copy(this);
        return copy;
    }
}
