namespace QM;

/// <summary>Branches on the player action of one of a hotspot's interactions.</summary>
public class ActionHotspotCheckPlayerAction : ActionCheckMultiple
{
    public int parameterID = -1;
    public int constantID;
    public Hotspot? hotspot;
    public Hotspot? runtimeHotspot;
    public InteractionType interactionType = InteractionType.Use;
    public int invID;

    public ActionHotspotCheckPlayerAction()
    {
        category = ActionCategory.Hotspot;
        title = "Check player action";
        description = "Branches execution based on current player action.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeHotspot = AssignFile<Hotspot>(parameters, parameterID, constantID, hotspot);

    public override float Run() => 0f;

    public override ActionEnd End(List<Action> actions)
    {
        // Without a hotspot there is no answer to branch on; without such an interaction it does nothing, output 0.
        if (runtimeHotspot == null)
        {
            ActionKit.Missing(this, "hotspot");
            return GenerateStopActionEnd();
        }

        Button? chosen = interactionType switch
        {
            InteractionType.Inventory => invID >= 0 && invID < runtimeHotspot.invButtons.Count
                ? runtimeHotspot.invButtons[invID]
                : runtimeHotspot.unhandledInvButton,
            InteractionType.Use => runtimeHotspot.GetFirstUseButton(),
            _ => null,
        };

        return ProcessResult(chosen != null ? (int)chosen.playerAction : 0, actions);
    }
}
