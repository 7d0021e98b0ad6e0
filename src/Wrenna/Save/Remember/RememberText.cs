/*
 * Saves the text, line id and colour of a menu label and writes them back on load. The label isn't
 * fetched from this object: both methods look it up through PlayerMenus by MenuName and LabelName,
 * so those must match the menu.
 */
namespace QM;

/// <summary>Remembers the text, line and colour of one label of a menu.</summary>
public class RememberText : Remember
{
    public string MenuName = "";
    public string LabelName = "";

    public override string SaveData()
    {
        TextData data = NewRecord<TextData>();
        // An element that is missing or isn't a MenuLabel fails this test; the record then goes
        // out without label values.
        if (PlayerMenus.GetElementWithName(MenuName, LabelName) is not MenuLabel label)
        {
            Log.Warning("Unable to save rememberable text for " + SceneObject.Name);
        }
        else
        {
            data.text = label.label;
            data.lineID = label.lineID;
            if (label.uiText != null)
            {
                Color colour = label.uiText.Color;
                (data.r, data.g, data.b, data.a) = (colour.R, colour.G, colour.B, colour.A);
            }
        }

        return Serializer.SaveScriptData<TextData>(data);
    }

    public override void LoadData(string stringData)
    {
        TextData? data = LoadRecord<TextData>(stringData);
        if (data == null)
        {
            return;
        }

        if (PlayerMenus.GetElementWithName(MenuName, LabelName) is not MenuLabel label)
        {
            Log.Warning("Unable to load rememberable text for " + SceneObject.Name);
            return;
        }

        label.label = data.text;
        label.lineID = data.lineID;
        label.color = new Color(data.r, data.g, data.b, data.a);
        // Comes last, after the text, line and colour have been set.
        label.UpdateLabelText(0);
    }
}
