/*
 * Extends GVar with category limits and its own display and translation rules for item properties.
 * Copies come from the copy constructor, while TransferValues moves just the values between two
 * existing properties. GetDisplayValue asks RuntimeLanguages for a string at each call, but builds
 * pop-up translations on first need and keeps them in the inherited runtimeTranslations.
 */
using System.Globalization;

namespace QM;

/// <summary>A property of an inventory item: a variable with a value per item.</summary>
public class InvVar : GVar, ITranslatable
{
    public bool limitToCategories;
    public List<int> categoryIDs = [];

    public InvVar()
    {
        label = "";
    }

    /// <summary>
    /// The base constructor without arguments runs first, so the ID search is repeated here. With
    /// ascending IDs 0, 1, 3 the result is 2 and "Property 3".
    /// </summary>
    public InvVar(int[] idArray)
    {
        id = 0;
        foreach (int existing in idArray)
        {
            if (existing == id)
            {
                id++;
            }
        }

        label = "Property " + (id + 1).ToString(CultureInfo.InvariantCulture);
    }

    public InvVar(InvVar assetVar)
    {
        val = assetVar.val;
        floatVal = assetVar.floatVal;
        textVal = assetVar.textVal;
        canTranslate = assetVar.canTranslate;
        type = assetVar.type;
        id = assetVar.id;
        label = assetVar.label;
        link = assetVar.link;
        pmVar = assetVar.pmVar;
        popUps = assetVar.popUps;
        updateLinkOnStart = assetVar.updateLinkOnStart;
        // The list is shared with the source, so a category added through one copy shows up in the
        // other.
        categoryIDs = assetVar.categoryIDs;
        limitToCategories = assetVar.limitToCategories;
        textValLineID = assetVar.textValLineID;
        popUpsLineID = assetVar.popUpsLineID;
        vector3Val = assetVar.vector3Val;
        popUpID = assetVar.popUpID;
    }

    /// <summary>
    /// Leaves id, label, type and popUps alone, so both sides should describe the same property. No
    /// event is raised.
    /// </summary>
    public void TransferValues(InvVar other)
    {
        val = other.val;
        floatVal = other.floatVal;
        textVal = other.textVal;
        textValLineID = other.textValLineID;
        canTranslate = other.canTranslate;
        vector3Val = other.vector3Val;
        popUpsLineID = other.popUpsLineID;
        popUpID = other.popUpID;
    }

    public string GetDisplayValue(int languageNumber = 0)
    {
        switch (type)
        {
            case VariableType.Boolean:
                return val == 1 ? "True" : "False";
            case VariableType.Integer:
                return val.ToString(CultureInfo.InvariantCulture);
            case VariableType.String:
                if (languageNumber < 1 || !canTranslate)
                {
                    return textVal;
                }

                RuntimeLanguages? languages = SceneObject.FindObjectOfType<RuntimeLanguages>();
                return languages != null ? languages.GetTranslation(textVal, textValLineID, languageNumber) : textVal;
            case VariableType.Float:
                return floatVal.ToString(CultureInfo.InvariantCulture);
            case VariableType.PopUp:
                // Copies start with null here. If no translations can be loaded it stays null, and
                // the next call tries again.
                if (runtimeTranslations is null)
                {
                    CreateRuntimeTranslations();
                }

                return GetPopUpForIndex(val, languageNumber);
            case VariableType.Vector3:
                return "(" + vector3Val.X.ToString(CultureInfo.InvariantCulture) + ", " +
                    vector3Val.Y.ToString(CultureInfo.InvariantCulture) + ", " +
                    vector3Val.Z.ToString(CultureInfo.InvariantCulture) + ")";
            default:
                return "";
        }
    }

    /// <summary>
    /// Hides the base method instead of overriding it: a call through a GVar reference still
    /// returns textVal for a String.
    /// </summary>
    public new string GetTranslatableString(int index) => GetPopUpsString();

    public new int GetTranslationID(int index) => popUpsLineID;
}
