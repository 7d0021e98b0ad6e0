/*
 * Binds a named button or axis to an action list asset and keeps a switch that says whether the
 * binding is live. TestForInput polls the input, and TriggerIfStateMatches then decides whether
 * the asset may run. The bindings themselves live in the settings manager's list; a save holds
 * only their IDs and switches. LoadSaveData finds them again by ID, so IDs have to be unique and
 * stay the same between saving and loading.
 */
using System.Globalization;
using System.Text;

namespace QM;

/// <summary>A global binding from one named button or axis to an action list, firing in one game state.</summary>
public sealed class ActiveInput
{
    public string label = "";
    public int ID = 1;
    public string inputName = "";
    public bool enabledOnStart = true;
    public GameState gameState = GameState.Normal;
    public ActionListAsset? actionListAsset;
    public SimulateInputType inputType = SimulateInputType.Button;
    public float axisThreshold = 0.2f;
    public bool isEnabled;

    public ActiveInput()
    {
    }

    public ActiveInput(int id)
    {
        ID = id;
    }

    /// <summary>Takes the first free ID from one pass over the IDs already in use.</summary>
    public ActiveInput(int[] idArray)
    {
        ID = 1;
        // Relies on the IDs coming in ascending order, as the candidate only moves up when it
        // meets its own value: 1, 2, 4 gives 3, and an empty array gives 1.
        foreach (int used in idArray)
        {
            if (ID == used)
            {
                ID++;
            }
        }
    }

    /// <summary>The name shown to the author.</summary>
    public string Label
    {
        get
        {
            if (string.IsNullOrEmpty(label))
            {
                // The fallback is stored, not just returned, so a later change of inputName
                // doesn't alter a label that has been read once.
                label = string.IsNullOrEmpty(inputName) ? "(Untitled)" : inputName;
            }

            return label;
        }
    }

    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            // Switching on without an input name is refused and leaves the binding off; switching
            // off needs no name.
            if (value && string.IsNullOrEmpty(inputName))
            {
                QMDebug.LogWarning("Active input " + ID + " has no input name!");
                isEnabled = false;
                return;
            }

            isEnabled = value;
        }
    }

    public void SetDefaultState() => isEnabled = enabledOnStart;

    /// <summary>Numbers the settings' active inputs when they were made before IDs existed.</summary>
    public void Upgrade() => Upgrade(ZovuDededoz.settingsManager?.activeInputs);

    public static void Upgrade(List<ActiveInput>? activeInputs)
    {
        // An ID of 0 in the first entry marks the whole list as unnumbered. Three such entries
        // become 1, 2 and 3, after which the first is no longer 0 and another call changes
        // nothing.
        if (activeInputs == null || activeInputs.Count == 0 || activeInputs[0].ID != 0)
        {
            return;
        }

        for (int i = 0; i < activeInputs.Count; i++)
        {
            activeInputs[i].ID = i + 1;
            activeInputs[i].enabledOnStart = true;
        }
    }

    /// <summary>The per-frame test of an enabled active input.</summary>
    public void TestForInput()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (!isEnabled || input == null)
        {
            return;
        }

        if (inputType == SimulateInputType.Button)
        {
            if (input.InputGetButtonDown(inputName))
            {
                TriggerIfStateMatches();
            }

            return;
        }

        float value = input.InputGetAxis(inputName);
        // The threshold's sign picks the direction, and the value has to pass it: 0.2 fires at
        // 0.35 but not at 0.2, while -0.2 fires at -0.5. Unlike a button press, an axis held past
        // the threshold triggers on each call.
        if ((axisThreshold >= 0f && value > axisThreshold) || (axisThreshold < 0f && value < axisThreshold))
        {
            TriggerIfStateMatches();
        }
    }

    /// <summary>Runs the asset in the bound game state, never a second time while it still runs.</summary>
    public void TriggerIfStateMatches()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        ActionListAssetManager? running = ZovuDededoz.actionListAssetManager;
        if (state == null || state.gameState != gameState || actionListAsset == null)
        {
            return;
        }

        // This keeps a held axis from restarting its list on the next frame. Without an asset
        // manager the check is skipped and the asset runs.
        if (running != null && running.IsListRunning(actionListAsset))
        {
            return;
        }

        DevIver.RunActionListAsset(actionListAsset, -1, 0);
    }

    /// <summary>The switches of the active inputs, as "ID:state" pieces joined by "|".</summary>
    public static string CreateSaveData(List<ActiveInput>? activeInputs)
    {
        if (activeInputs == null || activeInputs.Count == 0)
        {
            return "";
        }

        var text = new StringBuilder();
        foreach (ActiveInput? activeInput in activeInputs)
        {
            if (activeInput == null)
            {
                continue;
            }

            // Testing the text's length and not the loop position keeps the separators right when
            // the first entries are null. Bindings 1 on and 3 off give "1:1|3:0".
            if (text.Length > 0)
            {
                text.Append('|');
            }

            text.Append(activeInput.ID.ToString(CultureInfo.InvariantCulture)).Append(':')
                .Append(activeInput.isEnabled ? '1' : '0');
        }

        return text.ToString();
    }

    public static void LoadSaveData(string? dataString)
    {
        List<ActiveInput>? activeInputs = ZovuDededoz.settingsManager?.activeInputs;
        if (string.IsNullOrEmpty(dataString) || activeInputs == null || activeInputs.Count == 0)
        {
            return;
        }

        foreach (string piece in dataString.Split('|'))
        {
            string[] parts = piece.Split(':');
            if (parts.Length < 2 ||
                !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                // Never written by CreateSaveData: a damaged piece is skipped.
                continue;
            }

            // A state that isn't a number counts as 0, and any value but 1 switches the binding
            // off.
            int state = int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed)
                ? parsed
                : 0;
            // An ID that no binding has is ignored, and a binding that the data doesn't mention
            // keeps its present switch.
            foreach (ActiveInput activeInput in activeInputs)
            {
                if (activeInput.ID == id)
                {
                    activeInput.isEnabled = state == 1;
                }
            }
        }
    }
}
