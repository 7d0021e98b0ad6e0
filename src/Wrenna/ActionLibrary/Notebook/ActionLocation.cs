namespace Wrenna;

/// <summary>Sets a travel place available, locked or greyed out, and can announce a newly available one.</summary>
public class ActionLocation : Action, ITranslatable
{
    public enum eLocState
    {
        Enabled = 0,
        Disabled = 1,
        GreyedOut = 2,
    }

    public int iLocation;
    public eLocState NewState;
    public bool bPopup;
    public string newLocationText = "New location added";
    public int TransID = -1;

    public ActionLocation()
    {
        category = ActionCategory.Scene;
        title = "Fast Travel/Change Status";
        description = "Changes whether a travel location can be chosen.";
    }

    public override float Run()
    {
        if (SetState() && bPopup)
        {
            new ActionDisplayBottom { stringToDisplay = newLocationText, lineID = TransID, bWaitUntilFinish = false }
                .Run();
        }

        return 0f;
    }

    public override void Skip() => SetState();

    public string GetTranslatableString(int index) => newLocationText;

    public int GetTranslationID(int index) => TransID;

    /// <summary>The travel place at an index; none, with a warning, when the list has no such place.</summary>
    internal static LocationInfo? Place(Action action, int index)
    {
        if (index >= 0 && index < LocationHandler.lLocations.Length)
        {
            return LocationHandler.lLocations[index];
        }

        action.LogWarning("There is no travel location " + index + ".");
        return null;
    }

    // True only when the place became available.
    private bool SetState()
    {
        if (Place(this, iLocation) is not { } place)
        {
            return false;
        }

        place.bUnlocked = NewState != eLocState.Disabled;
        place.bGreyedOut = NewState == eLocState.GreyedOut;
        return NewState == eLocState.Enabled;
    }
}
