/*
 * Saves a hotspot's switch, buttons, name, priority and icon, and puts them back on load. Button
 * states travel as one string of pieces split by "|", written by ButtonStatesToString and read by
 * StringToButtonStates, which must agree on the order: look, then use, then inv. Loading sets the
 * object's layer and the switch first, then the buttons, the name and the icons. With no record
 * loaded, WhenCreated applies startState.
 */
using System.Text;

namespace QM;

/// <summary>Remembers a hotspot: on or off, which buttons are enabled and what they do, its name, priority and
/// controller icon.</summary>
public class RememberHotspot : Remember
{
    public QM_OnOff startState = QM_OnOff.On;

    private Hotspot? hotspot;
    /// <summary>
    /// Stops WhenCreated from undoing a record that was applied before it ran.
    /// </summary>
    private bool loadedData;

    private Hotspot? Found => hotspot = hotspot.Live() ?? GetComponent<Hotspot>();

    protected override void WhenCreated()
    {
        if (loadedData || !GameIsPlaying() || ZovuDededoz.settingsManager == null || Found.Live() is not { } found)
        {
            return;
        }

        if (startState == QM_OnOff.On)
        {
            found.TurnOn();
        }
        else
        {
            found.TurnOff();
        }
    }

    public override string SaveData()
    {
        HotspotData data = NewRecord<HotspotData>();
        if (Found.Live() is { } found)
        {
            data.isOn = found.IsOn();
            data.buttonStates = ButtonStatesToString(found);
            data.hotspotName = found.GetName(0);
            data.prioritizedHotspot = found.prioritized;
            data.displayLineID = found.displayLineID;
            data.controllerIconName = found.customControllerIcon != null ? found.customControllerIcon.Name : null;
        }

        return Serializer.SaveScriptData<HotspotData>(data);
    }

    public override void LoadData(string stringData)
    {
        HotspotData? data = LoadRecord<HotspotData>(stringData);
        if (data == null)
        {
            return;
        }

        loadedData = true;
        if (ZovuDededoz.settingsManager is { } settings)
        {
            // The layer is set from the record before the hotspot is looked for, so it changes
            // even on an object with no live Hotspot.
            SceneObject.Layer = LayerMask.NameToLayer(data.isOn ? settings.hotspotLayer : settings.deactivatedLayer);
        }

        if (Found.Live() is not { } found)
        {
            return;
        }

        if (data.isOn)
        {
            found.TurnOn();
        }
        else
        {
            found.TurnOff();
        }

        StringToButtonStates(found, data.buttonStates);
        if (data.hotspotName != "")
        {
            found.SetName(data.hotspotName, data.displayLineID);
        }

        found.prioritized = data.prioritizedHotspot;
        found.ResetMainIcon();
        found.customControllerIcon = string.IsNullOrEmpty(data.controllerIconName)
            ? null
            : AssetLoader.RetrieveSprites(data.controllerIconName);
    }

    /// <summary>
    /// Missing settings count as context sensitive, so the look pieces are then written and read.
    /// </summary>
    private static bool LooksContextSensitive() =>
        ZovuDededoz.settingsManager is not { } settings ||
        settings.interactionMethod == QM_InteractionMethod.ContextSensitive;

    /// <summary>
    /// Builds the pieces in a fixed order: look state, look action, then a state list and an action
    /// list for the use buttons and the same for the inv buttons. A look button that is on with
    /// action 3, use buttons on and off with actions 0 and 5, and one inv button on with action 2
    /// give "1|3|1,0|0,5|1|2".
    /// </summary>
    private static string ButtonStatesToString(Hotspot found)
    {
        var text = new StringBuilder();
        if (LooksContextSensitive())
        {
            bool look = found.provideLookInteraction && found.lookButton != null && !found.lookButton.isDisabled;
            text.Append(look ? "1" : "0").Append('|');
            text.Append(found.lookButton != null ? ((int)found.lookButton.playerAction).ToString(CultureInfo.InvariantCulture) : "");
            text.Append('|');
        }
        else
        {
            // Two empty pieces hold the look slots open, so the next group still starts at piece
            // 2.
            text.Append("||");
        }

        if (found.provideUseInteraction)
        {
            text.Append(States(found.useButtons)).Append('|').Append(Actions(found.useButtons)).Append('|');
        }

        if (found.provideInvInteraction)
        {
            text.Append(States(found.invButtons)).Append('|').Append(Actions(found.invButtons));
        }

        return text.ToString();
    }

    private static string States(List<Button> buttons) => string.Join(",", buttons.Select(b => b.isDisabled ? "0" : "1"));

    private static string Actions(List<Button> buttons) =>
        string.Join(",", buttons.Select(b => ((int)b.playerAction).ToString(CultureInfo.InvariantCulture)));

    private static void StringToButtonStates(Hotspot found, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        string[] pieces = text.Split('|');
        // A piece past the end reads as empty, so a short text leaves the remaining buttons
        // unchanged.
        string Piece(int i) => i < pieces.Length ? pieces[i] : "";
        if (LooksContextSensitive() && found.provideLookInteraction && found.lookButton != null)
        {
            found.lookButton.isDisabled = Piece(0) != "1";
            if (SaveText.TryParseInt(Piece(1), out int action))
            {
                found.lookButton.playerAction = (PlayerAction)action;
            }
        }

        // Use buttons take pieces 2 and 3, which moves the inv buttons to 4 and 5; without use
        // buttons, the inv buttons are at 2 and 3. The provide flags must therefore match those at
        // saving.
        int next = 2;
        if (found.provideUseInteraction)
        {
            ApplyButtons(found.useButtons, Piece(next), Piece(next + 1));
            next += 2;
        }

        if (found.provideInvInteraction)
        {
            ApplyButtons(found.invButtons, Piece(next), Piece(next + 1));
        }
    }

    // A value that is missing or no number leaves that button as it is.
    private static void ApplyButtons(List<Button> buttons, string states, string actions)
    {
        string[] stateValues = states.Length == 0 ? [] : states.Split(',');
        string[] actionValues = actions.Length == 0 ? [] : actions.Split(',');
        // The state list bounds the loop, so an action without a matching state isn't applied.
        for (int i = 0; i < buttons.Count && i < stateValues.Length; i++)
        {
            buttons[i].isDisabled = stateValues[i] != "1";
            if (i < actionValues.Length && SaveText.TryParseInt(actionValues[i], out int action))
            {
                buttons[i].playerAction = (PlayerAction)action;
            }
        }
    }
}
