namespace QM;

/// <summary>The framework's debug status window: game state, profile, switches that are off, player, conversation
/// and running lists.</summary>
public static class StatusBox
{
    private const int WindowID = 10;
    private const float WindowWidth = 260f;

    private static Rect windowRect = new(0, 0, WindowWidth, 500);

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

    /// <summary>The window's lines, in order; a list or object that can be selected starts with its kind.</summary>
    public static List<string> StatusLines()
    {
        var lines = new List<string>();
        StateHandler? handler = ZovuDededoz.stateHandler;
        if (handler != null)
        {
            lines.Add("Current game state: " + handler.gameState);
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null && settings.useProfiles)
        {
            lines.Add("Current profile ID: " + Options.GetActiveProfileID());
        }

        if (handler != null)
        {
            AddIf(lines, handler.cursorIsOff, "Cursor system OFF");
            AddIf(lines, handler.inputIsOff, "Input system OFF");
            AddIf(lines, handler.interactionIsOff, "Interact system OFF");
            AddIf(lines, handler.menuIsOff, "Menu system OFF");
            AddIf(lines, handler.movementIsOff, "Movement OFF");
            AddIf(lines, handler.cameraIsOff, "Camera system OFF");
            AddIf(lines, handler.triggerIsOff, "Triggers system OFF");
            AddIf(lines, handler.playerIsOff, "Player system OFF");
        }

        Player? player = ZovuDededoz.player;
        if (player != null)
        {
            lines.Add("Current player: " + player.SceneObject.Name);
        }

        // TODO: the open conversation once it is on main.
        if (ZovuDededoz.mainCamera is { } camera && camera != null && camera.StatusLine() is { } cameraLine)
        {
            lines.Add(cameraLine);
        }

        ActionListManager? lists = ZovuDededoz.actionListManager;
        if (lists != null)
        {
            AddLists(lines, "ActionLists running:",
                lists.activeLists.Where(r => r.IsRunning() && r.actionList != null).Select(r => r.actionList!.Name));
        }

        ActionListAssetManager? assets = ZovuDededoz.actionListAssetManager;
        if (assets != null)
        {
            AddLists(lines, "ActionList Assets running:",
                assets.activeLists.Where(r => r.IsRunning() && r.actionList != null).Select(r => r.actionList!.Name));
        }

        if (lists != null && lists.IsGameplayBlocked())
        {
            lines.Add("");
            lines.Add("Gameplay is blocked");
        }

        return lines;
    }

    private static void DrawContent()
    {
        // The running lists, in the order in which their lines come; each draws its own entry.
        var running = new Queue<ActiveList>(RunningLists());
        foreach (string line in StatusLines())
        {
            if (line.StartsWith("- ", StringComparison.Ordinal) && running.TryDequeue(out ActiveList? record))
            {
                record.ShowGUI();
            }
            else if (line.StartsWith("Current player: ", StringComparison.Ordinal))
            {
                Flow.Button(line);
            }
            else if (line.StartsWith("Current camera: ", StringComparison.Ordinal) ||
                     line.StartsWith("MainCamera: ", StringComparison.Ordinal))
            {
                MainCamera? mainCamera = ZovuDededoz.mainCamera;
                if (mainCamera != null)
                {
                    mainCamera.DrawStatus();
                }
            }
            else if (line.Length == 0)
            {
                Flow.Space(8f);
            }
            else
            {
                Flow.Label(line);
            }
        }
    }

    private static IEnumerable<ActiveList> RunningLists()
    {
        ActionListManager? lists = ZovuDededoz.actionListManager;
        ActionListAssetManager? assetLists = ZovuDededoz.actionListAssetManager;
        IEnumerable<ActiveList> scene = lists != null ? lists.activeLists : [];
        IEnumerable<ActiveList> assets = assetLists != null ? assetLists.activeLists : [];
        return scene.Concat(assets).Where(r => r.IsRunning() && r.actionList != null);
    }

    private static void AddIf(List<string> lines, bool condition, string line)
    {
        if (condition)
        {
            lines.Add(line);
        }
    }

    private static void AddLists(List<string> lines, string heading, IEnumerable<string> names)
    {
        string[] running = [.. names];
        if (running.Length == 0)
        {
            return;
        }

        lines.Add(heading);
        lines.AddRange(running.Select(n => "- " + n));
    }
}
