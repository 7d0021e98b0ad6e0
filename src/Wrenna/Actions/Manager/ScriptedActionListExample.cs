namespace QM;

/// <summary>Shows how a script builds the actions of a list and runs it: a walk, a line and an item, or a branch
/// on a global Boolean variable.</summary>
public class ScriptedActionListExample : Component, ITranslatable
{
    public Marker? markerToMoveTo;
    public int inventoryItemIDToAdd;
    public string playerSpeechText = "This is a scripted ActionList!";
    public int playerSpeechTranslationID = -1;
    public int globalBoolVariableID;

    /// <summary>Moves the player to the marker, has them speak, and adds an item.</summary>
    public void RunExampleOne()
    {
        if (GetList().Live() is not { } list)
        {
            return;
        }

        Player? player = ZovuDededoz.player;
        list.actions =
        [
            ActionComment.CreateNew("Running Example 1 - move the player, say something, and add an inventory item"),
            ActionCharPathFind.CreateNew(player!, markerToMoveTo!, PathSpeed.Walk, true, true, false),
            ActionSpeech.CreateNew(player!, playerSpeechText, playerSpeechTranslationID, true),
            ActionInventorySet.CreateNew_Add(inventoryItemIDToAdd, false, 1, -1),
            ActionComment.CreateNew("Example complete!"),
        ];
        list.Interact();
    }

    /// <summary>Branches on a global Boolean variable to one of two comments.</summary>
    public void RunExampleTwo()
    {
        if (GetList().Live() is not { } list)
        {
            return;
        }

        ActionVarCheck check = ActionVarCheck.CreateNew_Global(globalBoolVariableID, true);
        ActionComment isTrue = ActionComment.CreateNew("The bool variable is currently True!");
        ActionComment isFalse = ActionComment.CreateNew("The bool variable is currently False!");
        check.SetOutputs(new ActionEnd(isTrue), new ActionEnd(isFalse));
        isTrue.SetOutput(new ActionEnd(true));
        isFalse.SetOutput(new ActionEnd(true));
        list.actions = [check, isTrue, isFalse];
        list.Interact();
    }

    public string GetTranslatableString(int index) => playerSpeechText;

    public int GetTranslationID(int index) => playerSpeechTranslationID;

    /// <summary>The list on this object, made when missing; none while it runs or the game is not playing.</summary>
    private ActionList? GetList()
    {
        ActionList? list = GetComponent<ActionList>();
        if (list == null)
        {
            list = SceneObject.AddComponent<ActionList>();
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        if (list.AreActionsRunning() || state == null || !state.IsInGameplay())
        {
            Stagio.Log.Warning("Cannot run Actions at this time", this);
            return null;
        }

        return list;
    }
}
