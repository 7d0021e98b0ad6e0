namespace QM;

/// <summary>Fills in the parameters of one of a hotspot's interactions just before it runs.</summary>
public class SetInteractionParameters : SetParametersBase
{
    public Hotspot? hotspot;
    public InteractionType interactionType = InteractionType.Use;
    public int buttonIndex;

    protected override void WhenEnabled() => EventManager.OnHotspotInteract += OnHotspotInteract;

    protected override void WhenDisabled() => EventManager.OnHotspotInteract -= OnHotspotInteract;

    private void OnHotspotInteract(Hotspot clicked, Button? button)
    {
        if (hotspot == null || clicked != hotspot || ConfiguredButton() is not { } configured || configured != button)
        {
            return;
        }

        if (hotspot.interactionSource == InteractionSource.InScene)
        {
            AssignParameterValues(configured.interaction);
        }
        else if (hotspot.interactionSource == InteractionSource.AssetFile)
        {
            AssignParameterValues(configured.assetFile);
        }
    }

    /// <summary>The interaction this setter serves; none when the hotspot lacks it or the index is out of range.
    /// </summary>
    private Button? ConfiguredButton() => interactionType switch
    {
        InteractionType.Use when hotspot!.provideUseInteraction => At(hotspot.useButtons),
        InteractionType.Examine when hotspot!.provideLookInteraction => hotspot.lookButton,
        InteractionType.Inventory when hotspot!.provideInvInteraction => At(hotspot.invButtons),
        InteractionType.UnhandledInventory when hotspot!.provideUnhandledInvInteraction => hotspot.unhandledInvButton,
        _ => null,
    };

    private Button? At(List<Button>? buttons) =>
        buttons is not null && buttonIndex >= 0 && buttonIndex < buttons.Count ? buttons[buttonIndex] : null;
}
