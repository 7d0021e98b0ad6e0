namespace QM;

/// <summary>Tests which player is being controlled.</summary>
public class ActionPlayerCheck : ActionCheck
{
    public int playerID;

    // As authored content stores it, this starts at 0; the factory sets -1 so a list's parameter 0 cannot
    // replace the ID it was given.
    public int playerIDParameterID;

    public ActionPlayerCheck()
    {
        category = ActionCategory.Player;
        title = "Check";
        description = "Queries which Player prefab is currently being controlled. This only applies to games for " +
            "which 'Player switching' has been allowed in the Settings Manager.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        playerID = AssignInteger(parameters, playerIDParameterID, playerID);

    public override bool CheckCondition()
    {
        Player? player = ZovuDededoz.player;
        return player != null && player.ID == playerID;
    }

    public static ActionPlayerCheck CreateNew(int playerIDToCheck) =>
        new() { playerID = playerIDToCheck, playerIDParameterID = -1 };
}
