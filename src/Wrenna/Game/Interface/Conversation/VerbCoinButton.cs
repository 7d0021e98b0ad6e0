/*
 * Writes the label of one interaction into a shared text while the button is hovered or selected.
 * Enabling looks up the player's last or active hotspot and finds the use button whose cursor icon
 * has the same texture as this button's graphic. Pointer and selection events then fill or clear
 * the label from those two cached values, so they do not follow a hotspot that changes while the
 * button stays enabled.
 */
namespace Wrenna;

/// <summary>An interaction icon's button that shows the full interaction label (the verb with the hotspot's name)
/// while it is hovered or selected.</summary>
public partial class VerbCoinButton : UIButton
{
    public UIText? TextLabel;
    public Hotspot? LastActiveHotspot;
    public QM.Button? LastActiveButton;

    public void SetupHLString()
    {
        if (LastActiveHotspot != null && LastActiveButton != null && TextLabel != null)
        {
            TextLabel.Text = LastActiveButton.GetFullLabel(LastActiveHotspot, Options.GetLanguage());
        }
    }

    public void ClearHLString()
    {
        if (TextLabel != null)
        {
            TextLabel.Text = "";
        }
    }

    protected override void WhenEnabled()
    {
        LastActiveHotspot = ZovuDededoz.playerInteraction?.GetLastOrActiveHotspot();
        if (LastActiveHotspot == null)
        {
            LastActiveButton = null;
        }
        else if (ZovuDededoz.cursorManager is { } cursors && TargetGraphic.Live()?.MainTexture is { } texture)
        {
            foreach (CursorIcon icon in cursors.cursorIcons)
            {
                // The texture is the only link between this button and an icon id. The loop runs
                // on after a match, so the last icon with that texture decides.
                if (icon.texture == texture)
                {
                    LastActiveButton = LastActiveHotspot.GetUseButton(icon.id);
                }
            }
        }

        base.WhenEnabled();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        SetupHLString();
        base.OnPointerEnter(eventData);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        SetupHLString();
        base.OnSelect(eventData);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        ClearHLString();
        base.OnPointerExit(eventData);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        ClearHLString();
        base.OnDeselect(eventData);
    }
}
