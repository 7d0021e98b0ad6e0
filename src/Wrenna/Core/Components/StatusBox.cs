/*
 * Gathers the current state of the framework's shared objects into a list of entries, which is
 * either drawn as a debug window or returned as plain text. Entries builds that list afresh on
 * each call, leaving out whatever is null or not in use, and its order is the display order.
 * DrawDebugWindow checks the settings and then hands DrawContent to the window call, which picks a
 * control by entry kind. StatusLines reads the same list without looking at the settings, so text
 * and window agree on content. The only state kept between frames is the window rectangle.
 */
namespace QM;

/// <summary>The framework's debug status window: game state, profile, switches that are off, player, camera,
/// conversation and running lists.</summary>
public static class StatusBox
{
    private const int WindowID = 10;
    private const float WindowWidth = 260f;

    /// <summary>
    /// Kept between frames so that the rectangle the window call returns is the one passed in next
    /// time. The height of 500 never reaches the window, since DrawDebugWindow sets it to 21 first.
    /// </summary>
    private static Rect windowRect = new(0, 0, WindowWidth, 500);

    private enum EntryKind
    {
        Label,
        Button,
        Gap,
        Camera,
        RunningList,
    }

    /// <summary>
    /// List is set only for RunningList entries; DrawContent relies on that when it dereferences it
    /// without a check.
    /// </summary>
    private sealed record Entry(string Text, EntryKind Kind, ActiveList? List = null);

    /// <summary>Draws the window when the settings show it in the built game; called in the drawing pass.</summary>
    public static void DrawDebugWindow()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings == null || settings.showActiveActionLists != DebugWindowDisplays.EditorAndBuild)
        {
            return;
        }

        // Back to its smallest height, so that it fits what it shows this frame.
        windowRect.Height = 21;
        windowRect = Flow.Window(WindowID, windowRect, _ => DrawContent(), "QM status");
    }

    /// <summary>The window's lines, in order; a running list's line is its name after "- ".</summary>
    public static List<string> StatusLines() => [.. Entries().Select(e => e.Text)];

    private static void DrawContent()
    {
        foreach (Entry entry in Entries())
        {
            switch (entry.Kind)
            {
                case EntryKind.Button:
                    Flow.Button(entry.Text);
                    break;
                case EntryKind.Gap:
                    Flow.Space(8f);
                    break;
                case EntryKind.Camera:
                    // The camera draws its own status here, so the entry's text is seen only
                    // through StatusLines.
                    ZovuDededoz.mainCamera?.DrawStatus();
                    break;
                case EntryKind.RunningList:
                    // The list draws itself too; the "- " line serves StatusLines.
                    entry.List!.ShowGUI();
                    break;
                default:
                    Flow.Label(entry.Text);
                    break;
            }
        }
    }

    private static List<Entry> Entries()
    {
        var entries = new List<Entry>();
        StateHandler? handler = ZovuDededoz.stateHandler;
        if (handler != null)
        {
            entries.Add(new("Current game state: " + handler.gameState, EntryKind.Label));
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null && settings.useProfiles)
        {
            entries.Add(new("Current profile ID: " + Options.GetActiveProfileID(), EntryKind.Label));
        }

        if (handler != null)
        {
            (bool Off, string Line)[] switches =
            [
                (handler.cursorIsOff, "Cursor system OFF"),
                (handler.inputIsOff, "Input system OFF"),
                (handler.interactionIsOff, "Interact system OFF"),
                (handler.menuIsOff, "Menu system OFF"),
                (handler.movementIsOff, "Movement OFF"),
                (handler.cameraIsOff, "Camera system OFF"),
                (handler.triggerIsOff, "Triggers system OFF"),
                (handler.playerIsOff, "Player system OFF"),
            ];
            // Only switches that are set give a line, in table order: with cursorIsOff and
            // menuIsOff set, the result is "Cursor system OFF" and then "Menu system OFF".
            entries.AddRange(switches.Where(s => s.Off).Select(s => new Entry(s.Line, EntryKind.Label)));
        }

        Player? player = ZovuDededoz.player;
        if (player != null)
        {
            entries.Add(new("Current player: " + player.SceneObject.Name, EntryKind.Button));
        }

        MainCamera? camera = ZovuDededoz.mainCamera;
        // A null status line keeps the camera out of both the window and the text.
        if (camera != null && camera.StatusLine() is { } cameraLine)
        {
            entries.Add(new(cameraLine, EntryKind.Camera));
        }

        Conversation? conversation = ZovuDededoz.playerInput?.activeConversation;
        if (conversation != null)
        {
            entries.Add(new("Conversation: " + conversation.SceneObject.Name, EntryKind.Button));
        }

        ActionListManager? lists = ZovuDededoz.actionListManager;
        // A missing manager counts as an empty collection, for which AddLists adds nothing, not
        // even the heading.
        AddLists(entries, "ActionLists running:", lists != null ? lists.activeLists : []);
        ActionListAssetManager? assets = ZovuDededoz.actionListAssetManager;
        AddLists(entries, "ActionList Assets running:", assets != null ? assets.activeLists : []);

        if (lists != null && lists.IsGameplayBlocked())
        {
            // The gap also appears in StatusLines, as an empty string.
            entries.Add(new("", EntryKind.Gap));
            entries.Add(new("Gameplay is blocked", EntryKind.Label));
        }

        return entries;
    }

    private static void AddLists(List<Entry> entries, string heading, IEnumerable<ActiveList> records)
    {
        // Filtered once into an array, so the length test and the lines below use the same
        // records, and the names can be read without a null check. Of three records, one stopped
        // and one with a null actionList, the heading and one line result.
        ActiveList[] running = [.. records.Where(r => r.IsRunning() && r.actionList != null)];
        if (running.Length == 0)
        {
            return;
        }

        entries.Add(new(heading, EntryKind.Label));
        entries.AddRange(running.Select(r => new Entry("- " + r.actionList!.SceneObject.Name, EntryKind.RunningList, r)));
    }
}
