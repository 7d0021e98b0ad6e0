/*
 * Turns game variables and carried items into flat text and back, one record per entry. Writers
 * and readers here mirror each other: "|" parts the records, ":" parts the pieces, numbers go
 * through SaveText, and free text goes through the DevIver saving and loading pair. A change to
 * the piece order or to a separator must therefore be made on both sides, and it makes existing
 * saves unreadable. AssignVariables is the step that reaches the running game: it reads the text
 * into the global list, then uploads each variable.
 */
using System.Text;

namespace QM;

/// <summary>The variables and inventory texts that live inside a save's records.</summary>
public sealed partial class SaveSystem
{
    public const string pipe = "|";
    public const string colon = ":";

    /// <summary>Variables as "ID:value" records joined by "|"; options data keeps only the options-linked
    /// variables, other data leaves them out (local and component variables are all written).</summary>
    public static string CreateVariablesData(List<GVar> vars, bool isOptionsData, VariableLocation location)
    {
        var text = new StringBuilder();
        foreach (GVar var in vars)
        {
            // For globals the flag splits the list in two without overlap: with isOptionsData
            // false, a variable linked to OptionsData gives true != false and is skipped, while
            // the rest are written. Other locations ignore the flag.
            if (location == VariableLocation.Global && (var.link == VarLink.OptionsData) != isOptionsData)
            {
                continue;
            }

            // Testing the text's length rather than a loop index keeps skipped variables from
            // leaving a leading or doubled separator.
            if (text.Length > 0)
            {
                text.Append(pipe);
            }

            text.Append(SaveText.Number(var.id)).Append(colon);
            switch (var.type)
            {
                case VariableType.String:
                    text.Append(DevIver.PrepareStringForSaving(var.TextValue)).Append(colon)
                        .Append(SaveText.Number(var.textValLineID));
                    break;
                case VariableType.Float:
                    text.Append(SaveText.Number(var.FloatValue));
                    break;
                case VariableType.Vector3:
                    Vector3 v = var.Vector3Value;
                    // The three numbers are joined by commas and prepared as one piece, so the
                    // reader must undo the preparation before it splits at the commas.
                    text.Append(DevIver.PrepareStringForSaving(SaveText.Number(v.X) + "," + SaveText.Number(v.Y) +
                        "," + SaveText.Number(v.Z)));
                    break;
                default:
                    text.Append(SaveText.Number(var.IntegerValue));
                    break;
            }
        }

        return text.ToString();
    }

    /// <summary>Applies a variables text to a list through each variable's own setters.</summary>
    public static List<GVar> UnloadVariablesData(string? data, List<GVar> existingVars, bool fromOptions)
    {
        if (string.IsNullOrEmpty(data))
        {
            return existingVars;
        }

        foreach (string record in data.Split(pipe))
        {
            string[] pieces = record.Split(colon);
            if (pieces.Length < 2)
            {
                continue;
            }

            int id = SaveText.ParseInt(pieces[0]);
            // A record without a matching variable is ignored. With fromOptions, an ID match alone
            // is not enough: the variable must also be linked to OptionsData.
            GVar? var = existingVars.Find(v => v.id == id && (!fromOptions || v.link == VarLink.OptionsData));
            if (var is null)
            {
                continue;
            }

            switch (var.type)
            {
                case VariableType.Vector3:
                    string[] xyz = DevIver.PrepareStringForLoading(pieces[1]).Split(',');
                    var.SetVector3Value(xyz.Length == 3
                        ? new Vector3(SaveText.ParseFloat(xyz[0]), SaveText.ParseFloat(xyz[1]),
                            SaveText.ParseFloat(xyz[2]))
                        : Vector3.Zero);
                    break;
                case VariableType.Float:
                    var.SetFloatValue(SaveText.ParseFloat(pieces[1]), SetVarMethod.SetValue);
                    break;
                case VariableType.String:
                    // A two-piece record carries no line ID, so -1 is passed instead.
                    var.SetStringValue(DevIver.PrepareStringForLoading(pieces[1]),
                        pieces.Length >= 3 ? SaveText.ParseInt(pieces[2]) : -1);
                    break;
                default:
                    var.SetValue(SaveText.ParseInt(pieces[1]), SetVarMethod.SetValue);
                    // Runs after SetValue, so the loaded value is already in place when the backup
                    // is made.
                    var.BackupValue();
                    break;
            }
        }

        return existingVars;
    }

    /// <summary>Applies a variables text to the global variables and uploads them to their links.</summary>
    public static void AssignVariables(string? runtimeVariablesData, bool fromOptions = false)
    {
        RuntimeVariables? runtime = ZovuDededoz.runtimeVariables;
        // Only null stops here. An empty text still clears the speech log and uploads the globals,
        // with their values unchanged.
        if (runtime == null || runtimeVariablesData is null)
        {
            return;
        }

        runtime.ClearSpeechLog();
        runtime.globalVars = UnloadVariablesData(runtimeVariablesData, runtime.globalVars, fromOptions);
        // Uploading waits until the whole text is applied, and covers globals that had no record
        // too.
        foreach (GVar var in runtime.globalVars)
        {
            var.Upload(VariableLocation.Global);
        }
    }

    /// <summary>Carried items as "ID:count:label:lineID" records joined by "|", the label in saving form.</summary>
    public static string CreateInventoryData(IEnumerable<InvItem?> items)
    {
        var text = new StringBuilder();
        foreach (InvItem? item in items)
        {
            // Empty slots write nothing, so gaps between items are not kept in the text.
            if (item is null)
            {
                continue;
            }

            if (text.Length > 0)
            {
                text.Append(pipe);
            }

            text.Append(SaveText.Number(item.id)).Append(colon).Append(SaveText.Number(item.count)).Append(colon)
                .Append(DevIver.PrepareStringForSaving(item.altLabel)).Append(colon)
                .Append(SaveText.Number(item.lineID));
        }

        return text.ToString();
    }

    /// <summary>The items of an inventory text; a record with too few pieces is skipped, and a label goes only to
    /// the entry that its record added or joined.</summary>
    public static List<InvItem?> AssignInventory(RuntimeInventory runtimeInventory, string? inventoryData)
    {
        var items = new List<InvItem?>();
        if (string.IsNullOrEmpty(inventoryData))
        {
            return items;
        }

        foreach (string record in inventoryData.Split(pipe))
        {
            string[] pieces = record.Split(colon);
            if (pieces.Length < 2)
            {
                continue;
            }

            int id = SaveText.ParseInt(pieces[0]);
            int count = SaveText.ParseInt(pieces[1]);
            // The list built so far goes in and the returned one replaces it, so later records
            // build on earlier ones.
            items = runtimeInventory.Add(id, count, items, false, -1);
            // The label and line ID need all four pieces; a record of two or three still adds its
            // item, without them.
            if (pieces.Length > 3)
            {
                // Searching from the end picks the latest entry when several share the ID.
                InvItem? entry = items.FindLast(i => i != null && i.id == id);
                if (entry != null)
                {
                    entry.altLabel = DevIver.PrepareStringForLoading(pieces[2]);
                    entry.lineID = SaveText.ParseInt(pieces[3]);
                }
            }
        }

        return items;
    }
}
