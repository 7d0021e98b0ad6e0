namespace Stagio;

/// <summary>Put on each item of an open drop-down's list: cancel on a selected item closes the list, as the
/// selection is on the item rather than on the drop-down.</summary>
public sealed class UIDropdownItem : Component, ICancelHandler
{
    /// <summary>The drop-down whose list this item is in.</summary>
    public UIDropdown? Owner { get; set; }

    public void OnCancel(BaseEventData eventData) => Owner?.Hide();
}
